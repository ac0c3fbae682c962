/*
 * Turns a document into one list of problems, with failures to open or parse it reported as a
 * single error in that list. CheckFile gets the text from a path and hands it to Check, which
 * parses it, runs GameDataReader over it and then adds two checks of its own, for generator
 * parameters and for icons. Both add only warnings, so errors come from the file, the parse or the
 * reader alone.
 */
using System.Xml;

namespace Verdelle.Data;

/// <summary>
/// Every problem of a game-data document file, for designers ("verdelle check-data"): what the game's loader
/// would refuse or warn about, icons that name no picture, and generator parameters that "generate --from"
/// would refuse (warnings: the game itself does not read them).
/// </summary>
public static class GameDataLint
{
    public static IReadOnlyList<GameDataProblem> CheckFile(string path, AssetLibrary? assets = null)
    {
        string text;
        try
        {
            text = GameDataDocument.ReadFile(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return [new GameDataProblem(ProblemSeverity.Error, 0, "the file does not exist")];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return [new GameDataProblem(ProblemSeverity.Error, 0, "the file cannot be read: " + e.Message)];
        }
        return Check(text, assets);
    }

    public static IReadOnlyList<GameDataProblem> Check(string text, AssetLibrary? assets = null)
    {
        XmlDocument document;
        try
        {
            document = GameDataDocument.Parse(text);
        }
        catch (GameDataFormatException e)
        {
            return [new GameDataProblem(ProblemSeverity.Error, e.Line, e.Message)];
        }
        // The log is made for this call only, so the reader's information messages go no further;
        // the caller gets its problems.
        var reading = GameDataReader.Read(document, new LogHub());
        var problems = new List<GameDataProblem>(reading.Problems);
        problems.AddRange(GeneratorParameterProblems(document));
        // One error leaves the definition null, so icons are checked only in a document that has
        // none, and only when assets were given.
        if (assets != null && reading.Definition != null) problems.AddRange(MissingIcons(reading.Definition, assets));
        return problems.OrderBy(p => p.Line).ToList();
    }

    private static IEnumerable<GameDataProblem> GeneratorParameterProblems(XmlDocument document)
    {
        if (document.DocumentElement == null) yield break;
        foreach (var setting in GameDataSchema.Settings)
        {
            // Game settings were already checked by the reader, and a text parameter has no number
            // to check.
            if (setting.IsGameSetting || setting.ReadBackKind is not { } kind || kind == ElementKind.Text) continue;
            if (document.DocumentElement[setting.Name] is not { } element) continue;
            var text = element.InnerText;
            // The range is tested only on a value that parsed; null means that neither test
            // objects.
            string? trouble = !GameDataSchema.TryParse(kind, NumberConvention.Device, text, out double value)
                ? GameDataText.Quote(setting.Name) + " is " + GameDataText.Quote(text) + ", which is not a number"
                : !setting.Range.Contains(value) ? GameDataText.OutOfRange(setting.Name, text, value, kind, setting.Range) : null;
            if (trouble != null)
                yield return new GameDataProblem(ProblemSeverity.Warning, GameDataDocument.LineOf(element),
                    "generator parameter " + trouble + "; \"verdelle generate\" refuses it (the game itself does not read it)");
        }
    }

    private static IEnumerable<GameDataProblem> MissingIcons(GameDefinition definition, AssetLibrary assets)
    {
        foreach (var venture in definition.Ventures)
        {
            if (venture.Image is { } image && assets.LoadPicture(LoadGameData.StoreIconFolder + image) == null)
                yield return new GameDataProblem(ProblemSeverity.Warning, venture.Line,
                    venture.Describe() + ": the image " + GameDataText.Quote(image) + " names no picture under " + LoadGameData.StoreIconFolder
                    + "; its row shows no icon");
        }
    }
}
