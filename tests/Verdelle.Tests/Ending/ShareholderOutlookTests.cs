/*
 * Checks the shareholder arithmetic against a formula kept here: lifetime earnings give a whole
 * number of shareholders, and the outlook must name the exact lifetime at which that number goes
 * up by one. The other tests cover the restart figures and the outlook read from a running game's
 * economy.
 */
using Verdelle.Core;

namespace Verdelle.Tests.Ending;

public sealed class ShareholderOutlookTests
{
    private static int Earned(double lifetime) => (int)Math.Floor(Math.Sqrt(lifetime / 999999986991104.0) * 150.0);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(149)]
    [InlineData(299)]
    public void TheNextShareholderArrivesAtTheFirstLifetimeTheGameCountsItAt(int total)
    {
        var outlook = new ShareholderOutlook(0, total, 0.02f, 0);

        double needed = outlook.LifetimeForNextShareholder;

        Assert.Equal(total + 1, Earned(needed));
        // The next smaller double must still count as the old total, so the answer is the first
        // lifetime that works and not one rounding step above it.
        Assert.Equal(total, Earned(Math.BitDecrement(needed)));
    }

    [Fact]
    public void TheFirstShareholderNeedsAboutFortyFourBillion()
        => Assert.Equal(4.444e10, new ShareholderOutlook(0, 0, 0.02f, 0).LifetimeForNextShareholder, 1e7);

    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 1, 1, 0, 0)]
    [InlineData(1, 3, 2, 0, 6)]
    [InlineData(2, 10, 8, 4, 20)]
    [InlineData(12, 12, 0, 24, 24)]
    public void WhatARestartGivesIsTheWaitingShareholdersAndTheBonusAfter(int active, int total, int waiting, double now, double after)
    {
        var outlook = new ShareholderOutlook(active, total, 0.02f, 0);

        Assert.Equal(waiting, outlook.Waiting);
        // With 2 active of 10 at 0.02 each, the bonus is 4 percent now and 20 after.
        Assert.Equal(now, outlook.BonusPercentNow, 4);
        Assert.Equal(after, outlook.BonusPercentAfter, 4);
    }

    [Fact]
    public void TheOutlookReadsTheEconomy()
    {
        var world = new TestWorld();
        var game = world.StartGame();
        game.Economy.AddToBalance(1e12);

        var outlook = ShareholderOutlook.Of(game.Economy);

        Assert.Equal(game.Economy.TotalShareholders, outlook.Total);
        Assert.Equal(4, outlook.Total);
        Assert.Equal(game.Economy.LifeTimeEarnings, outlook.Lifetime);
    }
}
