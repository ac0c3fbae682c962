using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Verdelle.Desktop.Scripting;

/// <summary>
/// Writes one answer as a single line of JSON. Doubles are written so they read back to the same double; a
/// value JSON cannot hold (an overflowed infinity) is written as the string "Infinity", "-Infinity" or "NaN".
/// </summary>
public sealed class JsonAnswer
{
    // Answers go to a terminal or a program, never into a web page: letters outside ASCII stay readable.
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, Indented = false };

    private readonly ArrayBufferWriter<byte> buffer = new();

    public JsonAnswer() => Writer = new Utf8JsonWriter(buffer, Options);

    public Utf8JsonWriter Writer { get; }

    public static string String(string value) => Write(w => w.WriteStringValue(value));

    public static string Strings(IEnumerable<string> values) => Write(w =>
    {
        w.WriteStartArray();
        foreach (var v in values) w.WriteStringValue(v);
        w.WriteEndArray();
    });

    public static string Write(Action<Utf8JsonWriter> write)
    {
        var answer = new JsonAnswer();
        write(answer.Writer);
        return answer.Finish();
    }

    public string Finish()
    {
        Writer.Flush();
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    public static void Number(Utf8JsonWriter w, string name, double value)
    {
        if (double.IsFinite(value)) w.WriteNumber(name, value);
        else w.WriteString(name, double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
    }

    /// <summary>A single-precision value, widened to double exactly.</summary>
    public static void Single(Utf8JsonWriter w, string name, float value) => Number(w, name, (double)value);
}
