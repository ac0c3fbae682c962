/*
 * Pins down how numbers in a game-data document are read under different cultures. Each test loads
 * a document through LoaderScene and compares the resulting values; two of them first switch
 * culture with a CultureScope. Some elements follow the device's culture and others the invariant
 * one, so the same text can yield different numbers depending on its element.
 */
using Verdelle.Core;
using Verdelle.Tests.Economy;

namespace Verdelle.Tests.Data;

public sealed class NumberConventionTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Group separators are dropped wherever they stand, so 1,000 gives 1000, 4,15 gives 415 and
    /// 1,1 gives 11.
    /// </summary>
    [Fact]
    public void UnderTheInvariantConventionsACommaIsAGroupSeparator()
    {
        using var culture = new CultureScope("en-US");
        var refused = LoaderScene.Start(world, LoaderScene.Document(
            "<store><id>1</id><name>A</name><StorePrefab/><BaseStoreCost>1,000</BaseStoreCost><BaseStoreProfit>4,15</BaseStoreProfit>"
            + "<StoreTimer>2</StoreTimer><StoreMultiplier> (2) </StoreMultiplier></store>"));
        // Parentheses make a negative number, which no multiplier may be.
        Assert.Contains("\"StoreMultiplier\" is \"(2)\"; it must be greater than 1", refused.LoadFailure);

        using var next = new TestWorld();
        LoaderScene.Start(next, LoaderScene.Document(
            "<store><id>1</id><name>A</name><StorePrefab/><BaseStoreCost>1,000</BaseStoreCost><BaseStoreProfit>4,15</BaseStoreProfit>"
            + "<StoreTimer>2</StoreTimer><StoreMultiplier> 1,1 </StoreMultiplier></store>"));
        var venture = gamemanager.StoreList[0];
        Assert.Equal(1000f, venture.BaseStoreCost);
        Assert.Equal(415f, venture.BaseStoreProfit);
        Assert.Equal(11f, venture.StoreMultiplier);
    }

    /// <summary>
    /// In German the point groups digits, so StoreTimer 0.5 becomes 5 and 0,02 is a fraction.
    /// BaseStoreCost and StartingBalance are invariant: 0.5 stays 0.5, while 1,5 becomes 15.
    /// </summary>
    [Fact]
    public void OnACommaDecimalDeviceTheDeviceElementsReadTheCommaAndTheInvariantOnesThePoint()
    {
        using var culture = new CultureScope("de-DE");
        LoaderScene.Start(world, LoaderScene.Document(
            "<store><id>1</id><name>A</name><StorePrefab/><StoreTimer>0.5</StoreTimer><BaseStoreCost>0.5</BaseStoreCost><BaseStoreProfit>1</BaseStoreProfit>"
            + "<StoreMultiplier>1.5</StoreMultiplier><StoreTimerDivision> 25 </StoreTimerDivision></store>",
            "<StartingBalance>1,5</StartingBalance><ShareHolderBonusPercent>0,02</ShareHolderBonusPercent><FirstStoreCount>1</FirstStoreCount>"));
        var venture = gamemanager.StoreList[0];
        Assert.Equal(5f, venture.StoreTimer);
        Assert.Equal(5f, venture.BaseTimer);
        Assert.Equal(0.5f, venture.BaseStoreCost);
        Assert.Equal(25, venture.StoreTimerDivision);
        Assert.Equal(15, gamemanager.StartingBalance);
        Assert.Equal(0.02f, gamemanager.ShareholderMultiplier);
    }

    /// <summary>
    /// 3000000000 is above the int maximum of 2147483647, so the setting reads as 0 and the load
    /// still succeeds.
    /// </summary>
    [Fact]
    public void ADeviceIntegerTakesDigitsOnlyAndMustFitThirtyTwoBits()
    {
        var loader = LoaderScene.Start(world, LoaderScene.Document(LoaderScene.Entry(1, "A"),
            "<StartingBalance>10</StartingBalance><FirstStoreCount>3000000000</FirstStoreCount>"));
        Assert.Null(loader.LoadFailure);
        Assert.Equal(0, gamemanager.FirstStoreCount);
    }
}
