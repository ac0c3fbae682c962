using System.Globalization;
using Verdelle.Platform.Storage;

namespace Verdelle.Core;

/// <summary>
/// What the player has done in this saved game: taps, units bought, shareholder restarts, the best earnings per
/// second, the time played and the time away that the game credited. Saved with the game under its own keys
/// (invariant text, so a value reads back exactly whatever the device's conventions); a reset starts them over.
/// </summary>
public sealed class PlayStatistics
{
    public const string TapsKey = "StatsTaps";
    public const string UnitsBoughtKey = "StatsUnitsBought";
    public const string RestartsKey = "StatsRestarts";
    public const string BestEarningsPerSecondKey = "StatsBestEarningsPerSecond";
    public const string TimePlayedKey = "StatsTimePlayed";
    public const string TimeAwayKey = "StatsTimeAway";

    public long Taps { get; private set; }
    public long UnitsBought { get; private set; }
    public long ShareholderRestarts { get; private set; }
    public double BestEarningsPerSecond { get; private set; }
    public double SecondsPlayed { get; private set; }
    public double SecondsAwayCredited { get; private set; }

    public void CountTap() => Taps++;

    public void CountUnitsBought(int units)
    {
        if (units > 0) UnitsBought += units;
    }

    public void CountShareholderRestart() => ShareholderRestarts++;

    public void NoteEarningsPerSecond(double perSecond)
    {
        if (perSecond > BestEarningsPerSecond && double.IsFinite(perSecond)) BestEarningsPerSecond = perSecond;
    }

    public void AddTimePlayed(double seconds)
    {
        if (seconds > 0 && double.IsFinite(seconds)) SecondsPlayed += seconds;
    }

    /// <summary>The time away credited at a start of the saved game (a clock moved back credits nothing).</summary>
    public void AddTimeAway(double seconds)
    {
        if (seconds > 0 && double.IsFinite(seconds)) SecondsAwayCredited += seconds;
    }

    /// <summary>A full reset: the game starts over, and so do its statistics.</summary>
    internal void Clear()
    {
        Taps = UnitsBought = ShareholderRestarts = 0;
        BestEarningsPerSecond = SecondsPlayed = SecondsAwayCredited = 0;
    }

    internal void Store(IPreferenceStore store)
    {
        store.SetString(TapsKey, Taps.ToString(CultureInfo.InvariantCulture));
        store.SetString(UnitsBoughtKey, UnitsBought.ToString(CultureInfo.InvariantCulture));
        store.SetString(RestartsKey, ShareholderRestarts.ToString(CultureInfo.InvariantCulture));
        store.SetString(BestEarningsPerSecondKey, BestEarningsPerSecond.ToString("R", CultureInfo.InvariantCulture));
        store.SetString(TimePlayedKey, SecondsPlayed.ToString("R", CultureInfo.InvariantCulture));
        store.SetString(TimeAwayKey, SecondsAwayCredited.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>Reads what a save stored; a missing or unreadable entry reads 0 (a game saved before statistics were kept).</summary>
    internal void Load(IPreferenceStore store)
    {
        Taps = Whole(store, TapsKey);
        UnitsBought = Whole(store, UnitsBoughtKey);
        ShareholderRestarts = Whole(store, RestartsKey);
        BestEarningsPerSecond = Amount(store, BestEarningsPerSecondKey);
        SecondsPlayed = Amount(store, TimePlayedKey);
        SecondsAwayCredited = Amount(store, TimeAwayKey);
    }

    private static long Whole(IPreferenceStore store, string key)
        => long.TryParse(store.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) && value > 0 ? value : 0;

    private static double Amount(IPreferenceStore store, string key)
        => double.TryParse(store.GetString(key), NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && value > 0 && double.IsFinite(value) ? value : 0;
}
