/*
 * Builds a venture on a new object in the current test scene, without registering it with
 * gamemanager, so a TestWorld must exist first and a test needing it in StoreList calls AddStore.
 */
using Verdelle.Core;
using Verdelle.Platform.Scene;

namespace Verdelle.Tests.Economy;

/// <summary>Ventures set up in code for the economy tests.</summary>
internal static class Ventures
{
    public static store Make(float baseCost = 4f, float multiplier = 1.07f, float profit = 1f, float timer = 3f,
        int division = 25, int count = 0)
    {
        var venture = new GameObject("Venture", TestScene.Current).AddComponent<store>();
        venture.BaseStoreCost = baseCost;
        venture.StoreMultiplier = multiplier;
        venture.BaseStoreProfit = profit;
        venture.StoreTimer = timer;
        // Both start equal: purchases shorten StoreTimer, while BaseTimer keeps the full length.
        venture.BaseTimer = timer;
        venture.StoreTimerDivision = division;
        venture.CurrentMultiplier = 1;
        venture.StoreCount = count;
        return venture;
    }
}
