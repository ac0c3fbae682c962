using Verdelle.Core;
using Verdelle.Platform;
using Verdelle.UI;

namespace Verdelle.Tests.Architecture;

public sealed class TwoGamesTests
{
    [Fact]
    public void TwoGamesInOneProcessEachHaveTheirOwnVenturesScreenAndMoney()
    {
        var first = new TestWorld();
        var firstGame = first.StartGame();
        var second = new TestWorld();
        var secondGame = second.StartGame();

        Assert.Equal(16, firstGame.Economy.StoreList.Count);
        Assert.Equal(16, secondGame.Economy.StoreList.Count);
        Assert.NotSame(firstGame.Ui, secondGame.Ui);
        Assert.Same(first.Scene, firstGame.Ui!.GameObject.Scene);
        Assert.Same(second.Scene, secondGame.Ui!.GameObject.Scene);

        firstGame.Economy.AddToBalance(1000);
        first.Host.Frames(20);
        second.Host.Frames(20);
        Assert.Equal(1010, firstGame.Economy.CurrentBalance);
        Assert.Equal(10, secondGame.Economy.CurrentBalance);
        Assert.Equal("1010 Inf", firstGame.Ui.CurrentBalanceText!.Text);
        Assert.Equal("10 Inf", secondGame.Ui.CurrentBalanceText!.Text);

        // The members the game keeps static answer for the game that was stepped last.
        Assert.Same(secondGame.Ui, UIManager.instance);
        first.Host.Frames(1);
        Assert.Same(firstGame.Ui, UIManager.instance);
        Assert.Equal(1010, gamemanager.CurrentBalance);
        Assert.Same(first.Engine, Engine.Ambient);
    }

    [Fact]
    public void GamesOnSeveralThreadsAtOnceDoNotSeeEachOther()
    {
        var balances = new double[4];
        Parallel.For(0, balances.Length, i =>
        {
            var world = new TestWorld();
            var game = world.StartGame();
            game.Economy.AddToBalance(100 * (i + 1));
            world.Host.Seconds(5);
            balances[i] = gamemanager.CurrentBalance;
        });
        Assert.Equal(new double[] { 110, 210, 310, 410 }, balances);
    }
}
