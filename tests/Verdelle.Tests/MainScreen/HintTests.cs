using Verdelle.Core;
using Verdelle.UI;

namespace Verdelle.Tests.MainScreen;

/// <summary>The hints beside the rules: badges on the bar, the next venture's card, and how far an upgrade is.</summary>
public sealed class HintTests : IDisposable
{
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    // The six-venture game whose prices these tests step through (the bin at 1 Inf, a first upgrade at 7.5).
    private void StartPlaying() => screen.StartPlaying(File.ReadAllText(SixVentureGame.DocumentPath));

    [Fact]
    public void TheBarsBadgesCountWhatTheBalanceCoversInTheManagersAndUpgradesLists()
    {
        StartPlaying(); // 10 Inf: the first upgrade (7.5) only
        Assert.False(screen.Active("ManagersButton/Badge"));
        Assert.True(screen.Active("UpgradesButton/Badge"));
        Assert.Equal("1", screen.Text("UpgradesButton/Badge/BadgeCountText"));

        gamemanager.AddToBalance(140); // 150: the first manager (100) and several upgrades
        Assert.Equal("1", screen.Text("ManagersButton/Badge/BadgeCountText"));
        Assert.Equal(OpenUpgrades().ToString(), screen.Text("UpgradesButton/Badge/BadgeCountText"));

        screen.Click("ManagersButton");
        screen.Click("ManagerListPanel/#0/UnlockManagerButton");
        Assert.False(screen.Active("ManagersButton/Badge"), "the hire is bought, and 50 Inf covers no other");
        screen.Click("ManagersButton");
        int left = OpenUpgrades();
        Assert.True(left > 0);
        Assert.Equal(left.ToString(), screen.Text("UpgradesButton/Badge/BadgeCountText"));
    }

    /// <summary>The upgrades whose buy buttons take a click when the list is open (it is closed again after).</summary>
    private int OpenUpgrades()
    {
        screen.Click("UpgradesButton");
        int n = screen.Find("UpgradesListPanel").Children.Count(e => e.Find("UnlockUpgradeButton")!.GetComponent<Verdelle.Platform.Widgets.Button>()!.TakesClicks);
        screen.Click("UpgradesButton");
        return n;
    }

    [Fact]
    public void TheNextLockedVentureShowsAFaintCardInItsPlaceWithItsPriceAndHowFarItIs()
    {
        StartPlaying();
        gamemanager.AddToBalance(5); // 15: the second venture shows, the third (17.2) is out of reach
        screen.Click("StorePanel/#1/BuyButton");
        screen.Frames(2);
        var third = gamemanager.StoreList[2];
        Assert.False(third.StoreUnlocked);
        var teaser = screen.Find("NextVentureTeaser");
        Assert.True(teaser.IsPresent);
        Assert.Same(screen.Find("StorePanel/#1"), teaser.Parent);
        Assert.Equal(screen.Find("StorePanel/#2").Rect!.WorldRect.Y, teaser.Rect!.WorldRect.Y);
        Assert.Equal("Next: " + third.StoreName, screen.Text("NextVentureTeaser/TeaserTitle"));
        Assert.Equal("opens at " + screen.World.Session.Money(third.GetNextStoreCost()), screen.Text("NextVentureTeaser/TeaserPrice"));
        Assert.Equal(AffordLine.NoEarnings, screen.Text("NextVentureTeaser/TeaserTime"));

        screen.Click("StorePanel/#0/IconImage");
        screen.Seconds(0.3);
        double seconds = (third.GetNextStoreCost() - gamemanager.CurrentBalance) / gamemanager.EarningsPerSecond;
        Assert.Equal(AffordLine.Text(seconds), screen.Text("NextVentureTeaser/TeaserTime"));

        // Once it opens, the teaser moves on to the venture after it; a restart brings it back below the first.
        gamemanager.AddToBalance(30); // the third opens, the fourth (71.5) is still out of reach
        Assert.True(third.StoreUnlocked);
        Assert.False(gamemanager.StoreList[3].StoreUnlocked);
        Assert.Same(screen.Find("StorePanel/#2"), teaser.Parent);
        screen.Click("ShareholdersButton");
        screen.Click("ShareholdersDialog/Sheet/ConfirmButton");
        screen.Seconds(1);
        screen.Click("ShareholdersDialog/Sheet/ConfirmButton");
        Assert.Same(screen.Find("StorePanel/#0"), teaser.Parent);
        Assert.Equal("Next: " + gamemanager.StoreList[1].StoreName, screen.Text("NextVentureTeaser/TeaserTitle"));
    }

    [Fact]
    public void WithEveryVentureShownThereIsNoTeaser()
    {
        StartPlaying();
        gamemanager.AddToBalance(1e12);
        screen.Frames(1);
        Assert.False(screen.Find("NextVentureTeaser").IsPresent);
    }

    [Fact]
    public void AnUpgradeOutOfReachSaysHowFarItIsAndABoughtOneSaysNothing()
    {
        StartPlaying();
        screen.Click("StorePanel/#0/IconImage");
        screen.Seconds(0.3);
        screen.Click("UpgradesButton");
        Assert.Equal("", screen.Text("UpgradesListPanel/#0/UpgradeTimeText")); // 7.5 is covered
        var second = gamemanager.StoreUpgrades[1];
        double seconds = ((double)second.UpgradeCost - gamemanager.CurrentBalance) / gamemanager.EarningsPerSecond;
        Assert.Equal(AffordLine.BriefText(seconds), screen.Text("UpgradesListPanel/#1/UpgradeTimeText"));

        screen.Click("UpgradesListPanel/#0/UnlockUpgradeButton");
        Assert.Equal("", screen.Text("UpgradesListPanel/#0/UpgradeTimeText"));
        Assert.Equal("PURCHASED", screen.Text("UpgradesListPanel/#0/UnlockUpgradeButton/UnlockUpgradeButtonText"));
    }
}
