/*
 * Checks that LifetimeForShareholders and ShareholdersFor are exact inverses at the thresholds,
 * down to the last bit of a double.
 */
using Verdelle.Core;

namespace Verdelle.Tests.Economy;

public sealed class ShareholderThresholdTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(15)]
    [InlineData(150)]
    [InlineData(300)]
    [InlineData(12345)]
    public void TheLifetimeForACountIsTheFirstThatTheCountFormulaGives(int shareholders)
    {
        double lifetime = GameEconomy.LifetimeForShareholders(shareholders);
        Assert.Equal(shareholders, GameEconomy.ShareholdersFor(lifetime));
        // BitDecrement gives the next smaller double. For a count of 1 that lifetime must still
        // yield 0 shareholders, so the threshold is neither early nor late.
        Assert.Equal(shareholders - 1, GameEconomy.ShareholdersFor(Math.BitDecrement(lifetime)));
    }

    [Fact]
    public void TheFirstShareholderComesAtAboutFortyFourBillion()
    {
        Assert.InRange(GameEconomy.LifetimeForShareholders(1), 4.444e10, 4.445e10);
        Assert.Equal(0, GameEconomy.LifetimeForShareholders(0));
    }
}
