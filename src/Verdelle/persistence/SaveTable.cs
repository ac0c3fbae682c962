using System.Globalization;
using Verdelle.Platform.Storage;
using Verdelle.Restoration;

namespace Verdelle.Persistence;

/// <summary>When the start-up load takes a global key into the game.</summary>
internal enum LoadStep { TimeAway, BeforeVentures, AfterVentures, Areas, NotRead }

/// <summary>What a saved value must be to be adopted, in words and as a test.</summary>
internal sealed record SavedRule(PreferenceKind Kind, string Expected, Func<PreferenceValue, bool> Accepts)
{
    public static SavedRule Flag { get; } = Whole(0, 1, "0 or 1");

    public static SavedRule Whole(int min, int max, string expected)
        => new(PreferenceKind.Int, expected, v => v.IntValue >= min && v.IntValue <= max);

    public static SavedRule Count { get; } = Whole(0, int.MaxValue, "a whole number of at least 0");

    public static SavedRule Float(bool zeroAllowed, string expected)
        => new(PreferenceKind.Float, expected, v => float.IsFinite(v.FloatValue) && (zeroAllowed ? v.FloatValue >= 0 : v.FloatValue > 0));

    public static SavedRule Money { get; } = new(PreferenceKind.String, "an amount of 0 or more",
        v => MoneyText.TryRead(v.StringValue ?? "", out double amount) && double.IsFinite(amount) && amount >= 0);

    public static SavedRule Moment { get; } = new(PreferenceKind.String, "a save moment the clock can hold",
        v => SaveMoment.TryDecode(v.StringValue ?? "", out _));

    /// <summary>A statistic: a number of 0 or more written with a point.</summary>
    public static SavedRule Tally { get; } = new(PreferenceKind.String, "a number of 0 or more",
        v => SaveTable.TryTally(v, out _));
}

/// <summary>One global key: its name and rule, what a save writes, what a new game has, and how the load takes it.</summary>
internal sealed class GlobalKey
{
    public required string Name { get; init; }
    public required SavedRule Rule { get; init; }
    public required Func<GameSession, PreferenceValue> Save { get; init; }

    /// <summary>What a new game has under this key; null: nothing (the key is left out).</summary>
    public required Func<GameSession, PreferenceValue?> NewGame { get; init; }
    public LoadStep Step { get; init; }
    public Action<GameSession, PreferenceValue>? Load { get; init; }
}

/// <summary>One per-venture key: a prefix followed by the venture's position.</summary>
internal sealed class VentureKey
{
    public required PositionKeys Keys { get; init; }
    public required SavedRule Rule { get; init; }
    public required Func<store, PreferenceValue> Save { get; init; }
    public required Func<GameSession, int, store, PreferenceValue> NewGame { get; init; }
}

/// <summary>
/// The saved game's one table of keys, in the order a save writes them: the globals (with the nine areas from the
/// areas table), each venture's seven keys, each upgrade's key, and "GameSaved" last. The save writes by it, and the
/// load checks every stored value against it before taking any, so the two stay symmetric.
/// </summary>
internal static class SaveTable
{
    /// <summary>The most extra copies of the offline earnings the "Ads" count may ask for.</summary>
    public const int MaxOfflineMultiplier = 1000;

