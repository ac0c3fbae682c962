/*
 * Defines the options for playing in a window and carries their values to the exit code. Create
 * builds the options, a check across two of them and an action; the action packs the parsed values
 * into a PlayOptions and passes it to the play delegate. Run fits that delegate: it creates the
 * measuring observers and plays through a WindowHost. A failed check is a parse error, so the
 * action does not run.
 */
using System.CommandLine;
using Verdelle.Desktop.CommandLine;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Measuring;

namespace Verdelle.Desktop;

/// <summary>verdelle [options]: plays the game in a window.</summary>
public static class PlayCommand
{
    public const string Description = """
        Verdelle: an idle game about healing the Earth spirit. Without a command it plays in a window.
        'verdelle script' drives the game from lines on standard input (docs/SCRIPTING.md); 'verdelle generate'
        writes a new game-data document and, unless told to keep it, wipes the player's saved game.
        Exit status: 0 done, 1 failed (no display, an unusable data folder, a file that cannot be written),
        2 a mistake on the command line, 3 the game data is missing or does not load.
        """;

    /// <summary>The root command; <paramref name="play"/> runs what the options ask for.</summary>
    public static RootCommand Create(Func<PlayOptions, int> play)
    {
        var dataDirectory = OptionKinds.DataDirectory();
        var gameData = OptionKinds.GameData();
        var font = OptionKinds.Text("--font", "FILE", "Draw text with this TrueType/OpenType font instead of the system sans-serif");
        // ParseSize accepts two plain whole numbers from 64 to 16384, so "1080x1920" gives (1080,
        // 1920) and "32x900" gives null. Without a size, WindowHost fits the window to the
        // monitor.
        var windowSize = OptionKinds.Parsed("--window-size", "WxH", "Open the window at this size in pixels (default 540x960)",
            "a size such as 1080x1920", PlayOptions.ParseSize);
        var frames = OptionKinds.Count("--frames", 1, "Quit after N frames");
        var screenshot = OptionKinds.Text("--screenshot", "FILE", "Write the last frame as a PNG (with --frames: the Nth frame)");
        var demo = OptionKinds.Flag("--demo", "Show the widget demonstration instead of the game");
        var fullRedraw = OptionKinds.Flag("--full-redraw", "Draw every frame whole (by default only what changed is drawn and shown)");
        var stats = OptionKinds.Flag("--stats", "Measuring: print the time to the first frame and the CPU time per second after the warm-up");
        // The count serves both --stats and --simulate-unfocused. At 120, CPU measuring starts
        // after frame 120, and a phase of 120 frames or fewer prints no phase line.
        var warmup = OptionKinds.Count("--warmup", 0, "Measuring: frames before measuring starts",
            MeasuringOptions.DefaultWarmupFrames);
        var replay = OptionKinds.Count("--replay", 1, "Measuring: after the last frame, record it, stop the game and draw the recording N more frames");
        var unfocused = OptionKinds.Flag("--simulate-unfocused", "Measuring: after the warm-up, pace frames as if the window were in the background");

        // The parser knows only the options listed here, and the same objects are the keys by
        // which the validator and the action read values.
        var root = new RootCommand(Description) { dataDirectory, gameData, font, windowSize, frames, screenshot, demo, fullRedraw, stats, warmup, replay, unfocused };
        root.Validators.Add(command =>
        {
            // FrameReplay records only a frame marked as last, which needs a frame limit. The
            // check reads --frames itself, so --screenshot with --replay is still refused without
            // it.
            if (command.GetValue(replay) > 0 && command.GetValue(frames) == 0)
                command.AddError("--replay needs --frames: the replayed frame is the last one");
        });
        root.SetAction(parsed =>
        {
            var measuring = new MeasuringOptions
            {
                Stats = parsed.GetValue(stats),
                WarmupFrames = parsed.GetValue(warmup),
                ReplayFrames = parsed.GetValue(replay),
                SimulateUnfocused = parsed.GetValue(unfocused),
            };
            // The name also decides the frame count below: --frames 5 gives 5, a screenshot alone
            // gives 1, and neither gives 0, which plays until the window closes.
            string? screenshotFile = parsed.GetValue(screenshot);
            var options = new PlayOptions
            {
                DataDirectory = parsed.GetValue(dataDirectory),
                GameDataFile = parsed.GetValue(gameData),
                FontFile = parsed.GetValue(font),
                WindowSize = parsed.GetValue(windowSize),
                // A screenshot alone is of the first frame.
                Frames = parsed.GetValue(frames) is > 0 and var n ? n : screenshotFile != null ? 1 : 0,
                ScreenshotFile = screenshotFile,
                Demo = parsed.GetValue(demo),
                FullRedraw = parsed.GetValue(fullRedraw),
                Measuring = measuring,
            };
            // The delegate's result becomes the command's exit status. With Run, a missing display
            // arrives as a HostFailure exception, not as a return value.
            return play(options);
        });
        return root;
    }

    /// <summary>Plays in the window.</summary>
    public static int Run(PlayOptions options) => new WindowHost(options, options.Measuring.CreateObserver()).Run();
}
