using Verdelle.Core;
using Verdelle.Platform;
using Verdelle.Platform.Hosting;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Scenes;

namespace Verdelle.Tests;

/// <summary>A fresh engine on the headless host with the game's resources, for one test: a new game is a new world.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(EngineServices? services = null)
        => Host = new HeadlessHost(services ?? EngineServices.InMemory(Path.Combine(AppContext.BaseDirectory, "Resources")));

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public EngineServices Services => Host.Engine.Services;
    public SceneGraph Scene => Host.Engine.Scene;
    public GameSession Session => GameSession.Of(Engine);

    /// <summary>Builds and starts the game's scene on this world's engine.</summary>
    public GameSession StartGame(GameOptions? options = null) => GameBootstrap.Start(Engine, options ?? new GameOptions());

    public void Dispose() { }
}

/// <summary>The scene of the engine the running test created last, for fixtures that build objects for it.</summary>
internal static class TestScene
{
    public static SceneGraph Current => Engine.Ambient?.Scene ?? throw new InvalidOperationException("The test made no engine.");
}
