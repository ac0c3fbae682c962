using System.Globalization;

namespace Verdelle.Desktop.Scripting;

/// <summary>The command line of a scripted run: where the player's files live, what to load, the clock, the seed, the window.</summary>
public sealed class ScriptOptions
{
    public string? DataDirectory { get; private set; }
    public string? GameDataFile { get; private set; }
    public DateTime? Clock { get; private set; }
    public int? Seed { get; private set; }
    public bool Window { get; private set; }
    public bool Help { get; private set; }

    public const string Usage = """
        Drives the game from standard input, one command a line, one answer a line (see docs/SCRIPTING.md).

        Usage: verdelle script [options] < commands

        Options:
          --data-dir DIR         Folder for the saved game and the log (default: the user's data folder)
          --game-data FILE       Play this game-data document instead of the built-in one
          --clock TIME           The wall clock at start, local time such as 2026-03-29T01:30:00 (default: now);
                                 it then moves with game time
          --seed N               Seed every random generator, so a run repeats exactly
          --window               Draw every frame in the window while the script runs
          -h, --help             Show this help

        Commands: frames N, wait S, click PATH, key NAME, text PATH, active PATH, interactable PATH,
        find NAME, state, clock S, log, screenshot FILE (with --window), quit.
        """;

    // ISO 8601 forms of a local date and time; an offset or Z is turned into local time.
    private static readonly string[] ClockFormats =
    {
        "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK",
        "yyyy-MM-dd'T'HH:mmK",
        "yyyy-MM-dd",
    };

    /// <summary>Parses the arguments after "script"; on a mistake returns null and says what was wrong.</summary>
    public static ScriptOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new ScriptOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? value = null;
            bool takesValue = arg is "--data-dir" or "--game-data" or "--clock" or "--seed";
            if (takesValue)
            {
                if (i + 1 >= args.Count)
                {
                    error = $"{arg} needs a value. Try --help.";
                    return null;
                }
                value = args[++i];
            }
            switch (arg)
            {
                case "-h" or "--help" or "-?": o.Help = true; break;
                case "--window": o.Window = true; break;
                case "--data-dir": o.DataDirectory = value; break;
                case "--game-data": o.GameDataFile = value; break;
                case "--clock":
                    if (!TryParseClock(value!, out var clock))
                    {
                        error = $"--clock needs a local date and time such as 2026-03-29T01:30:00, not '{value}'.";
                        return null;
                    }
                    o.Clock = clock;
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                    {
                        error = $"--seed needs a whole number, not '{value}'.";
                        return null;
                    }
                    o.Seed = seed;
                    break;
                default:
                    error = $"Unknown option '{arg}'. Try --help.";
                    return null;
            }
        }
        return o;
    }

    public static bool TryParseClock(string text, out DateTime local)
    {
        if (DateTime.TryParseExact(text, ClockFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var parsed))
        {
            local = DateTime.SpecifyKind(parsed, DateTimeKind.Local);
            return true;
        }
        local = default;
        return false;
    }
}
