using System.Globalization;
using Verdelle.Data;

namespace Verdelle.Desktop.Generate;

/// <summary>
/// Sets the generator's settings by name from command-line text. The document's elements are set through the
/// game-data schema, with their ranges; the generator's own settings (the name lists, the document name, the
/// wipe) are listed below. Numbers use "." as the decimal point whatever the machine, so a command line means
/// the same everywhere.
/// </summary>
public static class GeneratorSettings
{
    private static readonly (string Name, Action<IdleGameDataGenerator, string> Set)[] OwnTexts =
    [
        ("ManagerDataFile", (g, v) => g.ManagerDataFile = v),
        ("CompanyDataFile", (g, v) => g.CompanyDataFile = v),
        ("UpgradesDataFile", (g, v) => g.UpgradesDataFile = v),
        ("GameDataFile", (g, v) => g.GameDataFile = v),
    ];

    private static readonly (string Name, Action<IdleGameDataGenerator, bool> Set)[] OwnSwitches =
    [
        (nameof(IdleGameDataGenerator.ResetPlayerData), (g, v) => g.ResetPlayerData = v),
        (nameof(IdleGameDataGenerator.ReuseWhenListsRunOut), (g, v) => g.ReuseWhenListsRunOut = v),
    ];

    // Filled by the generator while it runs.
    private static readonly string[] Filled = ["DataSet", "ManagerNames", "CompanyNames", "UpgradeNames", "Icons"];

    /// <summary>Sets one setting; on a mistake changes nothing and says what was wrong.</summary>
    public static bool TrySet(IdleGameDataGenerator generator, string name, string text, out string? error)
    {
        error = null;
        if (GameDataSchema.Setting(name) is { } setting) return TrySetElement(generator, setting, text, out error);
        if (Array.Find(OwnTexts, s => s.Name == name) is { Set: { } setText })
        {
            setText(generator, text);
            return true;
        }
        if (Array.Find(OwnSwitches, s => s.Name == name) is { Set: { } setSwitch })
        {
            if (bool.TryParse(text, out var flag))
            {
                setSwitch(generator, flag);
                return true;
            }
            error = "\"" + text + "\" is not true or false for " + name + ".";
            return false;
        }
        error = Array.IndexOf(Filled, name) >= 0
            ? "\"" + name + "\" is filled by the generator itself and takes no value."
            : "\"" + name + "\" is not a setting of the generator; the settings are: " + string.Join(", ", Names()) + ".";
        return false;
    }

    /// <summary>The settings that take a value from the command line.</summary>
    public static IEnumerable<string> Names()
    {
        foreach (var setting in GameDataSchema.Settings) yield return setting.Name;
        foreach (var own in OwnSwitches) yield return own.Name;
        foreach (var own in OwnTexts) yield return own.Name;
    }

    private static bool TrySetElement(IdleGameDataGenerator generator, SettingElement setting, string text, out string? error)
    {
        error = null;
        if (!setting.IsNumber)
        {
            setting.ToGenerator(generator, ElementValue.OfText(text));
            return true;
        }
        if (!TryParse(setting.Kind, text, out double value) || !double.IsFinite(value))
        {
            error = "\"" + text + "\" is not " + (setting.Kind == ElementKind.Integer ? "a whole number" : "a finite number") + " for " + setting.Name + ".";
            return false;
        }
        if (!setting.Range.Contains(value))
        {
            error = "\"" + text + "\" is out of range for " + setting.Name + ": it must be " + setting.Range.Describe() + ".";
            return false;
        }
        setting.ToGenerator(generator, ElementValue.OfNumber(value));
        return true;
    }

    private static bool TryParse(ElementKind kind, string text, out double value)
    {
        var invariant = CultureInfo.InvariantCulture;
        value = 0;
        switch (kind)
        {
            case ElementKind.Integer when int.TryParse(text, NumberStyles.Integer, invariant, out var whole):
                value = whole;
                return true;
            case ElementKind.Single when float.TryParse(text, NumberStyles.Float, invariant, out var single):
                value = single;
                return true;
            case ElementKind.Double when double.TryParse(text, NumberStyles.Float, invariant, out var money):
                value = money;
                return true;
            default:
                return false;
        }
    }
}
