/*
 * Checks the scrolling column of venture cards on the main screen: that both kinds of restart
 * bring it back to its top, and that the indicator's thumb matches what is in view. Each test has
 * its own MainScreenWorld. The restart tests first scroll a full column to its end, while the
 * indicator tests compare a short document, whose cards fit, with the default game, whose cards
 * overflow once there is money.
 */
using Verdelle.Core;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.MainScreen;

public sealed class ColumnScrollTests : IDisposable
{
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    private ScrollArea Column => screen.Find("Ventures").GetComponent<ScrollArea>()!;

    /// <summary>Every venture shown: the cards overflow the column, which is scrolled to its end.</summary>
    private void ScrollDownAFullColumn()
    {
        screen.StartPlaying();
        gamemanager.AddToBalance(1e12);
        screen.Frames(2);
        // Without an overflow the greatest offset would be 0, and the later checks for an offset
        // of 0 would pass without showing anything.
        Assert.True(Column.MaxOffset > 0, "six cards overflow the column");
        Column.Offset = Column.MaxOffset;
        Assert.True(Column.Offset > 0);
    }

    [Fact]
    public void AfterTheShareholderRestartTheColumnIsBackAtItsTop()
    {
        ScrollDownAFullColumn();
        screen.Click("ShareholdersButton");
        screen.Click("ShareholdersDialog/Sheet/ConfirmButton");
        // Shows that the restart really took place. The panel's own position is checked below as
        // well as the offset, since the cards must have moved back too.
        Assert.True(gamemanager.ActiveShareholders > 0);
        Assert.Equal(0, Column.Offset);
        Assert.Equal(0, screen.Find("StorePanel").LocalPosition.Y);
    }

    [Fact]
    public void AfterAResetTheColumnIsBackAtItsTop()
    {
        ScrollDownAFullColumn();
        screen.Click("MenuButton");
        screen.Click("MenuPopup/MenuCard/ResetButton");
        screen.Click("ResetDialog/Sheet/ConfirmButton");
        Assert.Equal(0, Column.Offset);
    }

    /// <summary>
    /// The smallest venture these tests load: Venture(2) has id 2 and name "V2", and the rest is
    /// the same for each, with no upgrades.
    /// </summary>
    private static string Venture(int id) => "<store><id>" + id + "</id><name>V" + id + "</name><StorePrefab>StorePrefab</StorePrefab><image>bin</image>"
        + "<BaseStoreCost>1</BaseStoreCost><BaseStoreProfit>1</BaseStoreProfit><StoreTimer>2</StoreTimer><StoreMultiplier>1.1</StoreMultiplier>"
        + "<Manager><ManagerCost>50</ManagerCost><ManagerName>Ann</ManagerName></Manager><Upgrades></Upgrades></store>";

    private static string Ventures(int count) => "<?xml version=\"1.0\" encoding=\"utf-8\"?><gamedata><StartingBalance>10</StartingBalance>"
        + "<CompanyName>Co</CompanyName><GameName>Game</GameName><ShareHolderBonusPercent>0.02</ShareHolderBonusPercent><FirstStoreCount>1</FirstStoreCount>"
        + string.Concat(Enumerable.Range(1, count).Select(Venture)) + "</gamedata>";

    [Fact]
    public void TheIndicatorShowsNothingWhileTheCardsFit()
    {
        screen.StartPlaying(Ventures(2));
        screen.Frames(2);
        var indicator = screen.Find("Ventures/ScrollIndicator");
        // With two cards there is nothing to scroll, and ThumbWithin answers null instead of a
        // thumb as long as the track.
        Assert.Null(indicator.GetComponent<ScrollIndicator>()!.ThumbWithin(indicator.Rect!.WorldRect));
    }

    [Fact]
    public void WhileTheCardsOverflowTheIndicatorsThumbShowsTheShareInViewAndFollowsTheScroll()
    {
        screen.StartPlaying();
        gamemanager.AddToBalance(1e12);
        screen.Frames(2);
        var indicator = screen.Find("Ventures/ScrollIndicator");
        var track = indicator.Rect!.WorldRect;
        var thumbs = indicator.GetComponent<ScrollIndicator>()!;
        var top = thumbs.ThumbWithin(track)!.Value;
        Assert.Equal(track.Y, top.Y);
        // The whole content is MaxOffset plus the viewport. With a track of 200, a viewport of 300
        // and a MaxOffset of 100, the thumb is 200 * 300 / 400 = 150 high.
        Assert.Equal(track.Height * Column.ViewportHeight / (Column.MaxOffset + Column.ViewportHeight), top.Height, 3);
        Column.Offset = Column.MaxOffset;
        var end = thumbs.ThumbWithin(track)!.Value;
        // At the greatest offset the thumb's lower edge must meet the track's, to three decimals.
        Assert.Equal(track.Bottom, end.Bottom, 3);
    }
}
