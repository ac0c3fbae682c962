using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Verdelle.Platform.Storage;

/// <summary>
/// The text form of the preference file: a header line, one line per entry ("i", "f" or "s", a tab, the key,
/// a tab, the value; tabs, line breaks and backslashes escaped), and an end line with the entry count and the
/// SHA-256 of everything before it. A file cut short or altered fails the end line and is rejected whole.
/// </summary>
public static class PreferenceFileFormat
{
    public const string Header = "verdelle-preferences 1";
    private const string EndTag = "end";
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    // Writing never fails on a stray half of a surrogate pair; it becomes U+FFFD and the rest is saved.
    private static readonly UTF8Encoding LenientUtf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static byte[] Write(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        // Encoded piece by piece straight into bytes: the pieces meet at a tab or a line break, so the bytes are those
        // of the whole text encoded at once.
        var body = new ArrayBufferWriter<byte>(64 + 48 * keys.Count);
        Encode(body, Header);
        Encode(body, "\n");
        Span<char> number = stackalloc char[64];
        foreach (var key in keys)
        {
            var value = values[key];
            Encode(body, KindTag(value.Kind));
            Encode(body, "\t");
            EncodeEscaped(body, key);
            Encode(body, "\t");
            EncodeEscaped(body, FormatValue(value, number));
            Encode(body, "\n");
        }
        var end = $"{EndTag}\t{keys.Count.ToString(CultureInfo.InvariantCulture)}\t{Convert.ToHexStringLower(SHA256.HashData(body.WrittenSpan))}\n";
        var all = new byte[body.WrittenCount + LenientUtf8.GetByteCount(end)];
        body.WrittenSpan.CopyTo(all);
        LenientUtf8.GetBytes(end, all.AsSpan(body.WrittenCount));
        return all;
    }

    private static void Encode(ArrayBufferWriter<byte> into, ReadOnlySpan<char> text)
    {
        var span = into.GetSpan(LenientUtf8.GetMaxByteCount(text.Length));
        into.Advance(LenientUtf8.GetBytes(text, span));
    }

    private static void EncodeEscaped(ArrayBufferWriter<byte> into, ReadOnlySpan<char> text)
    {
        if (text.IndexOfAny(Escaped) < 0)
        {
            Encode(into, text);
            return;
        }
        var escaped = new StringBuilder(text.Length + 8);
        AppendEscaped(escaped, text);
        Encode(into, escaped.ToString());
    }

    private static readonly SearchValues<char> Escaped = SearchValues.Create("\\\t\n\r");

    /// <summary>Reads a whole file; on failure returns null and says why.</summary>
    public static Dictionary<string, PreferenceValue>? TryRead(byte[] bytes, out string problem)
    {
        string text;
        try
        {
            text = StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problem = "it is not valid UTF-8 text";
            return null;
        }
        if (!text.EndsWith('\n')) { problem = "it does not end with a complete line"; return null; }
        int endStart = text.LastIndexOf('\n', text.Length - 2) + 1;
        if (endStart <= 0) { problem = "it has no header"; return null; }
        var endFields = text[endStart..^1].Split('\t');
        if (endFields.Length != 3 || endFields[0] != EndTag) { problem = "its end line is missing (the file was cut short)"; return null; }
        // Valid UTF-8 decodes and encodes back byte for byte, so the body's bytes are the file's up to the end line.
        int bodyBytes = bytes.AsSpan(0, bytes.Length - 1).LastIndexOf((byte)'\n') + 1;
        var expected = Convert.ToHexStringLower(SHA256.HashData(bytes.AsSpan(0, bodyBytes)));
        if (endFields[2] != expected) { problem = "its checksum does not match"; return null; }

        // Line by line over the body, which ends with a line break; line 1 is the header.
        var body = text.AsSpan(0, endStart);
        int lineEnd = body.IndexOf('\n');
        if (!body[..lineEnd].SequenceEqual(Header)) { problem = "its header is not a preference header"; return null; }
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        int entries = 0;
        for (int at = lineEnd + 1; at < body.Length; at += lineEnd + 1)
        {
            lineEnd = body[at..].IndexOf('\n');
            entries++;
            if (!TryParseEntry(body.Slice(at, lineEnd), out var key, out var value))
            {
                problem = $"line {entries + 1} is not an entry";
                return null;
            }
            values[key] = value;
        }
        if (!int.TryParse(endFields[1], NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count != entries)
        {
            problem = "its entry count does not match";
            return null;
        }
        problem = "";
        return values;
    }

    /// <summary>One entry: exactly three fields between tabs, the kind, the key and the value.</summary>
    private static bool TryParseEntry(ReadOnlySpan<char> line, out string key, out PreferenceValue value)
    {
        key = "";
        value = default;
        int firstTab = line.IndexOf('\t');
        if (firstTab < 0) return false;
        var kind = line[..firstTab];
        var rest = line[(firstTab + 1)..];
        int secondTab = rest.IndexOf('\t');
        if (secondTab < 0) return false;
        var valueField = rest[(secondTab + 1)..];
        if (valueField.Contains('\t')) return false;
        if (!TryUnescape(rest[..secondTab], out key) || !TryUnescapeValue(valueField, out var text, out var plain)) return false;
        switch (kind)
        {
            case "i":
                if (!int.TryParse(text ?? plain, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) return false;
                value = PreferenceValue.Of(i);
                return true;
            case "f":
                if (!float.TryParse(text ?? plain, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) return false;
                value = PreferenceValue.Of(f);
                return true;
            case "s":
                value = PreferenceValue.Of(text ?? plain.ToString());
                return true;
            default:
                return false;
        }
    }

    /// <summary>A value with escapes as a new text; one without is left in place (a number is read from it without a copy).</summary>
    private static bool TryUnescapeValue(ReadOnlySpan<char> field, out string? text, out ReadOnlySpan<char> plain)
    {
        plain = field;
        text = null;
        if (!field.Contains('\\')) return true;
        return TryUnescape(field, out text);
    }

    private static string KindTag(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "i",
        PreferenceKind.Float => "f",
        _ => "s",
    };

    /// <summary>The value as text; a number is written into <paramref name="room"/>.</summary>
    private static ReadOnlySpan<char> FormatValue(PreferenceValue value, Span<char> room)
    {
        int written;
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                return value.IntValue.TryFormat(room, out written, provider: CultureInfo.InvariantCulture)
                    ? room[..written] : value.IntValue.ToString(CultureInfo.InvariantCulture);
            case PreferenceKind.Float:
                // "R" gives the shortest text that reads back to the same bits.
                return value.FloatValue.TryFormat(room, out written, "R", CultureInfo.InvariantCulture)
                    ? room[..written] : value.FloatValue.ToString("R", CultureInfo.InvariantCulture);
            default:
                return value.StringValue ?? "";
        }
    }

    private static void AppendEscaped(StringBuilder sb, ReadOnlySpan<char> text)
    {
        foreach (char ch in text)
        {
            switch (ch)
            {
                case '\\': sb.Append("\\\\"); break;
                case '\t': sb.Append("\\t"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                default: sb.Append(ch); break;
            }
        }
    }

    private static bool TryUnescape(ReadOnlySpan<char> text, out string result)
    {
        if (!text.Contains('\\')) { result = text.ToString(); return true; }
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            if (ch != '\\') { sb.Append(ch); continue; }
            if (++i == text.Length) { result = ""; return false; }
            switch (text[i])
            {
                case '\\': sb.Append('\\'); break;
                case 't': sb.Append('\t'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                default: result = ""; return false;
            }
        }
        result = sb.ToString();
        return true;
    }
}
