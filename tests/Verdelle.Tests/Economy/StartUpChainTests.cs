using Verdelle.Core;
using Verdelle.Scenes;

namespace Verdelle.Tests.Economy;

public sealed class StartUpChainTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheGamesOwnDocumentStartsANewGameWithSixVentures()
    {
        var session = GameBootstrap.Start(new GameOptions());

        Assert.Null(session.LoadFailure);
        Assert.Equal(gamemanager.State.Running, gamemanager.CurrentState);
        Assert.Equal(6, gamemanager.StoreList.Count);
        Assert.Equal(30, gamemanager.StoreUpgrades.Count);
        Assert.Equal(10, gamemanager.CurrentBalance);
        var first = gamemanager.StoreList[0];
        Assert.Equal("bin", first.StoreImage);
        Assert.Equal(1, first.StoreCount);
        Assert.True(first.StoreUnlocked);
    }
}
