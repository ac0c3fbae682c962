/*
 * Names the preference-store entries that saving and loading share, so renaming a key leaves
 * progress stored under the old name unread. Single values use constants; venture and upgrade
 * values use a prefix plus position.
 */
namespace Verdelle.Persistence;

/// <summary>The names of the saved player state's entries.</summary>
internal static class SaveKeys
{
    public const string SaveDateTime = "SaveDateTime";
    public const string Cash = "Cash";
    public const string LifeTimeEarnings = "LifeTimeEarnings";
    public const string ActiveShareholders = "ActiveShareholders";
    /// <summary>
    /// Saved but not loaded; the load recomputes the total.
    /// </summary>
    public const string TotalShareholders = "TotalShareholders";
    public const string MaxStore = "MaxStore";
    public const string River = "River";
    public const string City = "City";
    public const string Grass = "Grass";
    public const string Air = "Air";
    public const string Forest = "Forest";
    public const string Flat = "Flat";
    public const string Ads = "Ads";
    public const string SpiritForest = "spiritForest";
    public const string SpiritGrass = "spiritGrass";
    public const string SpiritLake = "spiritLake";
    public const string SpiritPound = "spiritPound";
    public const string GameSaved = "GameSaved";

    // A money text that could not be read is kept under its key with this ending, so it is not lost to the next save.
    public const string UnreadableSuffix = "_unreadable";

    /// <summary>
    /// Positions start at 1: StoreCount[3] is "storecount_3", for StoreList[2]. A count below 1
    /// makes the load skip that venture's other keys.
    /// </summary>
    public static readonly PositionKeys StoreCount = new("storecount_");
    public static readonly PositionKeys StoreMultiple = new("storemultiple_");
    /// <summary>
    /// The load passes this to CalculateIdleProfit with the time away.
    /// </summary>
    public static readonly PositionKeys StoreCurrentTimer = new("storecurrenttimer_");
    public static readonly PositionKeys StoreTimer = new("storetimer_");
    public static readonly PositionKeys StoreTimerActive = new("storetimeractive_");
    /// <summary>
    /// Only a stored 1 is applied; 0 leaves the venture's flag unchanged.
    /// </summary>
    public static readonly PositionKeys StoreManagerUnlocked = new("storemanagerunlocked_");
    public static readonly PositionKeys StoreUnlocked = new("storeunlocked_");
    public static readonly PositionKeys StoreUpgradeUnlocked = new("storeupgradeunlocked_");
}
