using Raylib_cs;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Rendering;
using Verdelle.Desktop.Text;
using Verdelle.Platform;

namespace Verdelle.Desktop.Scripting;

/// <summary>
/// The window of a scripted run: draws the scene after every frame with the game's renderer, as fast as the
/// script goes (no frame pacing: game time comes from the script), and captures a frame on request.
/// The mouse and keys of the window are not read; the script is the only input.
/// </summary>
public sealed class ScriptWindow : IDisposable
{
    private readonly Engine engine;
    private readonly Canvas canvas = new();
    private readonly FontSet fonts;
    private readonly TextureCache textures;
    private readonly TreeRenderer renderer;

    private ScriptWindow(Engine engine, FontFiles fontFiles)
    {
        this.engine = engine;
        fonts = new FontSet(fontFiles, engine.Services.Log);
        textures = new TextureCache(engine.Services.Log);
        renderer = new TreeRenderer(canvas, fonts, textures);
    }

    /// <summary>Opens the window at the canvas size; throws <see cref="HostFailure"/> when no window can be opened here (no display).</summary>
    public static ScriptWindow Open(Engine engine)
    {
        WindowDisplay.EnsureAvailable();
        var fontFiles = FontLocator.Find(null);
        // Raylib writes its own messages to standard output, which carries the answers: keep it quiet.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        WindowDisplay.Open((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight, WindowHost.Title,
            ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.SetTargetFPS(0);
        return new ScriptWindow(engine, fontFiles);
    }

    /// <summary>Whether the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Draw() => DrawFrame(null);

    /// <summary>Draws the current frame again and writes it to a PNG file; false when it could not be written.</summary>
    public bool Capture(string path) => DrawFrame(path);

    private bool DrawFrame(string? capturePath)
    {
        float dpi = Math.Max(1f, Raylib.GetWindowScaleDPI().X);
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        fonts.EnsureCovers(box.Scale * dpi);
        bool ok = true;
        Raylib.BeginDrawing();
        WindowBackdrop.Draw(canvas, box);
        renderer.Draw(engine.Scene, box, dpi);
        if (capturePath != null) ok = ScreenCapture.SaveBackBuffer(capturePath);
        Raylib.EndDrawing();
        return ok;
    }


    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }
}
