using System.Xml;
using Verdelle.Platform.Storage;

namespace Verdelle.Data;

/// <summary>
/// Parses a game-data document. Documents can come from outside the game (a file on the command line), so
/// DTDs are refused, nothing external is resolved and the size is bounded; a refused document reads as not
/// well formed. The elements remember their line, for the messages about them.
/// </summary>
public static class GameDataDocument
{
    // Room for about 40,000 ventures with a manager and five upgrades each (some 1,500 characters a venture).
    public const long MaxCharacters = 64L * 1024 * 1024;

    /// <summary>The most bytes read from a document file (four per character at worst).</summary>
    public const long MaxBytes = MaxCharacters * 4;

    public static XmlDocument Parse(string text)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxCharacters,
        };
        var document = new LineNumberedDocument();
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), settings);
            document.Load(reader);
        }
        catch (XmlException e)
        {
            throw new GameDataFormatException(e.LineNumber > 0 ? e.LineNumber : LineOfDeclaration(text), Explain(e), e);
        }
        return document;
    }

    /// <summary>Reads a document file (a regular file only, up to the bound) and parses it.</summary>
    public static XmlDocument ParseFile(string path) => Parse(ReadFile(path));

    /// <summary>A document file's text: a regular file only, and no more than a document may hold.</summary>
    public static string ReadFile(string path) => BoundedFile.ReadAllText(path, MaxBytes);

    /// <summary>The line of an element of a parsed document; 0 when unknown.</summary>
    public static int LineOf(XmlNode? node) => node is LineNumberedDocument.Element element ? element.Line : 0;

    /// <summary>The line of a DTD declaration, which the reader's refusal does not give.</summary>
    private static int LineOfDeclaration(string text)
    {
        int at = text.IndexOf("<!DOCTYPE", StringComparison.Ordinal);
        return at < 0 ? 0 : text.AsSpan(0, at).Count('\n') + 1;
    }

    /// <summary>The reader's reason in words for a designer, without its advice to programmers.</summary>
    private static string Explain(XmlException e)
    {
        if (e.Message.Contains("DTD", StringComparison.Ordinal))
            return "the document declares a DTD (<!DOCTYPE ...>), which game data may not use; remove the declaration";
        var message = e.Message;
        int at = message.IndexOf(" Line ", StringComparison.Ordinal);
        if (at > 0) message = message[..at];
        return "not well formed: " + message.TrimEnd('.');
    }

    /// <summary>An XML document whose elements keep the line they started on.</summary>
    private sealed class LineNumberedDocument : XmlDocument
    {
        private IXmlLineInfo? lines;

        public LineNumberedDocument() => XmlResolver = null;

        public override void Load(XmlReader reader)
        {
            lines = reader as IXmlLineInfo;
            base.Load(reader);
            lines = null;
        }

        public override XmlElement CreateElement(string? prefix, string localName, string? namespaceURI)
            => new Element(prefix ?? "", localName, namespaceURI ?? "", this, lines?.LineNumber ?? 0);

        public sealed class Element(string prefix, string localName, string namespaceURI, XmlDocument document, int line)
            : XmlElement(prefix, localName, namespaceURI, document)
        {
            public int Line { get; } = line;
        }
    }
}

/// <summary>A document that is not well-formed XML (or declares a DTD), with the line the reader stopped at.</summary>
public sealed class GameDataFormatException(int line, string message, Exception inner) : Exception(message, inner)
{
    public int Line { get; } = line;
}
