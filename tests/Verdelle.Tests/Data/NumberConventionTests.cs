using Verdelle.Core;
using Verdelle.Tests.Economy;

namespace Verdelle.Tests.Data;

public sealed class NumberConventionTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void UnderTheInvariantConventionsACommaIsAGroupSeparator()
    {
        using var culture = new CultureScope("en-US");
        LoaderScene.Start(world, LoaderScene.Document(
            "<store><StorePrefab/><BaseStoreCost>1,000</BaseStoreCost><BaseStoreProfit>4,15</BaseStoreProfit><StoreMultiplier> (2) </StoreMultiplier></store>"));
        var venture = gamemanager.StoreList[0];
        Assert.Equal(1000f, venture.BaseStoreCost);
        Assert.Equal(415f, venture.BaseStoreProfit);
        Assert.Equal(-2f, venture.StoreMultiplier);
    }

    [Fact]
    public void OnACommaDecimalDeviceTheDeviceElementsReadTheCommaAndTheInvariantOnesThePoint()
    {
        using var culture = new CultureScope("de-DE");
        LoaderScene.Start(world, LoaderScene.Document(
            "<store><StorePrefab/><StoreTimer>0.5</StoreTimer><BaseStoreCost>0.5</BaseStoreCost><StoreTimerDivision> 25 </StoreTimerDivision></store>",
            "<StartingBalance>1,5</StartingBalance><ShareHolderBonusPercent>0,02</ShareHolderBonusPercent><FirstStoreCount>1</FirstStoreCount>"));
        var venture = gamemanager.StoreList[0];
        Assert.Equal(5f, venture.StoreTimer);
        Assert.Equal(5f, venture.BaseTimer);
        Assert.Equal(0.5f, venture.BaseStoreCost);
        Assert.Equal(25, venture.StoreTimerDivision);
        Assert.Equal(15, gamemanager.StartingBalance);
        Assert.Equal(0.02f, gamemanager.ShareholderMultiplier);
    }

    [Fact]
    public void ADeviceIntegerTakesDigitsOnlyAndMustFitThirtyTwoBits()
    {
        var loader = LoaderScene.Start(world, LoaderScene.Document("",
            "<StartingBalance>10</StartingBalance><FirstStoreCount>3000000000</FirstStoreCount>"));
        Assert.Null(loader.LoadFailure);
        Assert.Equal(0, gamemanager.FirstStoreCount);
    }
}
