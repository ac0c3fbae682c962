using System.Buffers.Binary;

namespace Verdelle.Audio;

/// <summary>
/// What the mix needs to know of a sound file: how long it lasts and how loud it can still get from any moment
/// on (the loudest sample from each hundredth of a second to the end), so a fading sound leaves room early.
/// </summary>
public sealed class WaveFacts
{
    /// <summary>The steps of the envelope: a hundredth of a second.</summary>
    public const double StepSeconds = 0.01;

    private readonly float[] peakFrom;

    private WaveFacts(double seconds, float[] peakFrom)
    {
        Seconds = seconds;
        this.peakFrom = peakFrom;
    }

    /// <summary>For a file that is missing or unreadable: nothing plays it, so it only has to be harmless.</summary>
    public static readonly WaveFacts Unknown = new(1.0, [0.5f]);

    public double Seconds { get; }

    /// <summary>The loudest sample, 0 to 1.</summary>
    public float Peak => peakFrom[0];

    /// <summary>The loudest sample from this many seconds into the sound to its end (0 past the end).</summary>
    public float PeakFrom(double elapsed)
    {
        if (elapsed <= 0) return peakFrom[0];
        long step = (long)(elapsed / StepSeconds);
        return step < peakFrom.Length ? peakFrom[step] : 0f;
    }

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
                return FromSamples(file.Slice(body, size), channels, rate);
            }
            at = body + size + (size & 1);
        }
        return null;
    }

    private static WaveFacts FromSamples(ReadOnlySpan<byte> data, int channels, int rate)
    {
        int frames = data.Length / 2 / channels;
        int perStep = Math.Max(1, (int)Math.Round(rate * StepSeconds));
        var peaks = new float[Math.Max(1, (frames + perStep - 1) / perStep)];
        for (int step = 0; step < peaks.Length; step++)
        {
            int loudest = 0;
            int end = Math.Min(frames, (step + 1) * perStep) * channels;
            for (int i = step * perStep * channels; i < end; i++)
                loudest = Math.Max(loudest, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(data.Slice(2 * i, 2))));
            peaks[step] = loudest / 32768f;
        }
        for (int step = peaks.Length - 2; step >= 0; step--) peaks[step] = Math.Max(peaks[step], peaks[step + 1]);
        return new WaveFacts(frames / (double)rate, peaks);
    }
}
