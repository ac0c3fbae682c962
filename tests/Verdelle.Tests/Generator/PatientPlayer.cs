/*
 * Plays the loaded game through the static gamemanager lists, making one round of moves and then
 * letting the host run for one second, so each round sees what the second before it earned.
 */
using Verdelle.Core;

namespace Verdelle.Tests.Generator;

/// <summary>What a patient player does each second: tap stopped ventures, buy what is affordable, hire, upgrade.</summary>
internal static class PatientPlayer
{
    public static void Play(TestWorld world, int seconds)
    {
        for (int second = 0; second < seconds; second++)
        {
            OneMove();
            world.Host.Seconds(1);
        }
    }

    private static void OneMove()
    {
        // The order decides where a short balance goes: each venture's manager comes before its
        // next purchase, earlier ventures before later ones, and upgrades last.
        foreach (var venture in gamemanager.StoreList)
        {
            if (venture.StoreCount > 0 && !venture.StartTimer) venture.StoreUI?.OnTimerClick();
            if (venture.StoreCount > 0 && !venture.ManagerUnlocked) venture.UnlockManager();
            if (gamemanager.CanBuy(venture.GetNextStoreCost())) venture.StoreUI?.BuyStoreOnClick();
        }
        foreach (var upgrade in gamemanager.StoreUpgrades)
            if (upgrade.Store is { StoreCount: > 0 }) upgrade.UnlockUpgrade();
    }
}
