using Verdelle.Platform.Resources;
using Verdelle.Platform.Storage;

namespace Verdelle.Platform.Services;

/// <summary>The services of one engine; every one can be swapped, so tests and scripted runs control them.</summary>
public sealed class EngineServices
{
    public required LogHub Log { get; init; }
    public required IPreferenceStore Preferences { get; set; }
    public required IWallClock WallClock { get; set; }
    public required RandomServices Random { get; init; }
    public required AssetLibrary Assets { get; init; }
    /// <summary>The rewarded-video service; null: none (the engine then offers one that never has a video).</summary>
    public IRewardedVideoService? Video { get; set; }
    /// <summary>The sound service; null: none (the engine then offers one that plays nothing).</summary>
    public ISoundService? Sound { get; set; }

    /// <summary>Where the store, the log file and other per-player files live (null: nowhere on disk).</summary>
    public string? DataDirectory { get; init; }

    /// <summary>In-memory store, memory log, a fixed clock, a seeded generator and the default resources folder.</summary>
    public static EngineServices InMemory(string? resourcesRoot = null, int seed = 1)
    {
        var log = new LogHub();
        return new EngineServices
        {
            Log = log,
            Preferences = new MemoryPreferenceStore(log),
            WallClock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Random = new RandomServices(seed),
            Assets = new AssetLibrary(resourcesRoot ?? AssetLibrary.DefaultRoot()),
        };
    }

    /// <summary>
    /// The least real time between two writes of the player's store at the end of frames: every autosave of a game
    /// played in real time (4.5 s apart) reaches the disk, while a script playing hours in seconds writes a few times.
    /// </summary>
    public static readonly TimeSpan PlayerStoreWriteInterval = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The services of a real run: the file store and the log file in the data directory, the log also on
    /// standard error, the system clock unless one is given, and the generator seeded when a seed is given.
    /// Warnings and errors also go to a problems log of their own, which routine lines never rotate away.
    /// With <paramref name="openStoreOnFirstUse"/> the store's file is not read (or touched) until the store is used.
    /// </summary>
    public static EngineServices ForPlayer(string dataDirectory, string? resourcesRoot = null, int? seed = null, IWallClock? clock = null,
        bool openStoreOnFirstUse = false)
    {
        var folder = Path.GetFullPath(dataDirectory);
        Directory.CreateDirectory(folder);
        var wallClock = clock ?? new SystemWallClock();
        var log = new LogHub(new ConsoleLogSink(), new FileLogSink(Path.Combine(folder, FileLogSink.DefaultFileName)),
            new FileLogSink(Path.Combine(folder, FileLogSink.ProblemsFileName), oldGenerations: FileLogSink.ProblemsGenerations,
                minimumLevel: LogLevel.Warning));
        var storePath = Path.Combine(folder, FilePreferenceStore.DefaultFileName);
        return new EngineServices
        {
            Log = log,
            Preferences = openStoreOnFirstUse
                ? new DeferredPreferenceStore(() => new FilePreferenceStore(storePath, log, wallClock, PlayerStoreWriteInterval))
                : new FilePreferenceStore(storePath, log, wallClock, PlayerStoreWriteInterval),
            WallClock = wallClock,
            Random = new RandomServices(seed),
            Assets = new AssetLibrary(resourcesRoot ?? AssetLibrary.DefaultRoot()),
            DataDirectory = folder,
        };
    }
}
