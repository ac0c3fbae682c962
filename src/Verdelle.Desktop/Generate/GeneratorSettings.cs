using System.Globalization;
using System.Reflection;
using Verdelle.Data;

namespace Verdelle.Desktop.Generate;

/// <summary>
/// Sets the generator's public settings by field name from command-line text, parsed by the field's type.
/// Numbers use "." as the decimal point whatever the machine, so a command line means the same everywhere.
/// </summary>
public static class GeneratorSettings
{
    private const BindingFlags SettingFields = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>Sets one setting; on a mistake changes nothing and says what was wrong.</summary>
    public static bool TrySet(IdleGameDataGenerator generator, string name, string text, out string? error)
    {
        error = null;
        var field = typeof(IdleGameDataGenerator).GetField(name, SettingFields);
        if (field == null)
        {
            error = "\"" + name + "\" is not a setting of the generator; the settings are: " + string.Join(", ", Names()) + ".";
            return false;
        }
        var kind = Describe(field.FieldType);
        if (kind == null)
        {
            error = "\"" + name + "\" is filled by the generator itself and takes no value.";
            return false;
        }
        if (!TryParse(field.FieldType, text, out var value))
        {
            error = "\"" + text + "\" is not " + kind + " for " + name + ".";
            return false;
        }
        field.SetValue(generator, value);
        return true;
    }

    /// <summary>The fields that take a value from the command line.</summary>
    public static IEnumerable<string> Names()
    {
        foreach (var field in typeof(IdleGameDataGenerator).GetFields(SettingFields))
            if (Describe(field.FieldType) != null) yield return field.Name;
    }

    private static bool TryParse(Type type, string text, out object? value)
    {
        var invariant = CultureInfo.InvariantCulture;
        value = null;
        if (type == typeof(string)) value = text;
        else if (type == typeof(bool) && bool.TryParse(text, out var flag)) value = flag;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, invariant, out var whole)) value = whole;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, invariant, out var single) && float.IsFinite(single)) value = single;
        else if (type == typeof(double) && double.TryParse(text, NumberStyles.Float, invariant, out var money) && double.IsFinite(money)) value = money;
        return value != null;
    }

    private static string? Describe(Type type)
    {
        if (type == typeof(string)) return "a text";
        if (type == typeof(bool)) return "true or false";
        if (type == typeof(int)) return "a whole number";
        if (type == typeof(float) || type == typeof(double)) return "a finite number";
        return null;
    }
}
