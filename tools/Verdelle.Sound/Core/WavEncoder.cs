/*
 * Packs a whole sound into one byte array: the data size is worked out first, the header fields go
 * in at fixed offsets, and the samples follow from byte 44.
 */
using System.Buffers.Binary;
using System.Text;

namespace Verdelle.Sound.Core;

/// <summary>Writes mono 16-bit PCM samples as a canonical 44-byte-header RIFF/WAVE file.</summary>
public static class WavEncoder
{
    public const int HeaderBytes = 44;

    /// <summary>
    /// An empty span still yields a 44-byte file whose data size is 0.
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<short> samples, int sampleRate)
    {
        const short Channels = 1, BitsPerSample = 16, BlockAlign = Channels * BitsPerSample / 8;
        int dataBytes = samples.Length * BlockAlign;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span[0..4]);
        // The RIFF size leaves out its own tag and size field, hence 44 - 8 = 36; three samples
        // give 42 in a 50-byte file.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVE", span[8..12]);
        Encoding.ASCII.GetBytes("fmt ", span[12..16]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format tag 1 marks uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * BlockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], BlockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        Encoding.ASCII.GetBytes("data", span[36..40]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // The stride of 2 must match BlockAlign, or samples would overlap or leave gaps.
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], samples[i]);
        }

        return bytes;
    }
}
