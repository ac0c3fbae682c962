using System.Globalization;
using System.Xml;

namespace Verdelle.Data;

/// <summary>How an element's number is read: the invariant conventions ("any" style) or the device's.</summary>
public enum NumberConvention { Text, Invariant, Device }

/// <summary>What an element holds.</summary>
public enum ElementKind { Text, Presence, Integer, Single, Double, Manager, Upgrades }

/// <summary>The values a number element may take; every value must also be finite.</summary>
public sealed record ValueRange(double Min, double Max, bool MinExclusive = false)
{
    public static readonly ValueRange Any = new(-double.MaxValue, double.MaxValue);

    public static ValueRange AtLeast(double min) => new(min, double.MaxValue);

    public static ValueRange Above(double min) => new(min, double.MaxValue, MinExclusive: true);

    public static ValueRange Between(double min, double max) => new(min, max);

    public bool Contains(double value)
        => double.IsFinite(value) && (MinExclusive ? value > Min : value >= Min) && value <= Max;

    /// <summary>"at least 0", "greater than 1", "from 0 to 100".</summary>
    public string Describe()
    {
        string min = Min.ToString(CultureInfo.InvariantCulture);
        if (Max < double.MaxValue) return "from " + min + " to " + Max.ToString(CultureInfo.InvariantCulture);
        if (Min <= -double.MaxValue) return "finite";
        return (MinExclusive ? "greater than " : "at least ") + min;
    }
}

/// <summary>An element's text and, for a number, its value.</summary>
public readonly record struct ElementValue(string Text, double Number)
{
    public static ElementValue OfText(string text) => new(text, 0);

    public static ElementValue OfNumber(double number) => new("", number);
}

/// <summary>
/// One element of a venture, manager or upgrade entry: its name, what it holds, the convention its number is read
/// with, whether an entry must have it (and what an absent one gives), its valid range, how a read value is put
/// into the entry being built, and how the generator writes it.
/// </summary>
public sealed class EntryElement<TDraft, TDefinition>
{
    public required string Name { get; init; }
    public required ElementKind Kind { get; init; }
    public NumberConvention Convention { get; init; } = NumberConvention.Text;
    public bool Required { get; init; }

    /// <summary>What an absent element gives, in words (for the lint and the docs).</summary>
    public string Default { get; init; } = "";
    public ValueRange Range { get; init; } = ValueRange.Any;

    /// <summary>A repeated element adds to the entry (managers, upgrades) instead of replacing the earlier one.</summary>
    public bool Adds { get; init; }

    /// <summary>Puts a read value into the entry being built (numbers and texts).</summary>
    public Action<TDraft, ElementValue>? Set { get; init; }

    /// <summary>The value to write, or null when the generator does not write this element.</summary>
    public Func<TDefinition, ElementValue?>? Get { get; init; }

    /// <summary>Writes a nested element (Manager, Upgrades).</summary>
    public Action<XmlWriter, TDefinition, CultureInfo>? WriteNested { get; init; }
}

/// <summary>
/// One top-level element: a game setting that the game loader reads, a generator parameter that only the
/// generator reads back, or an element read by nobody. All of them are settings of the generator, which writes
/// them; "verdelle generate --set" sets them by this name.
/// </summary>
public sealed class SettingElement
{
    public required string Name { get; init; }
    public required ElementKind Kind { get; init; }

    /// <summary>How the game loader reads it; null: the game does not read it.</summary>
    public NumberConvention? GameReads { get; init; }
    public bool RequiredByGame { get; init; }

    /// <summary>How the generator reads it back (with the device's conventions); null: not read back.</summary>
    public ElementKind? ReadBackKind { get; init; }
    public bool RequiredByReadBack { get; init; }

    public string Default { get; init; } = "";
    public ValueRange Range { get; init; } = ValueRange.Any;

    /// <summary>
    /// An optional generator parameter's value that changes nothing: the generator leaves the element out while the
    /// parameter holds it, and an absent element reads back as it. Null: the element is always written.
    /// </summary>
    public double? LeftOutAt { get; init; }

    /// <summary>Puts the value the game read into the settings being built.</summary>
    public Action<SettingsDraft, ElementValue>? ApplyToGame { get; init; }

    public required Func<IdleGameDataGenerator, ElementValue> FromGenerator { get; init; }
    public required Action<IdleGameDataGenerator, ElementValue> ToGenerator { get; init; }

