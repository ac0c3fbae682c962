using System.Buffers.Binary;

namespace Verdelle.Audio;

/// <summary>What the mix needs to know of a sound file: how long it lasts and how loud its loudest sample is.</summary>
public readonly record struct WaveFacts(double Seconds, float Peak)
{
    /// <summary>For a file that is missing or unreadable: nothing plays it, so it only has to be harmless.</summary>
    public static readonly WaveFacts Unknown = new(1.0, 0.5f);

    /// <summary>Reads a 16-bit PCM WAV file; null when it is not one.</summary>
    public static WaveFacts? Read(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        return Parse(bytes);
    }

    public static WaveFacts? Parse(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8)) return null;
        int rate = 0, channels = 0, bits = 0;
        int at = 12;
        while (at + 8 <= file.Length)
        {
            var id = file.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(at + 4, 4));
            int body = at + 8;
            if (size < 0 || body + size > file.Length) return null;
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                if (BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body, 2)) != 1) return null;
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 2, 2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (bits != 16 || channels <= 0 || rate <= 0) return null;
                var samples = file.Slice(body, size);
                int peak = 0;
                for (int i = 0; i + 1 < samples.Length; i += 2)
                    peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(samples.Slice(i, 2))));
                return new WaveFacts(size / 2 / channels / (double)rate, peak / 32768f);
            }
            at = body + size + (size & 1);
        }
        return null;
    }
}
