using Verdelle.Platform;
using Verdelle.Platform.Services;

namespace Verdelle.Desktop.Hosting;

/// <summary>
/// The half of a start-up that touches no scene and no window: the checked data folder and the player's
/// services (the store read from disk, the log file opened). It may be made on a worker while the window opens.
/// </summary>
public sealed class HostServices
{
    private Engine? engine;

    private HostServices(HostSettings settings, string dataDirectory)
    {
        DataDirectory = dataDirectory;
        // The clock reads the engine the host attaches: it starts at zero game seconds.
        GameTimeClock = settings.GameTimeClockStart is { } start
            ? new GameTimeWallClock(start, () => engine?.Clock.TimeSinceStart ?? 0)
            : null;
        try
        {
            Services = EngineServices.ForPlayer(dataDirectory, seed: settings.Seed, clock: GameTimeClock,
                openStoreOnFirstUse: settings.OpenStoreOnFirstUse);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new HostFailure($"the data folder '{dataDirectory}' cannot be used: {e.Message}");
        }
    }

    public EngineServices Services { get; }

    /// <summary>The player's data folder, full and existing.</summary>
    public string DataDirectory { get; }

    /// <summary>The clock that moves with game time, when the settings asked for one.</summary>
    public GameTimeWallClock? GameTimeClock { get; }

    /// <summary>The data folder the settings name, created when missing; throws <see cref="HostFailure"/> when it cannot be used.</summary>
    public static string CheckDataDirectory(HostSettings settings)
        => Platform.Storage.DataDirectory.TryPrepare(settings.DataDirectory, out var folder, out var problem)
            ? folder
            : throw new HostFailure(problem!);

    /// <summary>The services on a folder from <see cref="CheckDataDirectory"/>.</summary>
    public static HostServices Create(HostSettings settings, string checkedDataDirectory) => new(settings, checkedDataDirectory);

    internal void Attach(Engine attached) => engine = attached;
}
