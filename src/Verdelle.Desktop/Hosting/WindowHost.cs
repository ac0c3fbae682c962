using System.Diagnostics;
using Raylib_cs;
using Verdelle.Core;
using Verdelle.Desktop.Audio;
using Verdelle.Desktop.Input;
using Verdelle.Desktop.Rendering;
using Verdelle.Desktop.Rendering.Frames;
using Verdelle.Desktop.Text;
using Verdelle.Platform;
using Verdelle.Platform.Input;

namespace Verdelle.Desktop.Hosting;

/// <summary>
/// The desktop window: steps the engine with the real frame time, draws the widget tree, hands over the mouse
/// and keys, paces frames (60 a second in front, 5 behind other windows), and on close runs the
/// game's quit (the save) before the window goes. Measuring aids watch it through an <see cref="IFrameObserver"/>.
/// </summary>
public sealed class WindowHost
{
    public const string Title = "Verdelle";

    /// <summary>Longest frame the game is stepped by, so a stall (a dragged window, a slow disk) does not jump the game.</summary>
    public const float MaxFrameTime = 1f / 3;

    private const int MinimumWindowWidth = 270;
    private const int MinimumWindowHeight = 480;

    private readonly PlayOptions options;
    private readonly IFrameObserver? observer;
    private readonly FramePacer pacer = new();

    public WindowHost(PlayOptions options, IFrameObserver? observer = null)
    {
        this.options = options;
        this.observer = observer;
    }

    /// <summary>Plays until the window closes (or the frames asked for are drawn); the exit code.</summary>
    public int Run()
    {
        var settings = new HostSettings { DataDirectory = options.DataDirectory, MaxFrameTime = MaxFrameTime };
        string dataDirectory = HostServices.CheckDataDirectory(settings);
        WindowDisplay.EnsureAvailable();
        // Nothing of this touches the scene: the player's files, the fonts and the code are prepared on workers
        // while the main thread opens the window.
        GameCodeWarmup.Start();
        DrawPathWarmup.Start();
        var services = Task.Run(() => HostServices.Create(settings, dataDirectory));
        var (width, height) = WindowSize;
        var fontSearch = Task.Run(() => FontLocator.Find(options.FontFile));
        var atlases = FontSet.Prepare(fontSearch, Letterbox.Fit(width, height).Scale);
        using var shutdown = new ShutdownSignal();
        OpenWindow(width, height);
        Engine? engine = null;
        try
        {
            var host = GameHost.Create(settings, services.GetAwaiter().GetResult());
            engine = host.Engine;
            // The scene is built here, on the thread that steps and draws it.
            if (options.Demo) host.StartDemo();
            else host.StartGame(options.GameDataFile);
            var log = engine.Services.Log;
            using var fonts = new FontSet(fontSearch.Result, log, atlases);
            using var textures = new TextureCache(log);
            // The first frame's pictures are decoded on workers while the main thread goes on to the first step.
            textures.Predecode(TextureCache.ShownIn(engine.Scene));
            var composer = new FrameComposer(FramePresenters.ForWindow(options.FullRedraw), options.FullRedraw);
            var renderer = new TreeRenderer(composer.Canvas, fonts, textures);
            var input = new InputPump(new PointerRouter(engine.Scene), engine.Keyboard);
            var frame = new WindowFrame(() => composer.Picture, () => shutdown.Requested || Raylib.WindowShouldClose());
            using var audio = RaylibSoundService.Open(SoundFolder.Of(engine), log, TraceLogLevel.Warning);
            if (audio != null) engine.Services.Sound = audio;

            var windowSettings = new WindowSettingsApplier(GameSession.Of(engine).Window, new RaylibWindowControl(), options.WindowSize != null);
            string? failure = PlayLoop(engine, new WindowPainter(composer, renderer, fonts), input, frame, shutdown, audio, windowSettings);
            engine.Quit();
            if (failure != null) throw new HostFailure(failure);
            observer?.GameEnded(frame);
            return host.LoadFailure != null ? ExitCode.GameData : ExitCode.Ok;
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
        WindowDisplay.Open(width, height, Title, ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.SetWindowMinSize(MinimumWindowWidth, MinimumWindowHeight);
        // The host paces frames itself, sleeping between them; Raylib's own wait would spin part of each frame.
        Raylib.SetTargetFPS(0);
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

    /// <summary>Runs the game's frames; why the run failed (a screenshot that could not be written), or null.</summary>
    private string? PlayLoop(Engine engine, WindowPainter painter, InputPump input, WindowFrame frame, ShutdownSignal shutdown,
        RaylibSoundService? audio, WindowSettingsApplier windowSettings)
    {
        var clock = Stopwatch.StartNew();
        double previous = 0;
        bool paused = false;
        string? failure = null;
        observer?.PhaseBegun("game");
        while (!shutdown.Requested && !Raylib.WindowShouldClose() && !engine.HasQuit)
        {
            double frameStart = clock.Elapsed.TotalSeconds;
            float delta = (float)(frameStart - previous);
            previous = frameStart;

            bool minimized = Raylib.IsWindowMinimized();
            frame.Number++;
            frame.IsLast = options.Frames > 0 && frame.Number >= options.Frames;
            frame.InBackground = pacer.InBackground(Raylib.IsWindowFocused(), minimized);
            audio?.SetWindowState(focused: !frame.InBackground, minimized);
            observer?.FrameStarted(frame);
            if (minimized != paused)
            {
                paused = minimized;
                engine.Pause(paused);
            }

            var box = CurrentLetterbox(out float dpi);
            frame.Letterbox = box;
            painter.Fonts.EnsureCovers(box.Scale * dpi);
            input.Poll(box);
            engine.Step(delta);
            frame.GameSeconds = engine.Clock.TimeSinceStart;
            audio?.Update();
            windowSettings.Apply();

            if (!minimized && pacer.DrawDue(frameStart, frame.InBackground) || frame.IsLast)
            {
                string? screenshot = frame.IsLast ? options.ScreenshotFile : null;
                painter.Draw(engine.Scene, box, dpi, clock.Elapsed.TotalSeconds, forCapture: screenshot != null);
                if (screenshot != null) failure ??= ScreenCapture.TrySave(screenshot);
                painter.Present(clock.Elapsed.TotalSeconds);
                frame.Drew = painter.Drew;
            }
            else
            {
                frame.Drew = false;
                Raylib.PollInputEvents();
            }
            observer?.FrameDrawn(frame);
            if (frame.IsLast) break;

            double sleep = pacer.SleepUntilNextFrame(clock.Elapsed.TotalSeconds, frame.InBackground);
            if (sleep > 0) Thread.Sleep(TimeSpan.FromSeconds(sleep));
        }
        observer?.PhaseEnded();
        return failure;
    }

    private static Letterbox CurrentLetterbox(out float dpi)
    {
        dpi = Math.Max(1f, Raylib.GetWindowScaleDPI().X);
        return Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
