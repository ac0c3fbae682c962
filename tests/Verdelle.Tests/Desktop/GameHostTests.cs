/*
 * Checks how a game host starts: which thread may build the scene, and what stands in the scene
 * when the game data cannot be loaded. Each test creates a host over a data folder inside its own
 * temporary folder, calls StartGame and then reads the scene roots; a null result means that the
 * start succeeded.
 */
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Scenes;

namespace Verdelle.Tests.Desktop;

/// <summary>The one start-up of the front-ends, in this process with a data folder of its own.</summary>
public sealed class GameHostTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("verdelle-host-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void TheSceneIsBuiltOnlyOnTheThreadThatMadeTheHost()
    {
        var host = GameHost.Create(new HostSettings { DataDirectory = Path.Combine(folder, "data") });

        // Record.Exception catches the refusal inside the thread, where an unhandled exception
        // would end the test process. Join makes the result ready to read.
        Exception? refused = null;
        var elsewhere = new Thread(() => refused = Record.Exception(() => host.StartGame(null)));
        elsewhere.Start();
        elsewhere.Join();

        Assert.IsType<InvalidOperationException>(refused);
        // The refusal has to come before anything is built, so that the same host can still start
        // here.
        Assert.Empty(host.Engine.Scene.Roots);
        Assert.Null(host.StartGame(null));
        Assert.NotNull(host.Engine.Scene.FindActive("CurrentBalanceText"));
    }

    [Fact]
    public void AGameDataDocumentThatDoesNotLoadIsReplacedByTheFailureCard()
    {
        string missing = Path.Combine(folder, "missing.xml");
        var host = GameHost.Create(new HostSettings { DataDirectory = Path.Combine(folder, "data"), MaxFrameTime = 0.25f });

        string? failure = host.StartGame(missing);

        Assert.Contains("missing.xml: error: the file does not exist", failure);
        Assert.Equal(failure, host.LoadFailure);
        // Destroyed roots may still be listed, so only live ones count.
        var root = Assert.Single(host.Engine.Scene.Roots, r => !r.IsDestroyed);
        Assert.Equal("LoadFailureScreen", root.Name);
        Assert.Equal(ErrorScreen.Title, root.Find("Card")!.Find("Title")!.GetComponent<Verdelle.Platform.Widgets.Label>()!.Text);
        Assert.Equal(0.25f, host.Engine.Clock.MaxDeltaTime);
        Assert.Equal(Path.Combine(folder, "data"), host.DataDirectory);
    }
}