    public static readonly GlobalKey[] Globals =
    [
        new()
        {
            Name = SaveKeys.SaveDateTime, Rule = SavedRule.Moment, Step = LoadStep.TimeAway,
            Save = s => PreferenceValue.Of(SaveMoment.Encode(s.Services.WallClock.Now)), NewGame = _ => null,
        },
        new()
        {
            Name = SaveKeys.Cash, Rule = SavedRule.Money, Step = LoadStep.AfterVentures,
            Save = s => PreferenceValue.Of(MoneyText.Write(s.Economy.GetCurrentBalance())), NewGame = StartingMoney,
            Load = (s, v) => s.Economy.SetStartingBalance(Money(v)),
        },
        new()
        {
            Name = SaveKeys.LifeTimeEarnings, Rule = SavedRule.Money, Step = LoadStep.AfterVentures,
            Save = s => PreferenceValue.Of(MoneyText.Write(s.Economy.LifeTimeEarnings)), NewGame = StartingMoney,
            Load = (s, v) => s.Economy.LifeTimeEarnings = Money(v),
        },
        new()
        {
            Name = SaveKeys.ActiveShareholders, Rule = SavedRule.Count, Step = LoadStep.BeforeVentures,
            Save = s => PreferenceValue.Of(s.Economy.ActiveShareholders), NewGame = _ => PreferenceValue.Of(0),
            Load = (s, v) => s.Economy.ActiveShareholders = v.IntValue,
        },
        new()
        {
            Name = SaveKeys.TotalShareholders, Rule = SavedRule.Count, Step = LoadStep.NotRead,
            Save = s => PreferenceValue.Of(s.Economy.TotalShareholders), NewGame = _ => PreferenceValue.Of(0),
        },
        new()
        {
            Name = SaveKeys.MaxStore, Rule = SavedRule.Count, Step = LoadStep.NotRead,
            Save = s => PreferenceValue.Of(s.ProgressTracker?.MaxStoreBought ?? 0), NewGame = _ => PreferenceValue.Of(0),
        },
        Area(SaveKeys.River),
        Area(SaveKeys.City),
        Area(SaveKeys.Grass),
        Area(SaveKeys.Air),
        Area(SaveKeys.Forest),
        new()
        {
            Name = SaveKeys.Flat, Rule = SavedRule.Flag, Step = LoadStep.AfterVentures,
            Save = s => PreferenceValue.Of(s.Economy.notFlat), NewGame = _ => PreferenceValue.Of(0),
            Load = (s, v) => s.Economy.notFlat = v.IntValue,
        },
        new()
        {
            Name = SaveKeys.Ads, Rule = SavedRule.Whole(0, MaxOfflineMultiplier, "a count from 0 to " + MaxOfflineMultiplier),
            Step = LoadStep.AfterVentures,
            Save = s => PreferenceValue.Of(s.Economy.noAds), NewGame = _ => PreferenceValue.Of(0),
            Load = (s, v) => s.Economy.noAds = v.IntValue,
        },
        Area(SaveKeys.SpiritForest),
        Area(SaveKeys.SpiritGrass),
        Area(SaveKeys.SpiritLake),
        Area(SaveKeys.SpiritPound),
    ];

    public static readonly VentureKey[] PerVenture =
    [
        new()
        {
            Keys = SaveKeys.StoreCount, Rule = SavedRule.Count,
            Save = v => PreferenceValue.Of(v.StoreCount), NewGame = (_, _, _) => PreferenceValue.Of(0),
        },
        new()
        {
            Keys = SaveKeys.StoreMultiple, Rule = SavedRule.Float(zeroAllowed: true, "a finite number of at least 0"),
            Save = v => PreferenceValue.Of(v.CurrentMultiplier), NewGame = (_, _, _) => PreferenceValue.Of(1f),
        },
        new()
        {
            Keys = SaveKeys.StoreCurrentTimer, Rule = SavedRule.Float(zeroAllowed: true, "a finite number of seconds of at least 0"),
            Save = v => PreferenceValue.Of(v.CurrentTimer), NewGame = (_, _, _) => PreferenceValue.Of(0f),
        },
        new()
        {
            Keys = SaveKeys.StoreTimer, Rule = SavedRule.Float(zeroAllowed: false, "a finite number of seconds greater than 0"),
            Save = v => PreferenceValue.Of(v.StoreTimer), NewGame = (_, _, v) => PreferenceValue.Of(v.BaseTimer),
        },
        VentureFlag(SaveKeys.StoreTimerActive, v => v.StartTimer),
        VentureFlag(SaveKeys.StoreManagerUnlocked, v => v.ManagerUnlocked),
        new()
        {
            Keys = SaveKeys.StoreUnlocked, Rule = SavedRule.Flag,
            Save = v => PreferenceValue.Of(v.StoreUnlocked ? 1 : 0),
            // A new game opens with the first venture unlocked when it owns units of it.
            NewGame = (s, n, _) => PreferenceValue.Of(n == 1 && s.Economy.FirstStoreCount >= 1 ? 1 : 0),
        },
    ];

    public static readonly PositionKeys PerUpgrade = SaveKeys.StoreUpgradeUnlocked;

