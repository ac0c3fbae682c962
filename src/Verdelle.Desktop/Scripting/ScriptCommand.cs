using System.CommandLine;
using System.Text;
using Verdelle.Desktop.CommandLine;
using Verdelle.Desktop.Hosting;

namespace Verdelle.Desktop.Scripting;

/// <summary>
/// verdelle script [options]: reads commands from standard input and answers each on standard output with one
/// line. Exits 0 after quit or the end of input (which quits), 3 when the game data could not be loaded.
/// </summary>
public static class ScriptCommand
{
    public const string Name = "script";

    public const string Description = """
        Drives the game from standard input, one command a line, one answer a line (see docs/SCRIPTING.md).
        Commands: frames N, wait S, click PATH, key NAME, text PATH, active PATH, interactable PATH,
        find NAME, state, clock S, log, screenshot FILE (with --window), quit.
        """;

    /// <summary>The script command; <paramref name="run"/> runs what the options ask for.</summary>
    public static Command Create(Func<ScriptOptions, int> run)
    {
        var dataDirectory = OptionKinds.DataDirectory();
        var gameData = OptionKinds.GameData();
        var clock = OptionKinds.Parsed("--clock", "TIME",
            "The wall clock at start, local time such as 2026-03-29T01:30:00 (default: now); it then moves with game time",
            "a local date and time such as 2026-03-29T01:30:00", ScriptOptions.ParseClock);
        var seed = OptionKinds.Parsed("--seed", "N", "Seed every random generator, so a run repeats exactly", "a whole number", ScriptOptions.ParseSeed);
        var window = OptionKinds.Flag("--window", "Draw every frame in the window while the script runs");
        var fullRedraw = OptionKinds.Flag("--full-redraw", "With --window: draw every frame whole (by default only what changed is drawn)");

        var command = new Command(Name, Description) { dataDirectory, gameData, clock, seed, window, fullRedraw };
        command.SetAction(parsed => run(new ScriptOptions
        {
            DataDirectory = parsed.GetValue(dataDirectory),
            GameDataFile = parsed.GetValue(gameData),
            Clock = parsed.GetValue(clock),
            Seed = parsed.GetValue(seed),
            Window = parsed.GetValue(window),
            FullRedraw = parsed.GetValue(fullRedraw),
        }));
        return command;
    }

    public static int Run(ScriptOptions options) => Run(options, Console.In, Console.OpenStandardOutput());

    public static int Run(ScriptOptions options, TextReader input, Stream output)
    {
        using var answers = new StreamWriter(output, new UTF8Encoding(false)) { NewLine = "\n" };
        // Standard output carries the answers alone: anything else the game prints goes to standard error.
        var originalOut = Console.Out;
        Console.SetOut(Console.Error);
        try
        {
            using var session = ScriptSession.Start(options);
            for (string? line = input.ReadLine(); line != null; line = input.ReadLine())
            {
                var answer = session.Execute(line);
                if (answer == null) continue;
                answers.WriteLine(answer);
                answers.Flush();
                if (session.HasQuit) break;
            }
            if (session.LoadFailure != null) return ExitCode.GameData;
            session.Quit();
            return ExitCode.Ok;
        }
        finally
        {
            Console.SetOut(originalOut);
        }
    }
}