    public bool IsGameSetting => GameReads != null;
    public bool IsNumber => Kind is ElementKind.Integer or ElementKind.Single or ElementKind.Double;

    /// <summary>Whether the generator writes this element: always, or for an optional parameter when it changes something.</summary>
    public bool IsWrittenFrom(IdleGameDataGenerator generator) => LeftOutAt is not { } left || FromGenerator(generator).Number != left;
}

/// <summary>The game settings while they are read.</summary>
public sealed class SettingsDraft
{
    public double StartingBalance;
    public string CompanyName = "";
    public string GameName = "";
    public int FirstStoreCount;
    public float ShareholderMultiplier;

    public GameSettings ToSettings() => new(StartingBalance, CompanyName, GameName, FirstStoreCount, ShareholderMultiplier);
}

/// <summary>A venture entry while it is read.</summary>
public sealed class VentureDraft
{
    public int? Id;
    public string? Name;
    public string? PlacedRowName;
    public string? Image;
    public float BaseStoreCost;
    public float BaseStoreProfit;
    public float StoreTimer;
    public float StoreMultiplier;
    public int StoreTimerDivision;
    public int StoreCount;
    public float? TapBonus;
    public readonly List<ManagerDefinition> Managers = new();
    public readonly List<UpgradeDefinition> Upgrades = new();
}

public sealed class ManagerDraft
{
    public float Cost;
    public string Name = "";

    public ManagerDefinition ToDefinition() => new(Cost, Name);
}

public sealed class UpgradeDraft
{
    public string Name = "";
    public float Cost = 1;
    public float Multiplier = 1;

    public UpgradeDefinition ToDefinition() => new(Name, Cost, Multiplier);
}

/// <summary>
/// The game-data document's one table: every element at the top level and in each venture, manager and upgrade
/// entry, with its kind, number convention, requirement and default, valid range, reader and writer. The loader,
/// the lint ("verdelle check-data"), the generator's writer and read-back and "generate --set" all go through it.
/// </summary>
public static class GameDataSchema
{
    public const string Root = "gamedata";
    public const string VentureEntry = "store";
    public const string UpgradeEntry = "Upgrade";

    private static readonly ValueRange Positive = ValueRange.Above(0);
    private static readonly ValueRange NotNegative = ValueRange.AtLeast(0);

