using System.Diagnostics;
using Raylib_cs;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Rendering;
using Verdelle.Desktop.Rendering.Frames;
using Verdelle.Desktop.Text;
using Verdelle.Platform;

namespace Verdelle.Desktop.Scripting;

/// <summary>
/// The window of a scripted run: draws the scene after every frame with the game's renderer, as the window
/// does (only what changed), as fast as the script goes (no frame pacing: game time comes from the script), and
/// captures the current picture on request. The mouse and keys of the window are not read; the script is the
/// only input.
/// </summary>
public sealed class ScriptWindow : IDisposable
{
    private readonly Engine engine;
    private readonly FontSet fonts;
    private readonly TextureCache textures;
    private readonly WindowPainter painter;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    private ScriptWindow(Engine engine, FontFiles fontFiles, bool fullRedraw)
    {
        this.engine = engine;
        fonts = new FontSet(fontFiles, engine.Services.Log);
        textures = new TextureCache(engine.Services.Log);
        var composer = new FrameComposer(FramePresenters.ForWindow(fullRedraw), fullRedraw);
        painter = new WindowPainter(composer, new TreeRenderer(composer.Canvas, fonts, textures), fonts);
    }

    /// <summary>Opens the window at the canvas size; throws <see cref="HostFailure"/> when no window can be opened here (no display).</summary>
    public static ScriptWindow Open(Engine engine, bool fullRedraw = false)
    {
        WindowDisplay.EnsureAvailable();
        var fontFiles = FontLocator.Find(null);
        // Raylib writes its own messages to standard output, which carries the answers: keep it quiet.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        WindowDisplay.Open((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight, WindowHost.Title,
            ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.SetTargetFPS(0);
        return new ScriptWindow(engine, fontFiles, fullRedraw);
    }

    /// <summary>Whether the player closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    public void Draw() => DrawFrame(null);

    /// <summary>Draws the current frame again and writes the whole picture to a PNG file; false when it could not be written.</summary>
    public bool Capture(string path) => DrawFrame(path);

    private bool DrawFrame(string? capturePath)
    {
        float dpi = Math.Max(1f, Raylib.GetWindowScaleDPI().X);
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        fonts.EnsureCovers(box.Scale * dpi);
        double now = clock.Elapsed.TotalSeconds;
        painter.Draw(engine.Scene, box, dpi, now, forCapture: capturePath != null);
        bool ok = capturePath == null || ScreenCapture.SaveBackBuffer(capturePath);
        painter.Present(now);
        return ok;
    }


    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }
}
