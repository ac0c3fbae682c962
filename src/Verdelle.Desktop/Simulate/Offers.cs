using Verdelle.Core;
using Verdelle.Restoration;

namespace Verdelle.Desktop.Simulate;

/// <summary>What an offer is: a venture's next unit, its manager, an upgrade, or the healing of an area.</summary>
public enum OfferKind { Unit, Manager, Upgrade, Area }

/// <summary>
/// Something on the screen the player can pay for: its price as shown, and what it adds to the earnings per
/// second (0 for a healing), as a player works it out from the figures on the venture cards.
/// </summary>
public readonly record struct Offer(OfferKind Kind, int Index, string Subject, double Price, double Gain);

/// <summary>The offers on the screen now, read from the game's figures.</summary>
public static class Offers
{
    /// <summary>
    /// Every offer: the next unit of each venture whose card shows, the manager and the upgrades of each
    /// venture owned, and each area not yet healed. <paramref name="awayShare"/> weighs what a venture without
    /// a manager earns: 1 for a player who is always there to tap it, less for one who is mostly away.
    /// </summary>
    public static List<Offer> All(PlayedGame game, double awayShare = 1)
    {
        var economy = game.Economy;
        var offers = new List<Offer>();
        double bonus = BonusFactor(economy);
        for (int i = 0; i < economy.StoreList.Count; i++)
        {
            var venture = economy.StoreList[i];
            double weight = venture.ManagerUnlocked ? 1 : awayShare;
            double next = venture.GetNextStoreCost();
            if (venture.StoreUnlocked || economy.CanBuy(next))
            {
                double gain = (Rate(venture, venture.StoreCount + 1) - Rate(venture, venture.StoreCount)) * bonus * weight;
                offers.Add(new Offer(OfferKind.Unit, i, venture.StoreName, next, gain));
            }
            if (venture.StoreCount == 0) continue;
            if (!venture.ManagerUnlocked && game.Paths.Hire[i] != null)
                offers.Add(new Offer(OfferKind.Manager, i, venture.StoreName, venture.ManagerCost, Rate(venture, venture.StoreCount) * bonus));
        }
        for (int u = 0; u < economy.StoreUpgrades.Count; u++)
        {
            var upgrade = economy.StoreUpgrades[u];
            if (upgrade.UpgradeUnlocked || upgrade.Store is not { StoreCount: > 0 } venture || game.Paths.Upgrade[u] == null) continue;
            double weight = venture.ManagerUnlocked ? 1 : awayShare;
            double gain = upgrade.UpgradeMultiplier * (double)venture.BaseStoreProfit * venture.StoreCount / venture.StoreTimer * bonus * weight;
            offers.Add(new Offer(OfferKind.Upgrade, u, upgrade.UpgradeName, upgrade.UpgradeCost, gain));
        }
        for (int a = 0; a < EarthAreas.All.Length && a < game.Paths.Area.Length; a++)
            if (!AreaState.IsHealed(game.Earth, a))
                offers.Add(new Offer(OfferKind.Area, a, EarthAreas.All[a].Word, EarthAreas.All[a].Price, 0));
        return offers;
    }

    /// <summary>What the ventures earn per second while they all run (the game's own figure counts only running ones).</summary>
    public static double RunningRate(GameEconomy economy) => PresentRate(economy, 1);

    /// <summary>
    /// What the ventures earn per second for a player who is there <paramref name="awayShare"/> of the time: the
    /// managed ones all the time, the others only while the player taps them.
    /// </summary>
    public static double PresentRate(GameEconomy economy, double awayShare)
    {
        double sum = 0;
        foreach (var venture in economy.StoreList) sum += Rate(venture, venture.StoreCount) * (venture.ManagerUnlocked ? 1 : awayShare);
        return sum * BonusFactor(economy);
    }

    /// <summary>A venture's profit per second with this many units, its cycle shortened as the count says.</summary>
    public static double Rate(store venture, int count)
    {
        if (count <= 0) return 0;
        int steps = venture.StoreTimerDivision == 0 ? 0 : count / venture.StoreTimerDivision;
        double cycle = venture.BaseTimer / (steps + 1.0);
        return venture.CurrentMultiplier * (double)venture.BaseStoreProfit * count / cycle;
    }

    private static double BonusFactor(GameEconomy economy)
        => economy.ActiveShareholders > 1 ? 1 + economy.ActiveShareholders * (double)economy.ShareholderMultiplier : 1;

    /// <summary>Whether the shareholder restart at least doubles the active shareholders, and brings at least <paramref name="least"/>.</summary>
    public static bool RestartPays(GameEconomy economy, int least)
        => economy.TotalShareholders >= least && economy.TotalShareholders >= 2 * (long)economy.ActiveShareholders
           && economy.TotalShareholders > economy.ActiveShareholders;
}