    /// <summary>The top-level elements, in the order the generator writes them.</summary>
    public static readonly SettingElement[] Settings =
    [
        new()
        {
            Name = "StartingBalance", Kind = ElementKind.Double, GameReads = NumberConvention.Invariant, RequiredByGame = true,
            ReadBackKind = ElementKind.Single, RequiredByReadBack = true, Range = NotNegative,
            ApplyToGame = (s, v) => s.StartingBalance = v.Number,
            FromGenerator = g => ElementValue.OfNumber(g.StartingBalance), ToGenerator = (g, v) => g.StartingBalance = v.Number,
        },
        new()
        {
            Name = "CompanyName", Kind = ElementKind.Text, GameReads = NumberConvention.Text, ReadBackKind = ElementKind.Text, Default = "empty",
            ApplyToGame = (s, v) => s.CompanyName = v.Text,
            FromGenerator = g => ElementValue.OfText(g.CompanyName), ToGenerator = (g, v) => g.CompanyName = v.Text,
        },
        new()
        {
            Name = "GameName", Kind = ElementKind.Text, GameReads = NumberConvention.Text, Default = "empty",
            ApplyToGame = (s, v) => s.GameName = v.Text,
            FromGenerator = g => ElementValue.OfText(g.GameName), ToGenerator = (g, v) => g.GameName = v.Text,
        },
        new()
        {
            Name = "ShareHolderBonusPercent", Kind = ElementKind.Single, GameReads = NumberConvention.Device, ReadBackKind = ElementKind.Single,
            Default = "0", Range = ValueRange.Between(0, 100),
            ApplyToGame = (s, v) => s.ShareholderMultiplier = (float)v.Number,
            FromGenerator = g => ElementValue.OfNumber(g.ShareHolderBonusPercent), ToGenerator = (g, v) => g.ShareHolderBonusPercent = (float)v.Number,
        },
        new()
        {
            Name = "StorePrefab", Kind = ElementKind.Text,
            FromGenerator = g => ElementValue.OfText(g.StorePrefab), ToGenerator = (g, v) => g.StorePrefab = v.Text,
        },
        Parameter("NumberOfStores", ElementKind.Integer, ValueRange.AtLeast(1), g => g.NumberOfStores, (g, v) => g.NumberOfStores = (int)v),
        new()
        {
            Name = "FirstStoreCount", Kind = ElementKind.Integer, GameReads = NumberConvention.Device, Default = "0", Range = NotNegative,
            ApplyToGame = (s, v) => s.FirstStoreCount = (int)v.Number,
            FromGenerator = g => ElementValue.OfNumber(g.FirstStoreCount), ToGenerator = (g, v) => g.FirstStoreCount = (int)v.Number,
        },
        Parameter("StartingCost", ElementKind.Single, Positive, g => g.StartingCost, (g, v) => g.StartingCost = (float)v),
        Parameter("StartingTimer", ElementKind.Single, Positive, g => g.StartingTimer, (g, v) => g.StartingTimer = (float)v),
        Parameter("StartingProfit", ElementKind.Single, NotNegative, g => g.StartingProfit, (g, v) => g.StartingProfit = (float)v),
        Parameter("StartingManagerCost", ElementKind.Single, NotNegative, g => g.StartingManagerCost, (g, v) => g.StartingManagerCost = (float)v),
        Parameter("StartingCostFactor", ElementKind.Single, Positive, g => g.StartingCostFactor, (g, v) => g.StartingCostFactor = (float)v),
        Parameter("StartingTimerFactor", ElementKind.Single, Positive, g => g.StartingTimerFactor, (g, v) => g.StartingTimerFactor = (float)v),
        Parameter("StartingProfitFactor", ElementKind.Single, Positive, g => g.StartingProfitFactor, (g, v) => g.StartingProfitFactor = (float)v),
        Parameter("StartingManagerFactor", ElementKind.Single, Positive, g => g.StartingManagerFactor, (g, v) => g.StartingManagerFactor = (float)v),
        Parameter("StoreMultiplier", ElementKind.Single, ValueRange.Above(1), g => g.StoreMultiplier, (g, v) => g.StoreMultiplier = (float)v),
        Parameter("StoreTimerDivision", ElementKind.Integer, ValueRange.AtLeast(1), g => g.StoreTimerDivision, (g, v) => g.StoreTimerDivision = (int)v),
        Parameter("UpgradesPerStore", ElementKind.Integer, NotNegative, g => g.UpgradesPerStore, (g, v) => g.UpgradesPerStore = (int)v),
        Parameter("UpgradeBaseFactor", ElementKind.Single, Positive, g => g.UpgradeBaseFactor, (g, v) => g.UpgradeBaseFactor = (float)v),
        Parameter("UpgradeCostMultiplierFactor", ElementKind.Single, Positive, g => g.UpgradeCostMultiplierFactor, (g, v) => g.UpgradeCostMultiplierFactor = (float)v),
        Parameter("UpgradeMultiplier", ElementKind.Single, NotNegative, g => g.UpgradeMultiplier, (g, v) => g.UpgradeMultiplier = (float)v),
        // The opening: optional, so a parameter set without one writes the document it always did.
        OptionalParameter("OpeningStores", ElementKind.Integer, "0 (no opening)", g => g.OpeningStores, (g, v) => g.OpeningStores = (int)v),
        OptionalParameter("OpeningCostFactor", ElementKind.Single, MainFactor, g => g.OpeningCostFactor, (g, v) => g.OpeningCostFactor = (float)v),
        OptionalParameter("OpeningTimerFactor", ElementKind.Single, MainFactor, g => g.OpeningTimerFactor, (g, v) => g.OpeningTimerFactor = (float)v),
        OptionalParameter("OpeningProfitFactor", ElementKind.Single, MainFactor, g => g.OpeningProfitFactor, (g, v) => g.OpeningProfitFactor = (float)v),
        OptionalParameter("OpeningManagerFactor", ElementKind.Single, MainFactor, g => g.OpeningManagerFactor, (g, v) => g.OpeningManagerFactor = (float)v),
    ];

    private const string MainFactor = "0 (the main factor)";

    /// <summary>The children of a "Manager" element.</summary>
    public static readonly EntryElement<ManagerDraft, ManagerDefinition>[] Manager =
    [
        new()
        {
            Name = "ManagerCost", Kind = ElementKind.Single, Convention = NumberConvention.Invariant, Default = "0", Range = NotNegative,
            Set = (m, v) => m.Cost = (float)v.Number, Get = m => ElementValue.OfNumber(m.Cost),
        },
        new()
        {
            Name = "ManagerName", Kind = ElementKind.Text, Default = "empty",
            Set = (m, v) => m.Name = v.Text, Get = m => ElementValue.OfText(m.Name),
        },
    ];

