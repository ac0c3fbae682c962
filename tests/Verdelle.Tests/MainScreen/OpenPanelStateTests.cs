using Verdelle.Core;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.MainScreen;

/// <summary>A buying sheet is right the moment it opens, and the balance stays in view above it.</summary>
public sealed class OpenPanelStateTests : IDisposable
{
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    private bool TakesClicks(string path) => screen.Find(path).GetComponent<Button>()!.TakesClicks;

    [Theory]
    [InlineData("UpgradesButton", "UpgradesListPanel/#0/UnlockUpgradeButton")]
    [InlineData("ManagersButton", "ManagerListPanel/#0/UnlockManagerButton")]
    public void AnEntryThatBecameAffordableWhileItsPanelWasClosedTakesAClickAtOnce(string toggle, string entry)
    {
        screen.StartPlaying();
        gamemanager.CurrentBalance = 0;
        screen.Click(toggle);
        Assert.False(TakesClicks(entry));
        screen.Click(toggle);

        // The balance grows while the panel is closed; no frame runs before the panel opens again.
        gamemanager.AddToBalance(1000);
        screen.Click(toggle);

        Assert.True(TakesClicks(entry));
        screen.Click(entry);
    }

    [Fact]
    public void ABalanceSetDirectlyWhileTheListIsClosedIsReflectedWhenItOpens()
    {
        screen.StartPlaying();
        gamemanager.CurrentBalance = 1000; // as a purchase of units writes it: no event
        screen.Click("UpgradesButton");
        Assert.True(TakesClicks("UpgradesListPanel/#0/UnlockUpgradeButton"));
    }

    [Theory]
    [InlineData("ManagersButton", "ManagerPanel")]
    [InlineData("UpgradesButton", "UpgradePanel")]
    [InlineData("EarthSpirit", "EarthPanel")]
    public void EveryBuyingSheetLeavesTheHeaderAndItsBalanceInView(string opener, string panel)
    {
        screen.StartPlaying();
        screen.Click(opener);
        screen.World.Engine.Layout.Flush(screen.Scene);
        var balance = screen.Find("CurrentBalanceText").Rect!.WorldRect;
        var cover = screen.Find(panel).Rect!.WorldRect;
        Assert.True(cover.Y >= screen.Find("Header").Rect!.WorldRect.Bottom, $"{panel} starts at {cover.Y}");
        Assert.False(cover.Overlaps(balance));
        Assert.True(screen.Find("CurrentBalanceText").IsPresent);
    }
}
