using Verdelle.Core;

namespace Verdelle.Bench;

/// <summary>How the benchmarks prepare a busy game: every venture owned, its manager hired and its cycle running.</summary>
internal static class EveryVentureManaged
{
    /// <summary>Buys what is missing from the balance, which must cover it; fails naming a venture left idle.</summary>
    public static void Hire(IEnumerable<store> ventures)
    {
        foreach (var venture in ventures)
        {
            if (venture.StoreCount == 0) venture.BuyStores();
            venture.UnlockManager();
            venture.OnStartTimer();
            if (!venture.ManagerUnlocked || !venture.StartTimer)
                throw new InvalidOperationException(venture.StoreName + " is not running with its manager");
        }
    }
}
