using System.Buffers.Binary;
using Verdelle.Platform.Storage;

namespace Verdelle.Desktop.Text;

/// <summary>
/// Checks that a file is laid out as a TrueType or OpenType font before the native font reader sees it: that
/// reader trusts the file and ends the process on one that is not a font.
/// </summary>
public static class FontFileCheck
{
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;
    private const uint TrueTypeVersion = 0x00010000;
    private const uint AppleTrueType = 0x74727565; // "true"
    private const uint OpenTypeCff = 0x4F54544F;   // "OTTO"
    private const string NotAFont = "it is not a TrueType or OpenType font";
    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx"];

    // A font bigger than this is not one the game would want; the native reader loads the whole file.
    public const long MaxFontBytes = 64L * 1024 * 1024;

    /// <summary>What is wrong with the file as a font; null when it looks like one. Reads the table directory only.</summary>
    public static string? Problem(string path)
    {
        try
        {
            // Only a regular file: a FIFO would block the reader and a device would never end.
            BoundedFile.RequireRegular(path);
            if (new FileInfo(path).Length > MaxFontBytes) return $"it is larger than {MaxFontBytes / (1024 * 1024)} MiB";
            using var file = File.OpenRead(path);
            var header = new byte[HeaderSize];
            if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize) return NotAFont;
            int tableCount = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(4));
            var directory = new byte[HeaderSize + tableCount * TableRecordSize];
            header.CopyTo(directory, 0);
            int read = file.ReadAtLeast(directory.AsSpan(HeaderSize), directory.Length - HeaderSize, throwOnEndOfStream: false);
            return Problem(directory.AsSpan(0, HeaderSize + read), file.Length);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "it cannot be read: " + e.Message;
        }
    }

    /// <summary>The same check on the start of a file (at least its table directory) and the file's whole length.</summary>
    public static string? Problem(ReadOnlySpan<byte> data, long fileLength)
    {
        const string notAFont = NotAFont;
        if (data.Length < HeaderSize) return notAFont;
        uint version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version is not (TrueTypeVersion or AppleTrueType or OpenTypeCff)) return notAFont;
        int tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tableCount == 0 || HeaderSize + tableCount * TableRecordSize > data.Length || data.Length > fileLength) return notAFont + " (its table directory is cut short)";

        var found = new HashSet<string>();
        for (int i = 0; i < tableCount; i++)
        {
            var record = data.Slice(HeaderSize + i * TableRecordSize, TableRecordSize);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > fileLength) return notAFont + $" (its '{tag.TrimEnd()}' table lies beyond the end of the file)";
            found.Add(tag);
        }
        foreach (var table in RequiredTables)
            if (!found.Contains(table)) return notAFont + $" (it has no '{table}' table)";
        bool outlines = found.Contains("glyf") && found.Contains("loca") || found.Contains("CFF ") || found.Contains("CFF2");
        return outlines ? null : notAFont + " (it has no outlines)";
    }
}
