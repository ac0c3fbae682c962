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

    public long Taps { get; internal set; }
    public long UnitsBought { get; internal set; }
    public long ShareholderRestarts { get; internal set; }
    public double BestEarningsPerSecond { get; internal set; }
    public double SecondsPlayed { get; internal set; }
    public double SecondsAwayCredited { get; internal set; }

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
}
