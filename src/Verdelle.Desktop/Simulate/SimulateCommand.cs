using System.Text;

namespace Verdelle.Desktop.Simulate;

/// <summary>
/// "verdelle simulate": plays the real game headless with a scripted player, then writes report.json,
/// timeline.csv, events.csv, moves.txt and the charts into the output folder and a summary on standard output.
/// </summary>
public static class SimulateCommand
{
    public const string Name = "simulate";
    public const int Succeeded = 0;
    public const int Failed = 1;
    public const int UsageError = 2;
    public const int GameDataError = 3;

    public const string ReportFile = "report.json";
    public const string TimelineFile = "timeline.csv";
    public const string EventsFile = "events.csv";
    public const string MovesFile = "moves.txt";

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = SimulateOptions.Parse(args, out var mistake);
        if (options == null)
        {
            errors.WriteLine("verdelle simulate: " + mistake);
            errors.WriteLine(SimulateOptions.Usage);
            return UsageError;
        }
        if (options.Help)
        {
            output.WriteLine(SimulateOptions.Usage);
            return Succeeded;
        }

        // The bar is drawn only on a terminal: a redirected error stream gets no carriage returns.
        var bar = ReferenceEquals(errors, Console.Error) && !Console.IsErrorRedirected ? new ProgressBar(errors) : null;
        // The game's own warnings go to standard error; the summary keeps standard output to itself.
        var originalOut = Console.Out;
        bool guardOutput = ReferenceEquals(output, originalOut);
        if (guardOutput) Console.SetOut(Console.Error);
        try
        {
            Directory.CreateDirectory(options.OutputFolder);
            var result = new Simulation(options).Run(bar == null ? null : bar.Show, out var failure);
            bar?.Done();
            if (result == null)
            {
                errors.WriteLine("verdelle simulate: game data: " + failure);
                return GameDataError;
            }
            var figures = new PacingFigures(result);
            WriteFiles(options, result, figures);
            output.Write(SummaryText.Write(figures, options));
            output.WriteLine("Wrote " + Path.GetFullPath(options.OutputFolder));
            return Succeeded;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            bar?.Done();
            errors.WriteLine("verdelle simulate: " + e.Message);
            return Failed;
        }
        finally
        {
            if (guardOutput) Console.SetOut(originalOut);
        }
    }

    private static void WriteFiles(SimulateOptions options, SimulationResult result, PacingFigures figures)
    {
        var folder = options.OutputFolder;
        var utf8 = new UTF8Encoding(false);
        File.WriteAllText(Path.Combine(folder, ReportFile), ReportJson.Write(figures, options), utf8);
        File.WriteAllText(Path.Combine(folder, TimelineFile), CsvFiles.Timeline(result.Log), utf8);
        File.WriteAllText(Path.Combine(folder, EventsFile), CsvFiles.Events(result.Log), utf8);
        File.WriteAllText(Path.Combine(folder, MovesFile), result.Moves, utf8);
        if (options.Charts) Charts.Write(figures, folder);
    }
}
