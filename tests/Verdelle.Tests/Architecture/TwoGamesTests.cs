/*
 * Checks that games running in one process share no state, even though some members are static.
 * The first test starts two worlds side by side, changes the money in one and then steps them in a
 * chosen order to see which game the static members answer for. The second runs four games in
 * parallel and lets each read its balance through the static member on its own thread.
 */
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

        int ventures = BuiltInGame.Ventures.Count;
        double start = BuiltInGame.Settings.StartingBalance;
        Assert.Equal(ventures, firstGame.Economy.StoreList.Count);
        Assert.Equal(ventures, secondGame.Economy.StoreList.Count);
        Assert.NotSame(firstGame.Economy.StoreList[0], secondGame.Economy.StoreList[0]);
        Assert.NotSame(firstGame.Ui, secondGame.Ui);
        Assert.Same(first.Scene, firstGame.Ui!.GameObject.Scene);
        Assert.Same(second.Scene, secondGame.Ui!.GameObject.Scene);

        firstGame.Economy.AddToBalance(1000);
        // The second world is stepped last on purpose: the static instance checked below must then
        // be the second game's, and a single frame of the first must switch it back.
        first.Host.Frames(20);
        second.Host.Frames(20);
        Assert.Equal(start + 1000, firstGame.Economy.CurrentBalance);
        Assert.Equal(start, secondGame.Economy.CurrentBalance);
        Assert.Equal(Inf(start + 1000), firstGame.Ui.CurrentBalanceText!.Text);
        Assert.Equal(Inf(start), secondGame.Ui.CurrentBalanceText!.Text);

        // The members the game keeps static answer for the game that was stepped last.
        Assert.Same(secondGame.Ui, UIManager.instance);
        first.Host.Frames(1);
        Assert.Same(firstGame.Ui, UIManager.instance);
        Assert.Equal(start + 1000, gamemanager.CurrentBalance);
        Assert.Same(first.Engine, Engine.Ambient);
    }

    [Fact]
    public void GamesOnSeveralThreadsAtOnceDoNotSeeEachOther()
    {
        // Each iteration writes only the slot of its own index, so the threads need no lock and
        // the results keep a fixed order.
        var balances = new double[4];
        Parallel.For(0, balances.Length, i =>
        {
            var world = new TestWorld();
            var game = world.StartGame();
            // A different amount for each game, 100 to 400, so that a balance read from a
            // neighbour shows up as a wrong number.
            game.Economy.AddToBalance(100 * (i + 1));
            world.Host.Seconds(5);
            balances[i] = gamemanager.CurrentBalance;
        });
        double start = BuiltInGame.Settings.StartingBalance;
        Assert.Equal(new[] { start + 100, start + 200, start + 300, start + 400 }, balances);
    }

    /// <summary>
    /// Rounds to whole units in the invariant culture, so 1010 gives "1010 Inf" whatever the
    /// machine's regional settings.
    /// </summary>
    private static string Inf(double amount) => amount.ToString("F0", System.Globalization.CultureInfo.InvariantCulture) + " Inf";
}
