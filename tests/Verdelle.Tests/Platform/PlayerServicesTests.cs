/*
 * Runs the engine on the services a player gets, with real files in a temporary folder:
 * preferences, the log and the choice of data directory. The constructor builds the world over
 * that folder with a fixed seed and a wall clock that stands still, so names made from the time
 * can be predicted. Most checks read the files themselves rather than asking the object that wrote
 * them, since what matters is what would survive the process.
 */
using Verdelle.Persistence;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Platform.Timing;

namespace Verdelle.Tests.Platform;

/// <summary>
/// xUnit runs the classes of one collection one after another. That matters here because one test
/// replaces Console.Error, which belongs to the whole process.
/// </summary>
[Collection(ProcessWideState.Name)]
public sealed class PlayerServicesTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly TestWorld world;

    public PlayerServicesTests()
    {
        var clock = new ManualWallClock(new DateTime(2026, 12, 23, 12, 15, 0));
        world = new TestWorld(EngineServices.ForPlayer(folder.Path, Path.Combine(AppContext.BaseDirectory, "Resources"), seed: 7, clock: clock));
    }

    public void Dispose()
    {
        // The world goes first, because its services keep their files in the folder.
        world.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Reads the value from the file, past whatever the store holds in memory. Null means that
    /// there is no file yet or no such key in it.
    /// </summary>
    private int? CashOnDisk()
    {
        var path = folder.File(FilePreferenceStore.DefaultFileName);
        if (!File.Exists(path)) return null;
        var values = PreferenceFileFormat.TryRead(File.ReadAllBytes(path), out _)!;
        return values.TryGetValue("Cash", out var v) ? v.IntValue : null;
    }

    private sealed class Saver : Component
    {
        /// <summary>
        /// Set by the test, so that the component can look at the disk in the middle of a frame.
        /// </summary>
        public Func<int?> ReadDisk = () => null;
        public readonly List<string> Seen = new();

        protected override void Update()
        {
            if (Time.FrameCount != 3) return;
            Prefs.SetInt("Cash", 42);
            Seen.Add("during frame 3: " + ReadDisk());
        }

        /// <summary>
        /// Changes the store while the engine is quitting, so the last write has to come after the
        /// quit hooks.
        /// </summary>
        protected override void OnApplicationQuit() => Prefs.SetInt("Cash", 99);
    }

    [Fact]
    public void TheStoreReachesTheDiskAtTheEndOfTheFrameThatChangedItAndOnQuit()
    {
        var saver = new GameObject("Saver", world.Scene).AddComponent<Saver>();
        saver.ReadDisk = CashOnDisk;
        world.Host.Frames(2);
        Assert.Null(CashOnDisk());

        world.Host.Frames(1);
        // The text ends after the colon because ReadDisk gave null: the value was set but not yet
        // written. It is on disk once the frame is over.
        Assert.Equal(new[] { "during frame 3: " }, saver.Seen);
        Assert.Equal(42, CashOnDisk());

        world.Host.Quit();
        Assert.Equal(99, CashOnDisk());
    }

    [Fact]
    public void AutosavesReachTheDiskPacedButTheSaveButtonWritesAtOnce()
    {
        var session = world.StartGame();
        var store = Assert.IsType<FilePreferenceStore>(world.Services.Preferences);
        Assert.Equal(EngineServices.PlayerStoreWriteInterval, store.WriteInterval);
        // Ten minutes of play as fast as the host runs: 133 autosaves, one write per interval of real time at most.
        var real = System.Diagnostics.Stopwatch.StartNew();
        world.Host.Seconds(600);
        // Pacing follows real time, not game time, so the allowed number of writes depends on how
        // long the run took on this machine.
        double intervals = real.Elapsed / store.WriteInterval;
        Assert.True(session.SavesWritten.Value >= 130);
        // Whole intervals plus 2 leaves room for the first write and for one at the edge of an
        // interval.
        Assert.InRange(store.WritesMade, 1, 2 + (int)intervals);

        // Changes the balance after the last autosave, so that the file can match only if the
        // button itself wrote it.
        session.Economy.AddToBalance(1234);
        session.Ui!.onClickSave();

        // A second store on the same path starts from the file and knows nothing of what the first
        // one has in memory.
        var saved = new FilePreferenceStore(store.FilePath).GetString("Cash");
        Assert.Equal(MoneyText.Write(session.Economy.CurrentBalance), saved);
    }

    [Fact]
    public void ThePlayersServicesLiveInTheDataDirectory()
    {
        var services = world.Services;
        Assert.Equal(folder.Path, services.DataDirectory);
        var store = Assert.IsType<FilePreferenceStore>(services.Preferences);
        Assert.Equal(folder.File("prefs.txt"), store.FilePath);
        Assert.Equal(new DateTime(2026, 12, 23, 12, 15, 0), services.WallClock.Now);

        services.Log.Error("The spirit is tired.");
        services.Log.Info("A venture opened.");
        var lines = File.ReadAllLines(folder.File(FileLogSink.DefaultFileName));
        // The entry must be the first line, so starting the services may not log anything before
        // it.
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[Error\] The spirit is tired\.$", lines[0]);
        Assert.EndsWith("[Information] A venture opened.", lines[1]);
        Assert.True(services.Log.Memory.Contains(LogLevel.Error, "The spirit is tired."));
    }

    [Fact]
    public void ADamagedFileFoundAtStartIsKeptUnderTheDatedName()
    {
        world.Services.Preferences.SetInt("Cash", 5);
        world.Services.Preferences.Flush();
        // Overwrites a good file behind the store's back. The 5 saved before must not come back:
        // the reopened store is empty, the damaged text is kept under a name taken from the wall
        // clock, and the log mentions that name.
        File.WriteAllText(folder.File("prefs.txt"), "scribbles");
        var reopened = EngineServices.ForPlayer(folder.Path, clock: new ManualWallClock(new DateTime(2026, 12, 23, 12, 15, 0)));
        Assert.Empty(reopened.Preferences.Snapshot());
        Assert.Equal("scribbles", File.ReadAllText(folder.File("prefs.damaged-20261223-121500.txt")));
        Assert.Contains("prefs.damaged-20261223-121500.txt", File.ReadAllText(folder.File("verdelle.log")));
    }

    [Fact]
    public void TheLogFileIsRotatedPastItsLimitKeepingOneOldGeneration()
    {
        var path = folder.File("rotating.log");
        var sink = new FileLogSink(path, maxBytes: 200, now: () => new DateTime(2026, 1, 1));
        // Each message is at least 38 characters, so eleven exceed 400 even without their time
        // stamps. Two files of about 200 bytes cannot hold them all, and the oldest entry has to
        // be gone.
        for (int i = 0; i < 11; i++) sink.Write(new LogEntry(LogLevel.Warning, "entry " + i + " " + new string('x', 30)));

        Assert.True(new FileInfo(path).Length < 200);
        Assert.True(File.Exists(path + ".1"));
        Assert.False(File.Exists(path + ".2"));
        Assert.Contains("entry 10", File.ReadAllText(path));
        Assert.DoesNotContain("entry 0 ", File.ReadAllText(path + ".1") + File.ReadAllText(path));
    }

    [Fact]
    public void ALogFileThatCannotBeWrittenNeverFailsTheGame()
    {
        // A folder with the log's name makes opening the file fail on every system.
        Directory.CreateDirectory(folder.File("a-folder.log"));
        var sink = new FileLogSink(folder.File("a-folder.log"));
        var stderr = Console.Error;
        var captured = new StringWriter();
        Console.SetError(captured);
        try
        {
            sink.Write(new LogEntry(LogLevel.Error, "first"));
            sink.Write(new LogEntry(LogLevel.Error, "second"));
        }
        finally
        {
            // Put back even if a write throws, or later tests would print into this writer.
            Console.SetError(stderr);
        }
        var reports = captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two failed writes give one report, so a broken log does not flood the error stream.
        Assert.Single(reports);
        Assert.Contains("a-folder.log cannot be written", reports[0]);
    }

    /// <summary>
    /// A given option is used as it stands, and a blank one counts as none. Otherwise the folder is
    /// added to the application data path, in lower case on Linux. With no such path the answer is
    /// null.
    /// </summary>
    [Theory]
    [InlineData("/games/mine", "/home/player/.local/share", true, "/games/mine")]
    [InlineData(null, "/xdg", true, "/xdg/verdelle")]
    [InlineData(null, "/appdata", false, "/appdata/Verdelle")]
    [InlineData("  ", "/appdata", false, "/appdata/Verdelle")]
    [InlineData(null, "", true, null)]
    public void TheDataDirectoryFollowsTheOptionThenTheSystemsApplicationDataFolder(string? option, string appData, bool linux, string? expected)
        => Assert.Equal(expected, DataDirectory.Choose(option, appData, linux));

    [Fact]
    public void WithoutTheOptionTheFolderIsTheRuntimesOwnLocalApplicationDataFolder()
    {
        string appData = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        Assert.Equal(Path.Combine(appData, OperatingSystem.IsLinux() ? "verdelle" : "Verdelle"), DataDirectory.Locate(null));
    }

    [Fact]
    public void AnExplicitDataDirectoryIsMadeFullAndCreated()
    {
        var wanted = folder.File("nested/saves");
        // The problem text is passed as the assertion's message, so a failure shows why the folder
        // was refused.
        Assert.True(DataDirectory.TryPrepare(wanted, out var prepared, out var problem), problem);
        Assert.Equal(wanted, prepared);
        Assert.True(Directory.Exists(wanted));
    }

    /// <summary>
    /// The second path has a missing folder between itself and the file, so the check has to climb
    /// past the direct parent. The message must name the folder that was asked for.
    /// </summary>
    [Theory]
    [InlineData("taken", "is a file")]
    [InlineData("taken/saves/more", "lies below the file")]
    public void AFolderThatIsAFileOrLiesBelowOneIsRefusedWithTheReason(string path, string reason)
    {
        File.WriteAllText(folder.File("taken"), "not a folder");
        Assert.False(DataDirectory.TryPrepare(folder.File(path), out _, out var problem));
        Assert.Contains(reason, problem);
        Assert.Contains(folder.File(path), problem);
    }
}
