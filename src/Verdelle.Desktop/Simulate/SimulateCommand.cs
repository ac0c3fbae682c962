/*
 * Defines the simulate command line and carries out what it asks for. Create builds the options
 * and, once they parse, hands a filled SimulateOptions to the delegate it was given, whose result
 * is the exit code; parsing therefore works without playing anything. Run does the playing: it
 * runs the Simulation, works out PacingFigures from the result, writes the files and prints the
 * summary last. Expected failures come back as an exit code with a message on the error writer.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using Verdelle.Desktop.CommandLine;
using Verdelle.Desktop.Hosting;

namespace Verdelle.Desktop.Simulate;

/// <summary>
/// "verdelle simulate": plays the real game headless with a scripted player, then writes report.json,
/// timeline.csv, events.csv, moves.txt and the charts into the output folder and a summary on standard output.
/// </summary>
public static class SimulateCommand
{
    /// <summary>
    /// SimulateOptions.Parse puts the same word in front of its arguments as a literal, so the two
    /// must change together.
    /// </summary>
    public const string Name = "simulate";
    public const string ReportFile = "report.json";
    public const string TimelineFile = "timeline.csv";
    public const string EventsFile = "events.csv";
    public const string MovesFile = "moves.txt";

    public const string Description = "Plays the real game headless with a scripted player as fast as the machine allows and writes what"
        + " happened: report.json, timeline.csv, events.csv, moves.txt and charts (see docs/SIMULATE.md).";

    /// <summary>The simulate command; <paramref name="run"/> runs what the options ask for with the command's output and error writers.</summary>
    public static Command Create(Func<SimulateOptions, TextWriter, TextWriter, int> run)
    {
        var gameData = OptionKinds.GameData();
        // Only digits and a decimal point are accepted, in any locale: "1.5" passes, while "1,5",
        // "-1" and "1e3" give null. Zero fails the range check.
        var hours = OptionKinds.Parsed<double>("--hours", "H", "Simulated hours of wall-clock time, away time included (default: 3)",
            $"a number of hours above 0 and at most {SimulateOptions.MostHours}",
            text => double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var h) && h > 0 && h <= SimulateOptions.MostHours ? h : null);
        // Enum.TryParse also reads numbers, so "1" would pass as tapper; the int check turns such
        // text down first.
        var player = OptionKinds.Parsed<PlayerKind>("--player", "NAME",
            "greedy (default): buys what pays back fastest, taps, restarts when it pays; tapper: buys whatever it can afford at once, "
            + "taps all the time; idler: plays like greedy, but only one minute every two hours",
            "greedy, tapper or idler",
            text => !int.TryParse(text, out _) && Enum.TryParse<PlayerKind>(text, ignoreCase: true, out var p) && Enum.IsDefined(p) ? p : null);
        var away = new Option<AwayPattern?>("--away")
        {
            HelpName = "OPEN/PERIOD",
            Description = "Have the game open for OPEN at the start of every PERIOD (1m/2h; s, m, h, d): each visit starts the game again "
                + "on the saved game, so offline earnings count",
            CustomParser = result =>
            {
                string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                var pattern = AwayPattern.Parse(text, out var mistake);
                // The error stops the command, so the null returned below isn't taken for an
                // absent --away.
                if (pattern == null) result.AddError(mistake ?? $"--away needs OPEN/PERIOD such as 1m/2h, not '{text}'");
                return pattern;
            },
        };
        // A minus sign is allowed, so negative seeds work; a number outside the int range gives
        // null.
        var seed = OptionKinds.Parsed<int>("--seed", "N", "Seed of the game's random numbers and of the tapper's choices (default: 1)",
            "a whole number", text => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : null);
        var output = OptionKinds.Text("--out", "DIR", "Folder for the results (default: ./simulation)");
        var noCharts = OptionKinds.Flag("--no-charts", "Skip the PNG charts");

        var command = new Command(Name, Description) { gameData, hours, player, away, seed, output, noCharts };
        command.SetAction(parsed =>
        {
            // An option that wasn't given reads as null and gets its default here. Away stays null
            // on purpose: Presence then decides by the kind of player.
            var options = new SimulateOptions
            {
                GameDataFile = parsed.GetValue(gameData),
                Hours = parsed.GetValue(hours) ?? SimulateOptions.DefaultHours,
                Player = parsed.GetValue(player) ?? PlayerKind.Greedy,
                Away = parsed.GetValue(away),
                Seed = parsed.GetValue(seed) ?? 1,
                OutputFolder = parsed.GetValue(output) ?? SimulateOptions.DefaultOutput,
                Charts = !parsed.GetValue(noCharts),
            };
            // Passes on the invocation's own writers, so a caller that supplied others receives
            // the text there.
            return run(options, parsed.InvocationConfiguration.Output, parsed.InvocationConfiguration.Error);
        });
        return command;
    }

    /// <summary>
    /// Returns Ok, GameData when the game data did not load, or Failure for the file and argument
    /// exceptions caught below. Other exceptions, such as the InvalidOperationException PlayedGame
    /// throws on an unexpected driver answer, pass to the caller after the console is restored.
    /// </summary>
    public static int Run(SimulateOptions options, TextWriter output, TextWriter errors)
    {
        // The bar is drawn only on a terminal: a redirected error stream gets no carriage returns.
        var bar = ReferenceEquals(errors, Console.Error) && !Console.IsErrorRedirected ? new ProgressBar(errors) : null;
        // The game's own warnings go to standard error; the summary keeps standard output to itself.
        var originalOut = Console.Out;
        // Redirection is needed only if the summary goes to the console itself. The output
        // variable still holds the first writer after SetOut, so the summary reaches standard
        // output while other console writes go to standard error.
        bool guardOutput = ReferenceEquals(output, originalOut);
        if (guardOutput) Console.SetOut(Console.Error);
        try
        {
            // Comes before the simulation, so a folder that can't be created fails at once and not
            // after a long run. An existing folder is no error.
            Directory.CreateDirectory(options.OutputFolder);
            var result = new Simulation(options).Run(bar == null ? null : bar.Show, out var failure);
            // Ends the bar's line before anything else is written, or the failure message would
            // continue on it.
            bar?.Done();
            if (result == null)
            {
                errors.WriteLine("verdelle simulate: game data: " + failure);
                return ExitCode.GameData;
            }
            var figures = new PacingFigures(result);
            WriteFiles(options, result, figures);
            // Follows the files, so the summary and the "Wrote" line appear only when all of them
            // were written.
            output.Write(SummaryText.Write(figures, options));
            output.WriteLine("Wrote " + Path.GetFullPath(options.OutputFolder));
            return ExitCode.Ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // The exception may have come while the bar was still being drawn.
            bar?.Done();
            errors.WriteLine("verdelle simulate: " + e.Message);
            return ExitCode.Failure;
        }
        finally
        {
            // Console.Out is shared by the whole process, so it is put back on every way out, the
            // early return included.
            if (guardOutput) Console.SetOut(originalOut);
        }
    }

    /// <summary>
    /// Needs the folder to exist. Files of the same names are overwritten, and those written before
    /// a failure stay.
    /// </summary>
    private static void WriteFiles(SimulateOptions options, SimulationResult result, PacingFigures figures)
    {
        var folder = options.OutputFolder;
        // False leaves out the byte order mark, so report.json begins directly with its opening
        // brace.
        var utf8 = new UTF8Encoding(false);
        File.WriteAllText(Path.Combine(folder, ReportFile), ReportJson.Write(figures, options), utf8);
        File.WriteAllText(Path.Combine(folder, TimelineFile), CsvFiles.Timeline(result.Log), utf8);
        File.WriteAllText(Path.Combine(folder, EventsFile), CsvFiles.Events(result.Log), utf8);
        File.WriteAllText(Path.Combine(folder, MovesFile), result.Moves, utf8);
        if (options.Charts) Charts.Write(figures, folder);
    }
}
