using System.Diagnostics;
using Raylib_cs;
using Verdelle.Core;
using Verdelle.Desktop.Input;
using Verdelle.Desktop.Rendering;
using Verdelle.Desktop.Text;
using Verdelle.Platform;
using Verdelle.Platform.Input;

namespace Verdelle.Desktop.Hosting;

/// <summary>
/// The desktop window: steps the engine with the real frame time, draws the widget tree, hands over the mouse
/// and keys, paces frames (60 a second in front, at most 10 behind other windows), and on close runs the
/// game's quit (the save) before the window goes.
/// </summary>
public sealed class WindowHost
{
    public const string Title = "Verdelle";
    public const int ExitOk = 0;
    public const int ExitFailure = 1;
    public const int ExitGameDataFailed = 3;

    private const int MinimumWindowWidth = 270;
    private const int MinimumWindowHeight = 480;

    private readonly PlayOptions options;
    private readonly Canvas canvas = new();
    private readonly DrawList recorded = new();
    private readonly FramePacer pacer = new();

    public WindowHost(PlayOptions options) => this.options = options;

    public int Run()
    {
        // Opening the window is slow; the fonts are found and rendered and the game is built meanwhile.
        var (width, height) = WindowSize;
        var fontSearch = Task.Run(() => FontLocator.Find(options.FontFile));
        var atlases = FontSet.Prepare(fontSearch, Letterbox.Fit(width, height).Scale);
        var launch = Task.Run(() => GameLauncher.Start(options));
        DrawPathWarmup.Start();
        using var shutdown = new ShutdownSignal();
        OpenWindow(width, height);
        Engine? engine = null;
        try
        {
            var launched = launch.GetAwaiter().GetResult();
            engine = launched.Engine;
            var log = engine.Services.Log;
            using var fonts = new FontSet(fontSearch.Result, log, atlases);
            using var textures = new TextureCache(log);
            var renderer = new TreeRenderer(canvas, fonts, textures);
            var input = new InputPump(new PointerRouter(engine.Scene), engine.Keyboard);
            var stats = new FrameStats(options.Stats, options.WarmupFrames);

            var windowSettings = new WindowSettingsApplier(GameSession.Of(engine).Window, new RaylibWindowControl(), options.WindowSize != null);
            int exit = PlayLoop(engine, renderer, fonts, input, stats, shutdown, windowSettings);
            engine.Quit();
            if (exit == ExitOk && options.ReplayFrames > 0) exit = ReplayLoop(stats, shutdown);
            if (exit == ExitOk && launched.LoadFailure != null && options.Frames > 0) exit = ExitGameDataFailed;
            return exit;
        }
        finally
        {
            engine?.Quit();
            Raylib.CloseWindow();
        }
    }

    private (int Width, int Height) WindowSize => options.WindowSize ?? ((int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight);

    private void OpenWindow(int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetWindowMinSize(MinimumWindowWidth, MinimumWindowHeight);
        // Escape belongs to the game (it closes panels), not to Raylib's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(FramePacer.ForegroundFramesPerSecond);
        if (options.WindowSize == null) FitToMonitor(width, height);
    }

    /// <summary>A screen shorter than the canvas gets a smaller window of the same shape.</summary>
    private static void FitToMonitor(int width, int height)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int available = Raylib.GetMonitorHeight(monitor);
        if (available <= 0 || height <= available) return;
        float shrink = available * 0.9f / height;
        Raylib.SetWindowSize((int)(width * shrink), (int)(height * shrink));
    }

    private int PlayLoop(Engine engine, TreeRenderer renderer, FontSet fonts, InputPump input, FrameStats stats, ShutdownSignal shutdown,
        WindowSettingsApplier windowSettings)
    {
        var clock = Stopwatch.StartNew();
        double previous = 0;
        long frame = 0;
        bool background = false, paused = false;
        int exit = ExitOk;
        stats.BeginPhase("game");
        while (!shutdown.Requested && !Raylib.WindowShouldClose() && !engine.HasQuit)
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            float delta = (float)(frameStart - previous);
            previous = frameStart;

            bool minimized = Raylib.IsWindowMinimized();
            bool behind = pacer.InBackground(Raylib.IsWindowFocused(), minimized, options.SimulateUnfocused);
            if (behind != background)
            {
                background = behind;
                // In the background the host spaces frames itself; Raylib's own wait would spin part of each frame.
                Raylib.SetTargetFPS(background ? 0 : FramePacer.ForegroundFramesPerSecond);
            }
            if (minimized != paused)
            {
                paused = minimized;
                engine.Pause(paused);
            }

            var box = CurrentLetterbox(out float dpi);
            fonts.EnsureCovers(box.Scale * dpi);
            input.Poll(box);
            engine.Step(delta);
            windowSettings.Apply();
            frame++;

            bool last = options.Frames > 0 && frame >= options.Frames;
            if (!minimized || last)
            {
                if (!DrawFrame(engine, renderer, box, dpi, capture: last, record: last && options.ReplayFrames > 0)) exit = ExitFailure;
                stats.FrameDrawn();
            }
            else
            {
                Raylib.PollInputEvents();
            }
            if (last) break;

            double sleep = FramePacer.SleepAfterFrame(frameStart, clock.Elapsed.TotalSeconds, background);
            if (sleep > 0) Thread.Sleep(TimeSpan.FromSeconds(sleep));
        }
        stats.EndPhase();
        return exit;
    }

    private bool DrawFrame(Engine engine, TreeRenderer renderer, Letterbox box, float dpi, bool capture, bool record)
    {
        bool ok = true;
        Raylib.BeginDrawing();
        if (record) canvas.StartRecording(recorded);
        WindowBackdrop.Draw(canvas, box);
        renderer.Draw(engine.Scene, box, dpi);
        if (record)
        {
            canvas.StopRecording();
            ReportOverdraw(box);
        }
        if (capture && options.ScreenshotFile != null)
        {
            ok = ScreenCapture.SaveBackBuffer(options.ScreenshotFile);
            if (!ok) engine.Services.Log.Error($"The screenshot could not be written to '{options.ScreenshotFile}'.");
        }
        Raylib.EndDrawing();
        return ok;
    }

    /// <summary>Draws the recorded last frame, and nothing else, for the benchmark's side-by-side figure.</summary>
    private int ReplayLoop(FrameStats stats, ShutdownSignal shutdown)
    {
        GC.Collect();
        Raylib.SetTargetFPS(FramePacer.ForegroundFramesPerSecond);
        stats.BeginPhase("replay");
        for (int i = 0; i < options.ReplayFrames && !shutdown.Requested && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            recorded.Replay();
            Raylib.EndDrawing();
            stats.FrameDrawn();
        }
        stats.EndPhase();
        return ExitOk;
    }


    private void ReportOverdraw(Letterbox box)
    {
        if (!options.Stats) return;
        double canvasPixels = box.Content.Width * (double)box.Content.Height;
        FrameStats.Report("draw-calls", recorded.Count);
        FrameStats.Report("overdraw", recorded.PixelsDrawn(includeClear: false) / canvasPixels);
        FrameStats.Report("overdraw-with-clear", recorded.PixelsDrawn(includeClear: true) / canvasPixels);
    }

    private static Letterbox CurrentLetterbox(out float dpi)
    {
        dpi = Math.Max(1f, Raylib.GetWindowScaleDPI().X);
        return Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