    /// <summary>The play statistics, written after the upgrades; a game saved before they were kept has none, and starts them at 0.</summary>
    public static readonly GlobalKey[] Statistics =
    [
        Statistic(PlayStatistics.TapsKey, s => s.Taps, (s, v) => s.Taps = (long)Math.Min(v, long.MaxValue)),
        Statistic(PlayStatistics.UnitsBoughtKey, s => s.UnitsBought, (s, v) => s.UnitsBought = (long)Math.Min(v, long.MaxValue)),
        Statistic(PlayStatistics.RestartsKey, s => s.ShareholderRestarts, (s, v) => s.ShareholderRestarts = (long)Math.Min(v, long.MaxValue)),
        Statistic(PlayStatistics.BestEarningsPerSecondKey, s => s.BestEarningsPerSecond, (s, v) => s.BestEarningsPerSecond = v),
        Statistic(PlayStatistics.TimePlayedKey, s => s.SecondsPlayed, (s, v) => s.SecondsPlayed = v),
        Statistic(PlayStatistics.TimeAwayKey, s => s.SecondsAwayCredited, (s, v) => s.SecondsAwayCredited = v),
    ];

    private static GlobalKey Statistic(string name, Func<PlayStatistics, double> read, Action<PlayStatistics, double> restore) => new()
    {
        Name = name,
        Rule = SavedRule.Tally,
        Step = LoadStep.AfterVentures,
        Save = s => PreferenceValue.Of(read(s.Statistics).ToString("R", CultureInfo.InvariantCulture)),
        NewGame = _ => null,
        Load = (s, v) => restore(s.Statistics, TryTally(v, out double value) ? value : 0),
    };

    public static bool TryTally(PreferenceValue value, out double tally)
        => double.TryParse(value.StringValue, NumberStyles.Float, CultureInfo.InvariantCulture, out tally) && double.IsFinite(tally) && tally >= 0;

    public static readonly GlobalKey GameSaved = new()
    {
        Name = SaveKeys.GameSaved,
        Rule = SavedRule.Flag,
        Save = _ => PreferenceValue.Of(1),
        NewGame = _ => PreferenceValue.Of(0),
    };

    public static double Money(PreferenceValue value) => MoneyText.TryRead(value.StringValue ?? "", out double amount) ? amount : 0;

    public static void Write(IPreferenceStore prefs, string key, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int: prefs.SetInt(key, value.IntValue); break;
            case PreferenceKind.Float: prefs.SetFloat(key, value.FloatValue); break;
            default: prefs.SetString(key, value.StringValue ?? ""); break;
        }
    }

    /// <summary>The value of this kind stored under the key; a missing key reads as 0, 0.0 or "".</summary>
    public static PreferenceValue Stored(IPreferenceStore prefs, string key, PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => PreferenceValue.Of(prefs.GetInt(key)),
        PreferenceKind.Float => PreferenceValue.Of(prefs.GetFloat(key)),
        _ => PreferenceValue.Of(prefs.GetString(key)),
    };

    private static PreferenceValue? StartingMoney(GameSession session)
        => PreferenceValue.Of(MoneyText.Write(session.Economy.StartingBalance));

    // Without a restoration holder in the scene the stored value is written back, so healing is never lost.
    private static GlobalKey Area(string key)
    {
        var area = EarthAreas.BySaveKey(key);
        return new GlobalKey
        {
            Name = key,
            Rule = SavedRule.Flag,
            Step = LoadStep.Areas,
            Save = s => PreferenceValue.Of(s.EarthHolder is { } holder ? area.Value.Get(holder) : s.Prefs.GetInt(key)),
            NewGame = _ => PreferenceValue.Of(0),
            Load = (s, v) =>
            {
                if (s.EarthHolder is { } holder) area.Value.Set(holder, v.IntValue);
            },
        };
    }

    private static VentureKey VentureFlag(PositionKeys keys, Func<store, bool> flag) => new()
    {
        Keys = keys,
        Rule = SavedRule.Flag,
        Save = v => PreferenceValue.Of(flag(v) ? 1 : 0),
        NewGame = (_, _, _) => PreferenceValue.Of(0),
    };

    /// <summary>A stored value as the log shows it.</summary>
    public static string Show(PreferenceValue value) => value.Kind == PreferenceKind.String
        ? "\"" + value.StringValue + "\""
        : value.ToString();

    public static string KindWord(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a whole number",
        PreferenceKind.Float => "a number",
        _ => "a text",
    };

    public static string Position(int n) => n.ToString(CultureInfo.InvariantCulture);
}
