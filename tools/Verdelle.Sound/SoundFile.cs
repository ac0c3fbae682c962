using Verdelle.Sound.Core;

namespace Verdelle.Sound;

/// <summary>A synthesised sound, as samples and as the bytes of its WAV file.</summary>
public sealed record SoundFile(SoundDesign Design, short[] Samples, byte[] Wav)
{
    public double Seconds => (double)Samples.Length / Design.SampleRate;

    public Levels Levels => Core.Levels.Measure(Samples);

    public static SoundFile Synthesise(SoundDesign design)
    {
        var samples = design.Synthesise();
        return new SoundFile(design, samples, WavEncoder.Encode(samples, design.SampleRate));
    }

    /// <summary>Several sounds, in the order given; they are independent, so they are made side by side.</summary>
    public static IReadOnlyList<SoundFile> Synthesise(IEnumerable<SoundDesign> designs) =>
        designs.AsParallel().AsOrdered().Select(Synthesise).ToList();
}
