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
    public void TheGamesOwnDocumentStartsANewGameWithItsSixteenVentures()
    {
        var session = world.StartGame(new GameOptions());

        Assert.Null(session.LoadFailure);
        Assert.Equal("GameData/savedata", session.Loader!.GameData!.Name);
        Assert.Equal(gamemanager.State.Running, gamemanager.CurrentState);
        Assert.Equal(16, gamemanager.StoreList.Count);
        Assert.Equal(80, gamemanager.StoreUpgrades.Count);
        Assert.Equal(101, gamemanager.CurrencyArray!.Count);
        Assert.Equal(10, gamemanager.CurrentBalance);
        Assert.Equal(10, gamemanager.LifeTimeEarnings);
        Assert.Equal("Verdelle", UIManager.instance!.GameNameText!.Text);
        Assert.True(UIManager.instance.TutorialPanel!.ActiveSelf);
        Assert.True(UIManager.instance.ConsentPanel!.ActiveSelf);

        var first = gamemanager.StoreList[0];
        Assert.Equal("bin", first.StoreImage);
        Assert.Equal(1, first.StoreCount);
        Assert.True(first.StoreUnlocked);
        Assert.Equal(new[] { 1f, 6.5f, 42.25f }, gamemanager.StoreList.Take(3).Select(s => s.BaseStoreCost));
        Assert.Equal(new[] { 5f, 6.5f, 8.45f }, gamemanager.StoreList.Take(3).Select(s => s.StoreTimer));
        Assert.Equal(new[] { 9f, 58.5f, 380.25f }, gamemanager.StoreList.Take(3).Select(s => s.ManagerCost));
        Assert.Equal(new[] { 48.75f, 97.5f, 146.25f, 195f, 243.75f }, gamemanager.StoreUpgrades.Skip(5).Take(5).Select(u => u.UpgradeCost));

        // Every manager entry and upgrade entry has found its list.
        Assert.All(gamemanager.StoreList, s => Assert.Equal("ManagerListPanel", s.StoreUI!.ManagerPrefab!.Parent!.Name));
        Assert.All(gamemanager.StoreUpgrades, u => Assert.Equal("UpgradesListPanel", u.UpgradePrefab!.Parent!.Name));
        Assert.Equal("Bin There Recycling: Sorting Station",
            gamemanager.StoreUpgrades[0].UpgradePrefab!.Find("UpgradeText")!.GetComponent<Label>()!.Text);

        // The second venture's first unit (6.5) is affordable, so its row shows; the third (42.25) and the rest are not.
        var rows = gamemanager.StoreList.Select(s => s.GetComponent<GroupFader>()!.Alpha).ToArray();
        Assert.Equal(new[] { 1f, 1f }.Concat(Enumerable.Repeat(0f, 14)), rows);
    }

    [Fact]
    public void TheVenturesStartTheirRoutinesAtTheFirstFrameAndTheMainLoopRefreshesTheScreen()
    {
        world.StartGame(new GameOptions());
        var first = gamemanager.StoreList[0];
        int routines = world.Engine.Routines.RunningCount;

        world.Host.Frames(1);

        Assert.Equal(routines + 16, world.Engine.Routines.RunningCount);
        Assert.Equal(1f, first.CurrentMultiplier);

        world.Host.Frames(14); // the main loop's second pass
        Assert.Equal("10 Inf", UIManager.instance!.CurrentBalanceText!.Text);
        Assert.Equal("Profit 0.0126000000163913", first.StoreUI!.earningsFromStoreText!.Text);
    }
}
