using System.Xml;

namespace Verdelle.Data;

/// <summary>
/// Parses a game-data document. Documents can come from outside the game (a file on the command line), so
/// DTDs are refused, nothing external is resolved and the size is bounded; a refused document reads as not
/// well formed.
/// </summary>
public static class GameDataDocument
{
    public const long MaxCharacters = 16L * 1024 * 1024;

    public static XmlDocument Parse(string text)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxCharacters,
        };
        var document = new XmlDocument { XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        document.Load(reader);
        return document;
    }

    /// <summary>Reads a document file from disk with the same bound; throws IOException and the like on failure.</summary>
    public static XmlDocument ParseFile(string path)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxCharacters,
        };
        var document = new XmlDocument { XmlResolver = null };
        using var reader = XmlReader.Create(path, settings);
        document.Load(reader);
        return document;
    }
}
