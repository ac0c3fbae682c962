/*
 * Follows a start of the built-in game from its data document to the screen. The first test
 * compares the loaded ventures, upgrades, managers and list rows with the definitions in
 * BuiltInGame, before a frame has run. The second steps the headless host to see the ventures'
 * routines begin and the main loop write the texts. Expected values come mostly from BuiltInGame,
 * so changing the game's numbers seldom means changing these tests.
 */
using System.Globalization;
using Verdelle.Core;
using Verdelle.Platform.Widgets;
using Verdelle.Scenes;
using Verdelle.UI;

namespace Verdelle.Tests.Economy;

public sealed class StartUpChainTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheGamesOwnDocumentStartsANewGameWithEveryVentureItDefines()
    {
        var session = world.StartGame(new GameOptions());
        var defined = BuiltInGame.Ventures;
        double start = BuiltInGame.Settings.StartingBalance;

        Assert.Null(session.LoadFailure);
        Assert.Equal("GameData/savedata", session.Loader!.GameData!.Name);
        Assert.Equal(gamemanager.State.Running, gamemanager.CurrentState);
        Assert.Equal(defined.Count, gamemanager.StoreList.Count);
        // Upgrades of all ventures share one flat list, in venture order and then in the order
        // within the venture; the cost comparison further down relies on that.
        Assert.Equal(defined.Sum(v => v.Upgrades.Count), gamemanager.StoreUpgrades.Count);
        Assert.Equal(101, gamemanager.CurrencyArray!.Count);
        Assert.Equal(start, gamemanager.CurrentBalance);
        // The starting balance counts as earned, so lifetime earnings don't begin at zero.
        Assert.Equal(start, gamemanager.LifeTimeEarnings);
        Assert.Equal("Verdelle", UIManager.instance!.GameNameText!.Text);
        Assert.True(UIManager.instance.TutorialPanel!.ActiveSelf);
        Assert.True(UIManager.instance.ConsentPanel!.ActiveSelf);

        var first = gamemanager.StoreList[0];
        // The first tip asks the player to tap the bin icon.
        Assert.Equal("bin", first.StoreImage);
        Assert.Equal(BuiltInGame.Settings.FirstStoreCount, first.StoreCount);
        Assert.True(first.StoreUnlocked);
        Assert.Equal(defined.Select(v => v.Name), gamemanager.StoreList.Select(s => s.StoreName));
        Assert.Equal(defined.Select(v => v.BaseStoreCost), gamemanager.StoreList.Select(s => s.BaseStoreCost));
        Assert.Equal(defined.Select(v => v.StoreTimer), gamemanager.StoreList.Select(s => s.StoreTimer));
        // Only the first manager of a venture supplies the hiring price, so a definition needs at
        // least one manager.
        Assert.Equal(defined.Select(v => v.Managers[0].Cost), gamemanager.StoreList.Select(s => s.ManagerCost));
        Assert.Equal(defined.SelectMany(v => v.Upgrades).Select(u => u.Cost), gamemanager.StoreUpgrades.Select(u => u.UpgradeCost));

        // Every manager entry and upgrade entry has found its list.
        Assert.All(gamemanager.StoreList, s => Assert.Equal("ManagerListPanel", s.StoreUI!.ManagerPrefab!.Parent!.Name));
        Assert.All(gamemanager.StoreUpgrades, u => Assert.Equal("UpgradesListPanel", u.UpgradePrefab!.Parent!.Name));
        Assert.Equal(defined[0].Name + ": " + defined[0].Upgrades[0].Name,
            gamemanager.StoreUpgrades[0].UpgradePrefab!.Find("UpgradeText")!.GetComponent<Label>()!.Text);

        // The rows of the ventures whose first unit the starting balance covers show; the others wait for the money.
        var rows = gamemanager.StoreList.Select(s => s.GetComponent<GroupFader>()!.Alpha).ToArray();
        // Alpha is 1 for a visible row and 0 for a hidden one. The first row shows whatever its
        // price, and a price equal to the starting balance is enough for the others.
        Assert.Equal(defined.Select((v, i) => i == 0 || v.BaseStoreCost <= start ? 1f : 0f), rows);
        // Keeps the comparison above meaningful: at least one venture must be too expensive at the
        // start.
        Assert.Contains(0f, rows);
    }

    [Fact]
    public void TheVenturesStartTheirRoutinesAtTheFirstFrameAndTheMainLoopRefreshesTheScreen()
    {
        world.StartGame(new GameOptions());
        var first = gamemanager.StoreList[0];
        // Counted before the first frame, so the difference afterwards is what the ventures' start
        // steps add: one routine for a venture.
        int routines = world.Engine.Routines.RunningCount;

        world.Host.Frames(1);

        Assert.Equal(routines + BuiltInGame.Ventures.Count, world.Engine.Routines.RunningCount);
        Assert.Equal(1f, first.CurrentMultiplier);

        world.Host.Frames(14); // the main loop's second pass
        // The balance is written without decimals and in the invariant culture, whereas the profit
        // below uses the current culture.
        Assert.Equal(BuiltInGame.Settings.StartingBalance.ToString("F0", CultureInfo.InvariantCulture) + " Inf", UIManager.instance!.CurrentBalanceText!.Text);
        // The starting units at the starting multiplier, in single precision, written with fifteen digits.
        float profit = BuiltInGame.Ventures[0].BaseStoreProfit * BuiltInGame.Settings.FirstStoreCount;
        Assert.Equal("Profit " + ((double)profit).ToString("G15", CultureInfo.CurrentCulture), first.StoreUI!.earningsFromStoreText!.Text);
    }
}
