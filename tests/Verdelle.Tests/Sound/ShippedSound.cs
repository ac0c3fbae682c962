/*
 * Loads a shipped WAV file for the other sound tests and refuses one whose header differs from the
 * expected layout. Reading asserts each header field before it decodes the samples, so a malformed
 * file fails the calling test at once with the field that is wrong. The constructor is private,
 * which makes that checked read the way to get an instance.
 */
using System.Buffers.Binary;
using System.Text;

namespace Verdelle.Tests.Sound;

/// <summary>
/// A sound file as the game ships it (copied beside the tests from the resources), read with its header
/// checked field by field: mono 16-bit PCM in the canonical 44-byte layout.
/// </summary>
internal sealed class ShippedSound
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Resources", "Sounds");

    private ShippedSound(string name, byte[] bytes, int sampleRate, short[] samples)
    {
        Name = name;
        Bytes = bytes;
        SampleRate = sampleRate;
        Samples = samples;
    }

    public string Name { get; }
    public byte[] Bytes { get; }
    public int SampleRate { get; }
    public short[] Samples { get; }
    public double Seconds => (double)Samples.Length / SampleRate;

    /// <summary>
    /// Ordinal order does not depend on the machine's culture, so the list can be compared with
    /// another one sorted the same way.
    /// </summary>
    public static IEnumerable<string> Names() =>
        Directory.GetFiles(Folder, "*.wav").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal);

    public static ShippedSound Read(string name)
    {
        byte[] bytes = File.ReadAllBytes(Path.Combine(Folder, name + ".wav"));
        var span = bytes.AsSpan();
        Assert.True(bytes.Length >= 44, $"{name}: shorter than a WAV header");
        Assert.Equal("RIFF", Encoding.ASCII.GetString(span[0..4]));
        // The RIFF size leaves out its own four bytes and the four of the tag before it.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(span[8..12]));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(span[12..16]));
        // A plain PCM format chunk is 16 bytes long, which puts the data chunk at offset 36.
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(span[16..]));
        // Format tag 1 is uncompressed PCM; the 1 after it is the channel count.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(span[24..]);
        // Bytes per second: one channel of two bytes per sample, so 44100 Hz gives 88200.
        Assert.Equal(sampleRate * 2, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(span[36..40]));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
        // The data must run to the end of the file, so no further chunk may follow it.
        Assert.Equal(bytes.Length - 44, dataBytes);

        var samples = new short[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + 2 * i)..]);
        }

        return new ShippedSound(name, bytes, sampleRate, samples);
    }
}
