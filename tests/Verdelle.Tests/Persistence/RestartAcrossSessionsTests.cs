/*
 * Follows one game across a quit and a return through real files. The first world plays until a
 * manager is hired and then quits; the second opens the same data folder with a clock set one hour
 * later. The test compares the restored venture with values noted before the quit and works out
 * the offline pay from them. The two worlds must not overlap, because the state of gamemanager is
 * static and the save passes between them on disk.
 */
using Verdelle.Core;
using Verdelle.Platform.Hosting;
using Verdelle.Platform.Services;
using Verdelle.Platform.Widgets;
using Verdelle.Scenes;
using Verdelle.UI;

namespace Verdelle.Tests.Persistence;

/// <summary>Plays a few minutes, quits, and comes back an hour later on the same data folder.</summary>
public sealed class RestartAcrossSessionsTests : IDisposable
{
    private static readonly DateTime FirstStart = new(2026, 6, 12, 18, 0, 0, DateTimeKind.Local);
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "verdelle-restart-" + Guid.NewGuid().ToString("N"));
    private readonly string resources = Path.Combine(AppContext.BaseDirectory, "Resources");

    public void Dispose()
    {
        // A folder that is missing or still in use raises an IOException, which is ignored so that
        // cleaning up cannot fail the test.
        try { Directory.Delete(dataFolder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Taps the bins whenever they stop, buys the first upgrade, ten bins, the manager, then more bins.</summary>
    private static void PlayBins(HeadlessHost host, double seconds)
    {
        var bins = gamemanager.StoreList[0];
        var lids = gamemanager.StoreUpgrades[0];
        // Makes at most one purchase per half second of game time, so 240 seconds give 480 chances
        // to buy.
        for (double t = 0; t < seconds; t += 0.5)
        {
            if (!bins.StartTimer) bins.OnStartTimer();
            // Goes false at ten bins until the manager is hired, so the money is saved up for him
            // instead of being spent on more bins.
            bool wantsBins = lids.UpgradeUnlocked && (bins.StoreCount < 10 || bins.ManagerUnlocked);
            if (!lids.UpgradeUnlocked && gamemanager.CanBuy(lids.UpgradeCost)) lids.UnlockUpgrade();
            else if (wantsBins && gamemanager.CanBuy(bins.GetNextStoreCost())) bins.BuyStores();
            else if (bins.StoreCount >= 10 && !bins.ManagerUnlocked && gamemanager.CanBuy(bins.ManagerCost)) bins.UnlockManager();
            host.Seconds(0.5);
        }
    }

    private static double ParsedCash(string text)
    {
        Assert.True(Verdelle.Persistence.MoneyText.TryRead(text, out double cash), "the saved cash does not read: " + text);
        return cash;
    }

    [Fact]
    public void AnHourAwayIsPaidAndTheGameComesBackWithTheOfflinePanelOpen()
    {
        HeadlessHost? firstHost = null;
        // The clock is needed to create the services, before any host exists. The lambda looks up
        // firstHost on each call and counts 0 seconds until it is set.
        var firstClock = new GameTimeWallClock(FirstStart, () => firstHost?.Engine.Clock.TimeSinceStart ?? 0);
        int count;
        float multiplier, cycle;
        DateTime quitAt;
        using (var first = new TestWorld(EngineServices.ForPlayer(dataFolder, resources, seed: 7, clock: firstClock)))
        {
            firstHost = first.Host;
            first.StartGame(SixVentureGame.Options);
            PlayBins(first.Host, 4 * 60);
            var bins = gamemanager.StoreList[0];
            Assert.True(bins.ManagerUnlocked, "four minutes of play should hire the bins' manager");
            (count, multiplier, cycle) = (bins.StoreCount, bins.CurrentMultiplier, bins.StoreTimer);
            // Noted just before quitting, so the second clock starts exactly one hour after the
            // save.
            quitAt = firstClock.Now;
            first.Host.Quit();
        }

        var secondClock = new ManualWallClock(quitAt.AddHours(1));
        using var second = new TestWorld(EngineServices.ForPlayer(dataFolder, resources, seed: 7, clock: secondClock));
        // Read before the game starts, while the store still holds what the first run wrote.
        string savedCash = second.Services.Preferences.GetString("Cash");
        second.StartGame(SixVentureGame.Options);

        var restored = gamemanager.StoreList[0];
        Assert.Equal((count, multiplier, cycle), (restored.StoreCount, restored.CurrentMultiplier, restored.StoreTimer));
        Assert.True(restored.ManagerUnlocked && restored.StartTimer);
        Assert.True(gamemanager.StoreUpgrades[0].UpgradeUnlocked);
        Assert.False(gamemanager.StoreUpgrades[1].UpgradeUnlocked);
        Assert.All(gamemanager.StoreList.GetRange(1, 5), v => Assert.Equal(0, v.StoreCount));

        // The hour less the one second of slack, over the cycle, in payouts of the bins.
        float payout = multiplier * (0.3f * count);
        // Parts of a cycle are paid too: a cycle of 5 seconds would give 3599 / 5 = 719.8 payouts.
        double expected = (double)(3599f / cycle) * (double)payout;
        Assert.Equal(expected, gamemanager.Idleprofits);
        // No shareholder bonus is expected, so the credit is added as it is. The saved text has
        // only 15 digits, hence the comparison to six decimals.
        Assert.Equal(ParsedCash(savedCash) + expected, gamemanager.CurrentBalance, 6);
        Assert.Equal(UIManager.State.LoadGame, UIManager.CurrentState);
        Assert.True(UIManager.instance!.LoadGamePanel!.ActiveInHierarchy);
        var shown = second.Engine.Scene.FindActive(UIManager.IdleProfitsTextName)!.GetComponent<Label>()!;
        Assert.Equal(gamemanager.FormatNumber(gamemanager.Idleprofits), shown.Text);
    }
}
