using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Verdelle.Desktop.CommandLine;

/// <summary>The kinds of option the commands share, each worded the same way wherever it appears.</summary>
public static class OptionKinds
{
    public static Option<string?> DataDirectory() => Text("--data-dir", "DIR",
        "Folder for the saved game and the log (default: the user's data folder)");

    public static Option<string?> GameData() => Text("--game-data", "FILE",
        "Play this game-data document instead of the built-in one");

    public static Option<string?> Text(string name, string helpName, string description)
        => new(name) { HelpName = helpName, Description = description };

    public static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    /// <summary>A whole number of at least <paramref name="minimum"/>, written without a sign.</summary>
    public static Option<int> Count(string name, int minimum, string description, int defaultValue = 0) => new(name)
    {
        HelpName = "N",
        Description = description,
        // Shown in the help as "[default: N]" when it is not 0.
        DefaultValueFactory = defaultValue == 0 ? null : _ => defaultValue,
        CustomParser = result => Parse(result, minimum == 0 ? "a whole number" : $"a whole number of at least {minimum}",
            text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= minimum ? n : (int?)null),
    };

    /// <summary>A value read by <paramref name="read"/> (null: not valid); a mistake says what was wanted.</summary>
    public static Option<T?> Parsed<T>(string name, string helpName, string description, string wanted, Func<string, T?> read) where T : struct => new(name)
    {
        HelpName = helpName,
        Description = description,
        CustomParser = result => Parse(result, wanted, read),
    };

    /// <summary>The one wording of a malformed value: "--frames needs a whole number of at least 1, not 'many'".</summary>
    public static T Parse<T>(ArgumentResult result, string wanted, Func<string, T?> read) where T : struct
    {
        string text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (read(text) is { } value) return value;
        string name = result.Parent is OptionResult option ? option.Option.Name : result.Argument.Name;
        result.AddError($"{name} needs {wanted}, not '{text}'");
        return default;
    }
}
