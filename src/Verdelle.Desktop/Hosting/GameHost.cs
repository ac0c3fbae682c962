using Verdelle.Desktop.Scenes;
using Verdelle.Platform;
using Verdelle.Platform.Services;
using Verdelle.Scenes;

namespace Verdelle.Desktop.Hosting;

/// <summary>
/// The one start-up of every front-end (the window, the script driver, the generator): the player's services on
/// a checked data folder, the engine, and — on the thread that made the host — the game's scene, replaced by the
/// failure card when the game data does not load.
/// </summary>
public sealed class GameHost
{
    private readonly int ownerThread = Environment.CurrentManagedThreadId;

    private GameHost(Engine engine, HostServices services)
    {
        Engine = engine;
        DataDirectory = services.DataDirectory;
        GameTimeClock = services.GameTimeClock;
    }

    public Engine Engine { get; }

    /// <summary>The player's data folder, full and existing.</summary>
    public string DataDirectory { get; }

    /// <summary>The clock that moves with game time, when the settings asked for one.</summary>
    public GameTimeWallClock? GameTimeClock { get; }

    /// <summary>Why the game did not start (the document and the reason); null while it runs or before it starts.</summary>
    public string? LoadFailure { get; private set; }

    /// <summary>Creates the services and the engine; throws <see cref="HostFailure"/> when the data folder cannot be used.</summary>
    public static GameHost Create(HostSettings settings)
        => Create(settings, HostServices.Create(settings, HostServices.CheckDataDirectory(settings)));

    /// <summary>Creates the engine on services made beforehand (perhaps on a worker); the calling thread owns the scene.</summary>
    public static GameHost Create(HostSettings settings, HostServices services)
    {
        var engine = new Engine(services.Services);
        services.Attach(engine);
        if (settings.MaxFrameTime is { } cap) engine.Clock.MaxDeltaTime = cap;
        return new GameHost(engine, services);
    }

    /// <summary>
    /// Builds and starts the game's scene; when the document does not load, the failure card takes its place.
    /// Runs on the thread that created the host, so the scene is only ever touched from the thread that steps it.
    /// </summary>
    /// <returns>Why the game did not start, or null.</returns>
    public string? StartGame(string? gameDataFile)
    {
        EnsureOwnerThread();
        try
        {
            LoadFailure = GameBootstrap.Start(Engine, new GameOptions { GameDataPath = gameDataFile }).LoadFailure;
        }
        catch (Exception e)
        {
            // One line on standard error; the details go to the log file alone.
            Engine.Services.Log.Error("The game failed while starting: " + e.Message);
            Engine.Services.Log.Info(e.ToString());
            LoadFailure = "the game failed while starting: " + e.Message;
        }
        if (LoadFailure != null) ErrorScreen.Show(Engine, LoadFailure);
        return LoadFailure;
    }

    /// <summary>The widget demonstration instead of the game.</summary>
    public void StartDemo()
    {
        EnsureOwnerThread();
        DemoScene.Build(Engine);
    }

    private void EnsureOwnerThread()
    {
        if (Environment.CurrentManagedThreadId != ownerThread)
            throw new InvalidOperationException("The scene is built on the thread that created the host and steps the engine.");
    }
}
