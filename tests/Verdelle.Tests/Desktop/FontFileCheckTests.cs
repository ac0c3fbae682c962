/*
 * Checks the verdict of FontFileCheck.Problem, where null means acceptable and text gives the
 * reason for refusal. Most cases use bytes built by Font, a minimal header and table directory
 * with one thing changed per row; the last test uses a file on disk.
 */
using System.Buffers.Binary;
using System.Text;
using Verdelle.Desktop.Text;

namespace Verdelle.Tests.Desktop;

/// <summary>A file reaches the native font reader only when its table directory reads as a font's.</summary>
public sealed class FontFileCheckTests
{
    private static readonly string[] OutlineFont = ["cmap", "glyf", "head", "hhea", "hmtx", "loca"];

    [Theory]
    [InlineData(0x00010000u, "", null)]
    [InlineData(0x4F54544Fu, "CFF ", null)]
    [InlineData(0x74746366u, "", "not a TrueType or OpenType font")]            // a collection ("ttcf")
    [InlineData(0x00010000u, "-cmap", "no 'cmap' table")]
    [InlineData(0x00010000u, "-glyf", "no outlines")]
    [InlineData(0x00010000u, "beyond", "'loca' table lies beyond the end")]
    [InlineData(0x00010000u, "cut", "table directory is cut short")]
    public void TheHeaderAndTheTableDirectoryDecide(uint version, string change, string? problem)
    {
        var tables = new List<string>(OutlineFont);
        // The form of the word decides: a leading dash removes a table and four characters add
        // one. "beyond" and "cut" match neither and are handled below.
        if (change.StartsWith('-')) tables.Remove(change[1..]);
        else if (change.Length == 4) tables.Add(change);
        var font = Font(version, tables, tableBeyondEnd: change == "beyond");
        // Twenty bytes keep the 12-byte header and only half of the first 16-byte record.
        if (change == "cut") font = font[..20];

        var found = FontFileCheck.Problem(font, font.Length);

        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void ATextFileNamedLikeAFontIsRefusedAndAMissingOneSaysSo()
    {
        var file = Path.Combine(Path.GetTempPath(), "verdelle-font-" + Guid.NewGuid().ToString("N") + ".ttf");
        File.WriteAllText(file, "this is not a font, whatever its name says");
        try
        {
            Assert.Equal("it is not a TrueType or OpenType font", FontFileCheck.Problem(file));
        }
        finally
        {
            File.Delete(file);
        }
        // The same path now serves as the missing file, since the finally block has deleted it.
        Assert.StartsWith("it cannot be read", FontFileCheck.Problem(file));
    }

    /// <summary>A font file's header and table directory, followed by 16 bytes of table data each table points into.</summary>
    private static byte[] Font(uint version, List<string> tables, bool tableBeyondEnd)
    {
        // With six tables the directory ends at 12 + 6 * 16 = 108, and the file is 124 bytes long.
        int directory = 12 + tables.Count * 16;
        var bytes = new byte[directory + 16];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, version);
        BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(4), (ushort)tables.Count);
        for (int i = 0; i < tables.Count; i++)
        {
            // A record holds the tag at 0, the offset at 8 and the length at 12; the checksum at 4
            // stays zero.
            var record = bytes.AsSpan(12 + i * 16, 16);
            Encoding.ASCII.GetBytes(tables[i], record);
            BinaryPrimitives.WriteUInt32BigEndian(record[8..], (uint)directory);
            bool far = tableBeyondEnd && tables[i] == "loca";
            BinaryPrimitives.WriteUInt32BigEndian(record[12..], far ? 4096u : 16u);
        }
        return bytes;
    }
}
