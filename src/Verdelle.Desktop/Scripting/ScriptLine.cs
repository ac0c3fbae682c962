using System.Globalization;

namespace Verdelle.Desktop.Scripting;

public enum ScriptVerb { Frames, Wait, Click, Key, Text, Active, Interactable, Find, State, Clock, Log, Sounds, Screenshot, Quit }

/// <summary>
/// One command of a script: the verb and what follows it. Numbers are read with invariant conventions; a path,
/// a name or a file is the rest of the line, so names with spaces need no quoting.
/// </summary>
public readonly record struct ScriptLine(ScriptVerb Verb, string Argument = "", long Count = 0, double Seconds = 0)
{
    /// <summary>The longest wait or clock move one line may ask for (about 31 years), so its frame count stays a whole number.</summary>
    public const double MaxSeconds = 1e9;

    private static readonly Dictionary<string, ScriptVerb> Verbs = new(StringComparer.Ordinal)
    {
        ["frames"] = ScriptVerb.Frames,
        ["wait"] = ScriptVerb.Wait,
        ["click"] = ScriptVerb.Click,
        ["key"] = ScriptVerb.Key,
        ["text"] = ScriptVerb.Text,
        ["active"] = ScriptVerb.Active,
        ["interactable"] = ScriptVerb.Interactable,
        ["find"] = ScriptVerb.Find,
        ["state"] = ScriptVerb.State,
        ["clock"] = ScriptVerb.Clock,
        ["log"] = ScriptVerb.Log,
        ["sounds"] = ScriptVerb.Sounds,
        ["screenshot"] = ScriptVerb.Screenshot,
        ["quit"] = ScriptVerb.Quit,
    };

    /// <summary>Whether the line is answered with nothing: blank, or a comment starting with "#".</summary>
    public static bool IsSkipped(string line)
    {
        var trimmed = line.AsSpan().Trim();
        return trimmed.IsEmpty || trimmed[0] == '#';
    }

    /// <summary>Reads a command line that is not skipped; on a mistake returns false and says what was wrong.</summary>
    public static bool TryParse(string line, out ScriptLine command, out string error)
    {
        command = default;
        string trimmed = line.Trim();
        int space = trimmed.IndexOfAny([' ', '\t']);
        string word = space < 0 ? trimmed : trimmed[..space];
        string rest = space < 0 ? "" : trimmed[(space + 1)..].Trim();
        if (!Verbs.TryGetValue(word, out var verb))
        {
            error = $"unknown command '{word}'";
            return false;
        }
        switch (verb)
        {
            case ScriptVerb.State or ScriptVerb.Log or ScriptVerb.Sounds or ScriptVerb.Quit:
                if (rest.Length > 0) return Fail($"{word} takes nothing after it", out error);
                command = new ScriptLine(verb);
                break;
            case ScriptVerb.Frames:
                if (!long.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out long frames))
                    return Fail("frames needs a whole number of frames, 0 or more", out error);
                command = new ScriptLine(verb, Count: frames);
                break;
            case ScriptVerb.Wait:
                if (!TrySeconds(rest, out double wait) || wait < 0)
                    return Fail("wait needs a number of seconds, 0 or more", out error);
                command = new ScriptLine(verb, Seconds: wait);
                break;
            case ScriptVerb.Clock:
                if (!TrySeconds(rest, out double move))
                    return Fail("clock needs a number of seconds (negative moves it back)", out error);
                command = new ScriptLine(verb, Seconds: move);
                break;
            default:
                if (rest.Length == 0) return Fail($"{word} needs {What(verb)}", out error);
                command = new ScriptLine(verb, rest);
                break;
        }
        error = "";
        return true;
    }

    private static bool TrySeconds(string text, out double seconds)
        => double.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
               CultureInfo.InvariantCulture, out seconds)
           && double.IsFinite(seconds) && Math.Abs(seconds) <= MaxSeconds;

    private static string What(ScriptVerb verb) => verb switch
    {
        ScriptVerb.Key => "a key name such as M, Escape or Ctrl+S",
        ScriptVerb.Find => "an object name",
        ScriptVerb.Screenshot => "a file name ending in .png",
        _ => "an object path such as StorePanel/#0/BuyButton",
    };

    private static bool Fail(string message, out string error)
    {
        error = message;
        return false;
    }
}
