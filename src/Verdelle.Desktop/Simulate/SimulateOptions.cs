using System.Globalization;

namespace Verdelle.Desktop.Simulate;

/// <summary>Which scripted player plays the simulated game.</summary>
public enum PlayerKind { Greedy, Tapper, Idler }

/// <summary>The command line of "verdelle simulate".</summary>
public sealed class SimulateOptions
{
    public const double DefaultHours = 3;
    public const string DefaultOutput = "simulation";

    public string? GameDataFile { get; private set; }
    public double Hours { get; private set; } = DefaultHours;
    public PlayerKind Player { get; private set; } = PlayerKind.Greedy;
    public AwayPattern? Away { get; private set; }
    public int Seed { get; private set; } = 1;
    public string OutputFolder { get; private set; } = DefaultOutput;
    public bool Charts { get; private set; } = true;
    public bool Help { get; private set; }

    /// <summary>When the player has the game open: the pattern given, the idler's one minute every two hours, or always.</summary>
    public AwayPattern? Presence => Away ?? (Player == PlayerKind.Idler ? AwayPattern.IdlerDefault : null);

    public const string Usage = """
        Plays the real game headless with a scripted player as fast as the machine allows and writes what
        happened: report.json, timeline.csv, events.csv, moves.txt and charts (see docs/SIMULATE.md).

        Usage: verdelle simulate [options]

        Options:
          --game-data FILE       Play this game-data document instead of the built-in one
          --hours H              Simulated hours of wall-clock time, away time included (default: 3)
          --player NAME          greedy (default): buys what pays back fastest, taps, restarts when it pays;
                                 tapper: buys whatever it can afford at once, taps all the time;
                                 idler: plays like greedy, but only one minute every two hours
          --away OPEN/PERIOD     Have the game open for OPEN at the start of every PERIOD (1m/2h; s, m, h, d):
                                 each visit starts the game again on the saved game, so offline earnings count
          --seed N               Seed of the game's random numbers and of the tapper's choices (default: 1)
          --out DIR              Folder for the results (default: ./simulation)
          --no-charts            Skip the PNG charts
          -h, --help             Show this help
        """;

    /// <summary>Parses the arguments after "simulate"; on a mistake returns null and says what was wrong.</summary>
    public static SimulateOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new SimulateOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            bool takesValue = arg is "--game-data" or "--hours" or "--player" or "--away" or "--seed" or "--out";
            string value = "";
            if (takesValue)
            {
                if (i + 1 >= args.Count) return Fail($"{arg} needs a value", out error);
                value = args[++i];
            }
            switch (arg)
            {
                case "-h" or "--help" or "-?": o.Help = true; break;
                case "--no-charts": o.Charts = false; break;
                case "--game-data": o.GameDataFile = value; break;
                case "--out": o.OutputFolder = value; break;
                case "--hours":
                    if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var hours)
                        || !(hours > 0) || hours > 24 * 365)
                        return Fail($"--hours needs a number of hours above 0, not '{value}'", out error);
                    o.Hours = hours;
                    break;
                case "--player":
                    if (!Enum.TryParse<PlayerKind>(value, ignoreCase: true, out var player) || !Enum.IsDefined(player)
                        || int.TryParse(value, out _))
                        return Fail($"--player is greedy, tapper or idler, not '{value}'", out error);
                    o.Player = player;
                    break;
                case "--away":
                    o.Away = AwayPattern.Parse(value, out error);
                    if (o.Away == null) return null;
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        return Fail($"--seed needs a whole number, not '{value}'", out error);
                    o.Seed = seed;
                    break;
                default:
                    return Fail($"unknown argument '{arg}'", out error);
            }
        }
        return o;
    }

    private static SimulateOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
