using System.Globalization;

namespace Verdelle.Data;

public enum ProblemSeverity { Warning, Error }

/// <summary>One thing wrong with a game-data document: an error stops the load, a warning is only said.</summary>
public sealed record GameDataProblem(ProblemSeverity Severity, int Line, string Message)
{
    public bool IsError => Severity == ProblemSeverity.Error;

    /// <summary>"FILE:LINE: error: MESSAGE" (without a line when none is known).</summary>
    public string Format(string file)
    {
        var where = Line > 0 ? file + ":" + Line.ToString(CultureInfo.InvariantCulture) : file;
        return where + ": " + (IsError ? "error" : "warning") + ": " + Message;
    }
}

/// <summary>The wording of game-data messages, shared by the reader, the loader and the generator.</summary>
public static class GameDataText
{
    public static string Venture(int position, int? id, string? name)
    {
        var idText = id is { } known ? "id " + known.ToString(CultureInfo.InvariantCulture) : "no id";
        var nameText = name is { Length: > 0 } ? "\"" + name + "\"" : "no name";
        return "venture " + position.ToString(CultureInfo.InvariantCulture) + " (" + idText + ", " + nameText + ")";
    }

    public static string Quote(string text) => "\"" + text.Trim() + "\"";

    /// <summary>Why a read number is refused: not a number, beyond its precision, or outside its range.</summary>
    public static string OutOfRange(string name, string text, double value, ElementKind kind, ValueRange range)
    {
        string what = Quote(name) + " is " + Quote(text);
        if (double.IsNaN(value)) return what + ", which is not a number (NaN)";
        if (double.IsInfinity(value))
            return what + (kind == ElementKind.Single ? ", which is beyond single precision (about 3.4E+38)" : ", which is infinite");
        return what + "; it must be " + range.Describe();
    }
}
