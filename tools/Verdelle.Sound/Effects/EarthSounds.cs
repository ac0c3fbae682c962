using Verdelle.Sound.Core;
using Verdelle.Sound.Instruments;

namespace Verdelle.Sound.Effects;

/// <summary>The sounds of the Earth spirit: an area healed, the spirit healed, a fresh start.</summary>
public static class EarthSounds
{
    /// <summary>
    /// A bloom: a warm chord that opens like a flower (a low-pass rising from 300 Hz to 3 kHz and settling
    /// back), with two glass drops of dew as it opens.
    /// </summary>
    public static short[] Heal()
    {
        const double Seconds = 1.8;
        var chord = EffectTrack.New(Seconds);
        chord.Hold(Pads.Warm with { AttackSeconds = 0.45, ReleaseSeconds = 0.8 }, "D4 A4 E5 F#5", at: 0.0, holdSeconds: 0.75,
            gain: 1.0, seed: 41);
        var bloom = new StateVariableFilter(chord.SampleRate, 300.0, resonance: 1.1);
        var samples = chord.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / chord.SampleRate;
            double opening = Breath.Swell(Math.Min(t / 1.5, 1.0), 0.45);
            bloom.Tune(300.0 * SoundMath.Pow2(3.3 * opening));
            samples[i] = bloom.Next(samples[i], FilterOutput.LowPass);
        }

        var track = EffectTrack.New(Seconds);
        track.Add(chord);
        track.Swish(at: 0.0, seconds: 0.7, fromHz: 400.0, octaves: 1.5, gain: 1.0, seed: 42, resonance: 0.9, peakAt: 0.6);
        track.Strike(Timbres.Glass, "A5", at: 0.42, gain: 0.3, ring: 0.5);
        track.Strike(Timbres.Glass, "D6", at: 0.58, gain: 0.22, ring: 0.45);
        track.AddRoom(wet: 0.45, size: 0.6);
        return Mastering.FinishEffect(track, loudnessDecibels: -20.0);
    }

    /// <summary>
    /// The spirit is whole again: a short, warm cadence. A kalimba line falls over a suspended chord (E A B),
    /// which resolves to D major with a glass bell on top and a low marimba root.
    /// </summary>
    public static short[] SpiritHealed()
    {
        var track = EffectTrack.New(2.8);
        track.Hold(Pads.Warm with { AttackSeconds = 0.35 }, "E3 B3 E4 A4", at: 0.0, holdSeconds: 0.85, gain: 0.45, seed: 51);
        track.Strike(Timbres.Kalimba, "B4", at: 0.0, gain: 0.8, ring: 0.5);
        track.Strike(Timbres.Kalimba, "A4", at: 0.28, gain: 0.7, ring: 0.5);
        track.Strike(Timbres.Kalimba, "E4", at: 0.56, gain: 0.7, ring: 0.55);
        track.Hold(Pads.Warm with { AttackSeconds = 0.25, ReleaseSeconds = 1.1 }, "D3 A3 D4 F#4", at: 0.85, holdSeconds: 0.7,
            gain: 0.55, seed: 52);
        track.Strike(Timbres.Marimba, "D3", at: 0.9, gain: 0.8, ring: 0.8);
        track.Strike(Timbres.Kalimba, "F#4", at: 0.9, gain: 0.8, ring: 0.6);
        track.Strike(Timbres.Kalimba, "A4", at: 1.04, gain: 0.6, ring: 0.6);
        track.Strike(Timbres.Glass, "D5", at: 1.18, gain: 0.7, ring: 0.7);
        track.AddRoom(wet: 0.4, size: 0.6);
        return Mastering.FinishEffect(track, loudnessDecibels: -19.0);
    }

    /// <summary>
    /// A shareholder restart: a long breath drawn in (a rising swish), then a clean beginning: a low marimba
    /// root and an open fifth in glass.
    /// </summary>
    public static short[] Restart()
    {
        var track = EffectTrack.New(2.2);
        track.Swish(at: 0.0, seconds: 0.8, fromHz: 250.0, octaves: 2.0, gain: 2.5, seed: 61, resonance: 1.3, peakAt: 0.8);
        track.Strike(Timbres.Marimba, "D3", at: 0.62, gain: 0.9, ring: 0.6);
        track.Strike(Timbres.Glass, "D5", at: 0.64, gain: 0.45, ring: 0.5);
        track.Strike(Timbres.Glass, "A5", at: 0.78, gain: 0.35, ring: 0.45);
        track.Hold(Pads.Warm, "D3 A3", at: 0.55, holdSeconds: 0.35, gain: 0.3, seed: 62);
        track.AddRoom(wet: 0.4, size: 0.55);
        return Mastering.FinishEffect(track, loudnessDecibels: -20.0);
    }
}
