/*
 * Runs the simulate command in this process through the program's command-line entry point, then
 * checks its exit code, its text and the files it leaves. One test reads back each kind of output
 * from a six-minute run in a temporary folder; the other checks that a bad document and a bad
 * option end with different exit codes. The test framework builds a new instance for each test, so
 * each has its own folder field, disposed when the test ends.
 */
using System.Text.Json;
using Verdelle.Desktop.CommandLine;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Simulate;
using Verdelle.Tests.Desktop;
using Verdelle.Tests.Platform;

namespace Verdelle.Tests.Simulate;

public sealed class SimulateCommandTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private (int Exit, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        // The subcommand's name is put in front here, so tests pass only its options; both writers
        // are captured instead of the console.
        int exit = VerdelleCommandLine.Run(["simulate", .. args], output, errors);
        return (exit, output.ToString(), errors.ToString());
    }

    [Fact]
    public void ARunWritesTheReportTheTablesTheMovesAndTheChartsAndSaysHowFastItWas()
    {
        // 0.1 hours is 360 simulated seconds, the number behind the block and row counts below.
        var (exit, output, errors) = Run("--hours", "0.1", "--out", folder.Path);

        // The captured error text is the failure message, so a failed run shows its own reason.
        Assert.True(exit == ExitCode.Ok, errors);
        Assert.Contains("First units:", output);
        Assert.Contains("simulated hours per wall second", output);
        using (var report = JsonDocument.Parse(File.ReadAllText(folder.File(SimulateCommand.ReportFile))))
        {
            var root = report.RootElement;
            Assert.Equal("greedy", root.GetProperty("player").GetString());
            Assert.Equal(BuiltInGame.Ventures.Count, root.GetProperty("runs")[0].GetProperty("ventures").GetArrayLength());
            // The first venture is owned from second 0 of the first run.
            Assert.Equal(0, root.GetProperty("runs")[0].GetProperty("ventures")[0].GetProperty("firstUnit").GetDouble());
            // 360 seconds fill one block of 300 and part of a second, which is counted too.
            Assert.Equal(2, root.GetProperty("milestonesPerBlock").GetArrayLength());
            Assert.True(root.GetProperty("speed").GetProperty("hoursPerWallSecond").GetDouble() > 0);
        }
        var timeline = File.ReadAllLines(folder.File(SimulateCommand.TimelineFile));
        Assert.StartsWith("time,balance,earnings_per_second,lifetime,", timeline[0]);
        Assert.Equal(1 + 6 * 60 / 10 + 1, timeline.Length); // the header, the start and every 10 s of six minutes
        var events = File.ReadAllLines(folder.File(SimulateCommand.EventsFile));
        Assert.Contains(events, e => e.Contains(",buy-unit,", StringComparison.Ordinal));
        Assert.StartsWith("# session 1: verdelle script --clock ", File.ReadAllText(folder.File(SimulateCommand.MovesFile)));
        foreach (var chart in new[] { Charts.MoneyFile, Charts.DecisionsFile, Charts.WaitsFile })
        {
            var picture = PngPicture.Read(folder.File(chart));
            Assert.Equal((1000, 560), (picture.Width, picture.Height));
            // Something is drawn: not every pixel is the background's.
            var corner = picture.At(0, 0);
            // Samples 100 points along the row at half height, x from 100 to 892 in steps of 8;
            // one that differs from the corner pixel is enough.
            Assert.Contains(Enumerable.Range(0, 100), i => picture.At(100 + i * 8, 280) != corner);
        }
    }

    [Fact]
    public void ADocumentThatDoesNotLoadIsAGameDataErrorAndAWrongOptionAUsageError()
    {
        // The player, the folder and the hours are valid here, so the missing document is what the
        // exit code reports.
        var (exit, _, errors) = Run("--game-data", folder.File("missing.xml"), "--out", folder.Path, "--hours", "0.01");
        Assert.Equal(ExitCode.GameData, exit);
        Assert.Contains("game data", errors);

        Assert.Equal(ExitCode.Usage, Run("--player", "nobody").Exit);
    }
}
