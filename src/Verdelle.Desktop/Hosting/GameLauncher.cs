using Verdelle.Desktop.Scenes;
using Verdelle.Platform;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Scenes;

namespace Verdelle.Desktop.Hosting;

/// <summary>The engine of a play session and what it shows: the game, the demonstration, or why the game could not start.</summary>
public sealed record LaunchedGame(Engine Engine, string? LoadFailure);

public static class GameLauncher
{
    /// <summary>Longest frame the game is stepped by, so a stall (a dragged window, a slow disk) does not jump the game.</summary>
    public const float MaxFrameTime = 1f / 3;

    public static LaunchedGame Start(PlayOptions options)
    {
        var services = EngineServices.ForPlayer(DataDirectory.Resolve(options.DataDirectory));
        var engine = new Engine(services);
        engine.Clock.MaxDeltaTime = MaxFrameTime;
        if (options.Demo)
        {
            DemoScene.Build(engine);
            return new LaunchedGame(engine, null);
        }

        string? failure = StartScene(engine, options.GameDataFile);
        if (failure != null) ErrorScreen.Show(engine, failure);
        return new LaunchedGame(engine, failure);
    }

    /// <summary>Builds and starts the game's scene on the current engine; the reason it failed, or null.</summary>
    public static string? StartScene(Engine engine, string? gameDataFile)
    {
        try
        {
            return GameBootstrap.Start(engine, new GameOptions { GameDataPath = gameDataFile }).LoadFailure;
        }
        catch (Exception e)
        {
            engine.Services.Log.Error("The game failed while starting: " + e);
            return "the game failed while starting: " + e.Message;
        }
    }
}
