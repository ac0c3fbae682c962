using System.Globalization;

namespace Verdelle.Desktop.Hosting;

/// <summary>The command line of a play session: what to load, how to draw, when to stop.</summary>
public sealed class PlayOptions
{
    public const int DefaultWarmupFrames = 120;

    public string? DataDirectory { get; private set; }
    public string? GameDataFile { get; private set; }
    public string? FontFile { get; private set; }
    public int Frames { get; private set; }
    public string? ScreenshotFile { get; private set; }
    public (int Width, int Height)? WindowSize { get; private set; }
    public bool Demo { get; private set; }
    public bool Help { get; private set; }

    // Measuring aids for the benchmarks.
    public bool Stats { get; private set; }
    public int WarmupFrames { get; private set; } = DefaultWarmupFrames;
    public int ReplayFrames { get; private set; }
    public bool SimulateUnfocused { get; private set; }

    public const string Usage = """
        Verdelle: an idle game about healing the Earth spirit.

        Usage: verdelle [options]
               verdelle script [--data-dir DIR] [--game-data FILE] [--clock TIME] [--seed N] [--window]
               verdelle generate OUT.xml [--from DOC.xml] [--set NAME=VALUE ...] [--keep-player-data] [--data-dir DIR]
               verdelle simulate [--game-data FILE] [--hours H] [--player greedy|tapper|idler] [--away OPEN/PERIOD] [--out DIR]

        The script command drives the game from lines on standard input (docs/SCRIPTING.md); generate writes
        a new game-data document and, unless told to keep it, wipes the player's saved game; simulate plays
        the game headless with a scripted player and writes its pacing (docs/SIMULATE.md).

        Options:
          --data-dir DIR         Folder for the saved game and the log (default: the user's data folder)
          --game-data FILE       Play this game-data document instead of the built-in one
          --font FILE            Draw text with this TrueType/OpenType font instead of the system sans-serif
          --window-size WxH      Open the window at this size in pixels (default 540x960)
          --frames N             Quit after N frames
          --screenshot FILE      Write the last frame as a PNG (with --frames: the Nth frame)
          --demo                 Show the widget demonstration instead of the game
          -h, --help             Show this help

        Measuring:
          --stats                Print the time to the first frame and the CPU time per second after the warm-up
          --warmup N             Frames before measuring starts (default 120)
          --replay N             After the last frame, record it, stop the game and draw the recording N more frames
          --simulate-unfocused   Pace frames as if the window were in the background
        """;

    /// <summary>Parses the arguments; on a mistake returns null and says what was wrong.</summary>
    public static PlayOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new PlayOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "-h" or "--help" or "-?": o.Help = true; break;
                case "--demo": o.Demo = true; break;
                case "--stats": o.Stats = true; break;
                case "--simulate-unfocused": o.SimulateUnfocused = true; break;
                case "--data-dir": o.DataDirectory = Value(); if (o.DataDirectory == null) return Fail(arg, "a folder", out error); break;
                case "--game-data": o.GameDataFile = Value(); if (o.GameDataFile == null) return Fail(arg, "a file", out error); break;
                case "--font": o.FontFile = Value(); if (o.FontFile == null) return Fail(arg, "a file", out error); break;
                case "--screenshot": o.ScreenshotFile = Value(); if (o.ScreenshotFile == null) return Fail(arg, "a file", out error); break;
                case "--frames":
                    if (!TryCount(Value(), 1, out int frames)) return Fail(arg, "a whole number of at least 1", out error);
                    o.Frames = frames;
                    break;
                case "--warmup":
                    if (!TryCount(Value(), 0, out int warmup)) return Fail(arg, "a whole number", out error);
                    o.WarmupFrames = warmup;
                    break;
                case "--replay":
                    if (!TryCount(Value(), 1, out int replay)) return Fail(arg, "a whole number of at least 1", out error);
                    o.ReplayFrames = replay;
                    break;
                case "--window-size":
                    if (!TryParseSize(Value(), out var size)) return Fail(arg, "a size such as 1080x1920", out error);
                    o.WindowSize = size;
                    break;
                default:
                    error = $"Unknown option '{arg}'. Try --help.";
                    return null;
            }
        }
        if (o.ScreenshotFile != null && o.Frames == 0) o.Frames = 1;
        if (o.ReplayFrames > 0 && o.Frames == 0)
        {
            error = "--replay needs --frames: the replayed frame is the last one.";
            return null;
        }
        return o;
    }

    public static bool TryParseSize(string? text, out (int Width, int Height) size)
    {
        size = default;
        if (text == null) return false;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)) return false;
        if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) return false;
        if (w < 64 || h < 64 || w > 16384 || h > 16384) return false;
        size = (w, h);
        return true;
    }

    private static bool TryCount(string? text, int minimum, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= minimum;

    private static PlayOptions? Fail(string option, string what, out string? error)
    {
        error = $"{option} needs {what}.";
        return null;
    }
}