    /// <summary>The children of each upgrade entry.</summary>
    public static readonly EntryElement<UpgradeDraft, UpgradeDefinition>[] Upgrade =
    [
        new()
        {
            Name = "UpgradeName", Kind = ElementKind.Text, Default = "empty",
            Set = (u, v) => u.Name = v.Text, Get = u => ElementValue.OfText(u.Name),
        },
        new()
        {
            Name = "UpgradeCost", Kind = ElementKind.Single, Convention = NumberConvention.Invariant, Default = "1", Range = NotNegative,
            Set = (u, v) => u.Cost = (float)v.Number, Get = u => ElementValue.OfNumber(u.Cost),
        },
        new()
        {
            Name = "UpgradeMultiplier", Kind = ElementKind.Single, Convention = NumberConvention.Invariant, Default = "1", Range = NotNegative,
            Set = (u, v) => u.Multiplier = (float)v.Number, Get = u => ElementValue.OfNumber(u.Multiplier),
        },
    ];

    /// <summary>The children of a "store" entry, in the order the generator writes them ("StoreCount" and "TapBonus" it never writes).</summary>
    public static readonly EntryElement<VentureDraft, VentureDefinition>[] Venture =
    [
        new()
        {
            Name = "id", Kind = ElementKind.Integer, Convention = NumberConvention.Device, Required = true, Range = ValueRange.AtLeast(1),
            Set = (d, v) => d.Id = (int)v.Number, Get = d => ElementValue.OfNumber(d.Id),
        },
        new()
        {
            Name = "name", Kind = ElementKind.Text, Required = true,
            Set = (d, v) => d.Name = v.Text, Get = d => ElementValue.OfText(d.Name),
        },
        new()
        {
            Name = "StorePrefab", Kind = ElementKind.Presence, Default = "a new row from the row template",
            Set = (d, v) => d.PlacedRowName = v.Text, Get = d => d.PlacedRowName is { } row ? ElementValue.OfText(row) : null,
        },
        new()
        {
            Name = "image", Kind = ElementKind.Text, Default = "no icon",
            Set = (d, v) => d.Image = v.Text, Get = d => d.Image is { } image ? ElementValue.OfText(image) : null,
        },
        VentureNumber("BaseStoreCost", NumberConvention.Invariant, Positive, (d, v) => d.BaseStoreCost = v, d => d.BaseStoreCost),
        VentureNumber("BaseStoreProfit", NumberConvention.Invariant, NotNegative, (d, v) => d.BaseStoreProfit = v, d => d.BaseStoreProfit),
        VentureNumber("StoreTimer", NumberConvention.Device, Positive, (d, v) => d.StoreTimer = v, d => d.StoreTimer),
        VentureNumber("StoreMultiplier", NumberConvention.Invariant, ValueRange.Above(1), (d, v) => d.StoreMultiplier = v, d => d.StoreMultiplier),
        new()
        {
            Name = "StoreTimerDivision", Kind = ElementKind.Integer, Convention = NumberConvention.Device,
            Default = "the cycle never shortens", Range = ValueRange.AtLeast(1),
            Set = (d, v) => d.StoreTimerDivision = (int)v.Number,
            Get = d => d.StoreTimerDivision > 0 ? ElementValue.OfNumber(d.StoreTimerDivision) : null,
        },
        new()
        {
            Name = "Manager", Kind = ElementKind.Manager, Default = "no manager", Adds = true,
            WriteNested = (w, d, culture) =>
            {
                foreach (var manager in d.Managers) WriteEntry(w, "Manager", Manager, manager, culture);
            },
        },
        new()
        {
            Name = "Upgrades", Kind = ElementKind.Upgrades, Default = "no upgrades", Adds = true,
            WriteNested = (w, d, culture) =>
            {
                w.WriteStartElement("Upgrades");
                foreach (var upgrade in d.Upgrades) WriteEntry(w, UpgradeEntry, Upgrade, upgrade, culture);
                w.WriteEndElement();
            },
        },
        new()
        {
            Name = "StoreCount", Kind = ElementKind.Integer, Convention = NumberConvention.Device, Default = "0", Range = NotNegative,
            Set = (d, v) => d.StoreCount = (int)v.Number, Get = null,
        },
        new()
        {
            Name = "TapBonus", Kind = ElementKind.Single, Convention = NumberConvention.Invariant, Default = "the row's own", Range = NotNegative,
            Set = (d, v) => d.TapBonus = (float)v.Number, Get = null,
        },
    ];

