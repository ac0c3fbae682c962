/*
 * Tracks a running average of the input and returns either that average or the input minus it, as
 * chosen by the factory method, so each stream needs its own instance.
 */
namespace Verdelle.Sound.Core;

/// <summary>The gentlest low-pass (6 dB an octave); as a high-pass it takes out DC and rumble.</summary>
public sealed class OnePoleFilter : ISampleProcess
{
    private readonly double coefficient;
    private readonly bool highPass;
    private double low;

    private OnePoleFilter(double cutoffHz, int sampleRate, bool highPass)
    {
        // At 20 Hz and 44100 samples a second this is about 0.0028, so low follows very slowly.
        coefficient = 1.0 - SoundMath.Exp(-2.0 * SoundMath.Pi * cutoffHz / sampleRate);
        this.highPass = highPass;
    }

    public static OnePoleFilter LowPass(double cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, false);

    public static OnePoleFilter HighPass(double cutoffHz, int sampleRate) => new(cutoffHz, sampleRate, true);

    public double Next(double input)
    {
        low += coefficient * (input - low);
        return highPass ? input - low : low;
    }
}
