namespace Verdelle.Sound.Core;

public enum FilterOutput
{
    LowPass,
    BandPass,
    HighPass,
}

/// <summary>
/// A two-pole resonant filter (12 dB an octave) in the trapezoidal state-variable form, which stays stable
/// while its cutoff moves from sample to sample, as in a sweep or a bloom.
/// </summary>
public sealed class StateVariableFilter
{
    private readonly int sampleRate;
    private readonly double damping;
    private double g, a1, a2, a3;
    private double state1, state2;
    private double tunedTo = double.NaN;

    public StateVariableFilter(int sampleRate, double cutoffHz, double resonance = 0.7071)
    {
        this.sampleRate = sampleRate;
        damping = 1.0 / resonance;
        Tune(cutoffHz);
    }

    public void Tune(double cutoffHz)
    {
        if (cutoffHz == tunedTo)
        {
            return;
        }

        tunedTo = cutoffHz;
        double halfTurn = Math.Min(cutoffHz / sampleRate, 0.49) * 0.5;
        g = SoundMath.SinTurns(halfTurn) / SoundMath.CosTurns(halfTurn);
        a1 = 1.0 / (1.0 + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public double Next(double input, FilterOutput output)
    {
        double v3 = input - state2;
        double v1 = a1 * state1 + a2 * v3;
        double v2 = state2 + a2 * state1 + a3 * v3;
        state1 = 2.0 * v1 - state1;
        state2 = 2.0 * v2 - state2;
        return output switch
        {
            FilterOutput.LowPass => v2,
            FilterOutput.BandPass => v1,
            _ => input - damping * v1 - v2,
        };
    }
}
