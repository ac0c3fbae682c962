/*
 * Runs one document through the command line, the game and the script driver in a single test. The
 * Verdelle helper starts the built program as a separate process to write the first document,
 * which the test then loads into its own world, where PatientPlayer plays it. The script driver
 * plays the same document, and a second process writes a new one from it, whose top-level values
 * must equal the first's. Everything written goes into one temporary folder, removed by Dispose.
 */
using System.Diagnostics;
using System.Xml;
using Verdelle.Core;
using Verdelle.Data;
using Verdelle.Platform.Services;
using Verdelle.Scenes;
using Verdelle.Tests.Scripting;

namespace Verdelle.Tests.Generator;

/// <summary>
/// The designer's round trip with the real executable: generate a twelve-venture game, play it for ten
/// minutes on the headless host and through the script driver, and write it again from its own parameters.
/// </summary>
public sealed class GeneratorRoundTripTests : IDisposable
{
    private const int PlaySeconds = 600;
    private static readonly TimeSpan ProcessLimit = TimeSpan.FromMinutes(2);

    private readonly TestWorld world = new();
    private readonly string folder = Directory.CreateTempSubdirectory("verdelle-roundtrip-").FullName;

    public void Dispose()
    {
        world.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void ATwelveVentureGamePlaysForTenMinutesAndIsWrittenAgainFromItsOwnParameters()
    {
        var first = Path.Combine(folder, "twelve.xml");
        // Only the number of ventures is set, so the 60 upgrades come from the default of five for
        // each of the twelve. The player data is pointed into the temporary folder too.
        var (exit, output, errors) = Verdelle("generate", first, "--set", "NumberOfStores=12", "--data-dir", Path.Combine(folder, "player"));
        Assert.True(exit == 0, errors);
        Assert.Contains("12 ventures, 60 upgrades", output);

        var session = world.StartGame(new GameOptions { GameDataPath = first });
        // Checked before the counts, so that a document the game cannot load fails here with its
        // reason and not as a wrong number of ventures.
        Assert.Null(session.LoadFailure);
        Assert.Equal(12, gamemanager.StoreList.Count);
        Assert.Equal(60, gamemanager.StoreUpgrades.Count);
        PatientPlayer.Play(world, PlaySeconds);
        Assert.Equal(gamemanager.State.Running, gamemanager.CurrentState);
        Assert.True(gamemanager.LifeTimeEarnings > 1000, "earned " + gamemanager.LifeTimeEarnings);
        // The thresholds are loose on purpose of what they show: the game earns, at least three
        // ventures are owned and the first has its manager, whatever the exact sums.
        Assert.True(gamemanager.StoreList.FindAll(v => v.StoreCount > 0).Count >= 3);
        Assert.True(gamemanager.StoreList[0].ManagerUnlocked);
        Assert.DoesNotContain(world.Services.Log.Memory.Entries, e => e.Level == LogLevel.Error);

        PlaysTenMinutesThroughTheScriptDriver(first);

        // The first document is now the source of the parameters. Only its top level is compared,
        // so differing ventures would not fail the test.
        var again = Path.Combine(folder, "again.xml");
        (exit, output, errors) = Verdelle("generate", again, "--from", first, "--keep-player-data", "--data-dir", Path.Combine(folder, "player"));
        Assert.True(exit == 0, errors);
        Assert.Contains("12 ventures, 60 upgrades", output);
        Assert.Equal(TopLevel(first), TopLevel(again));
    }

    /// <summary>The same document played as a designer would check it: `verdelle script --game-data`, tapping and buying.</summary>
    private static void PlaysTenMinutesThroughTheScriptDriver(string document)
    {
        var script = new System.Text.StringBuilder();
        // The consent question and the tutorial open over a new game, so both are closed before
        // the ventures are tapped.
        script.Append("click ConsentOkButton\nclick TutorialDoneButton\n");
        // 600 seconds in steps of 5 make 120 rounds, each with a tap, a purchase attempt and a
        // wait.
        for (int second = 0; second < PlaySeconds; second += 5)
            script.Append("click StorePanel/#0/IconImage\nclick StorePanel/#0/BuyButton\nwait 5\n");
        script.Append("state\nquit\n");

        using var run = new ScriptRun();
        var answers = run.Answers(script.ToString(), "--game-data", document, "--seed", "7");
        // The last answer belongs to "quit", so the one before it holds the JSON written for
        // "state".
        var state = ScriptRun.Json(answers[^2]);
        Assert.Equal("Running", state.GetProperty("state").GetString());
        Assert.Equal(12, state.GetProperty("ventures").GetArrayLength());
        Assert.True(state.GetProperty("ventures")[0].GetProperty("count").GetInt32() > 1, "the first venture was never bought");
        Assert.True(state.GetProperty("lifetime").GetDouble() > 100, "lifetime " + state.GetProperty("lifetime").GetDouble());
        Assert.DoesNotContain(answers, a => a.StartsWith("error", StringComparison.Ordinal));
    }

    /// <summary>The settings and parameters of a document, element by element, without its ventures.</summary>
    private static List<string> TopLevel(string path)
    {
        // The list keeps document order and Assert.Equal compares it in order, so a moved element
        // fails as surely as a changed value.
        var values = new List<string>();
        foreach (XmlNode node in GameDataDocument.ParseFile(path).DocumentElement!.ChildNodes)
            if (node.Name != "store") values.Add(node.Name + "=" + node.InnerText);
        return values;
    }

    private static (int Exit, string Output, string Errors) Verdelle(params string[] args)
    {
        // The built verdelle.dll lies beside the tests and is run through dotnet. UseShellExecute
        // must be false for the streams to be redirected and the environment to be set, and
        // ArgumentList passes each argument whole, even a path with spaces.
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "verdelle.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        // The document carries the machine's number conventions; the game reads prices with ".".
        info.Environment["LANG"] = "C.UTF-8";
        // LC_ALL takes precedence over LANG, so a value inherited from the machine would otherwise
        // win.
        info.Environment["LC_ALL"] = "C.UTF-8";
        using var process = Process.Start(info)!;
        // Both streams are read while the process runs. If they were read only after the wait, a
        // full pipe could block the child and the wait would end in the timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(ProcessLimit))
        {
            // The process is stopped with its children before the throw, so that nothing keeps
            // running after the failed test.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("verdelle generate did not finish within " + ProcessLimit);
        }
        return (process.ExitCode, output.Result, errors.Result);
    }
}