    public const string SingleFormat = "G7";
    public const string DoubleFormat = "G15";

    /// <summary>Parses a number of this kind under the convention; any finite or infinite result counts as parsed.</summary>
    public static bool TryParse(ElementKind kind, NumberConvention convention, string text, out double value)
    {
        value = 0;
        bool device = convention == NumberConvention.Device;
        switch (kind)
        {
            case ElementKind.Integer:
                if (!(device ? GameDataNumbers.TryDeviceInt(text, out int whole) : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out whole))) return false;
                value = whole;
                return true;
            case ElementKind.Single:
                if (!(device ? GameDataNumbers.TryDeviceFloat(text, out float single) : GameDataNumbers.TryInvariantFloat(text, out single))) return false;
                value = single;
                return true;
            case ElementKind.Double:
                if (!(device ? double.TryParse(text, GameDataNumbers.DeviceFloatStyle, CultureInfo.CurrentCulture, out double number) : GameDataNumbers.TryInvariantDouble(text, out number))) return false;
                value = number;
                return true;
            default:
                return false;
        }
    }

    /// <summary>A number in the general format the generator writes: seven digits for singles, fifteen for doubles.</summary>
    public static string Format(ElementKind kind, double value, CultureInfo culture) => kind switch
    {
        ElementKind.Integer => ((int)value).ToString(culture),
        ElementKind.Single => ((float)value).ToString(SingleFormat, culture),
        _ => value.ToString(DoubleFormat, culture),
    };

    /// <summary>Writes one element of a table from its value.</summary>
    public static void WriteValue(XmlWriter writer, string name, ElementKind kind, ElementValue value, CultureInfo culture)
        => writer.WriteElementString(name, kind == ElementKind.Text || kind == ElementKind.Presence ? value.Text : Format(kind, value.Number, culture));

    /// <summary>Writes an entry element with each child its table writes.</summary>
    public static void WriteEntry<TDraft, TDefinition>(XmlWriter writer, string entryName, EntryElement<TDraft, TDefinition>[] table,
        TDefinition definition, CultureInfo culture)
    {
        writer.WriteStartElement(entryName);
        WriteChildren(writer, table, definition, culture);
        writer.WriteEndElement();
    }

    public static void WriteChildren<TDraft, TDefinition>(XmlWriter writer, EntryElement<TDraft, TDefinition>[] table,
        TDefinition definition, CultureInfo culture)
    {
        foreach (var element in table)
        {
            if (element.WriteNested != null) element.WriteNested(writer, definition, culture);
            else if (element.Get?.Invoke(definition) is { } value) WriteValue(writer, element.Name, element.Kind, value, culture);
        }
    }

    public static SettingElement? Setting(string name) => Array.Find(Settings, s => s.Name == name);

    private static SettingElement Parameter(string name, ElementKind kind, ValueRange range,
        Func<IdleGameDataGenerator, double> get, Action<IdleGameDataGenerator, double> set) => new()
        {
            Name = name,
            Kind = kind,
            ReadBackKind = kind,
            Default = "0",
            Range = range,
            FromGenerator = g => ElementValue.OfNumber(get(g)),
            ToGenerator = (g, v) => set(g, v.Number),
        };

    /// <summary>A generator parameter that is left out of the document while it is 0, and reads back as 0 when absent.</summary>
    private static SettingElement OptionalParameter(string name, ElementKind kind, string meaningOfNone,
        Func<IdleGameDataGenerator, double> get, Action<IdleGameDataGenerator, double> set) => new()
        {
            Name = name,
            Kind = kind,
            ReadBackKind = kind,
            Default = meaningOfNone,
            Range = NotNegative,
            LeftOutAt = 0,
            FromGenerator = g => ElementValue.OfNumber(get(g)),
            ToGenerator = (g, v) => set(g, v.Number),
        };

    private static EntryElement<VentureDraft, VentureDefinition> VentureNumber(string name, NumberConvention convention, ValueRange range,
        Action<VentureDraft, float> set, Func<VentureDefinition, float> get) => new()
        {
            Name = name,
            Kind = ElementKind.Single,
            Convention = convention,
            Required = true,
            Range = range,
            Set = (d, v) => set(d, (float)v.Number),
            Get = d => ElementValue.OfNumber(get(d)),
        };
}
