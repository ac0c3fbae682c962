using Verdelle.Sound.Core;
using Verdelle.Sound.Instruments;

namespace Verdelle.Sound.Effects;

/// <summary>The sounds of earning and spending: payouts, purchases, hires, upgrades, milestones.</summary>
public static class RewardSounds
{
    /// <summary>The payout's four pitches, all in the scale, so overlapping payouts make a chord, not a clash.</summary>
    public static readonly IReadOnlyList<string> PayoutNotes = new[] { "D5", "E5", "F#5", "A5" };

    /// <summary>
    /// A leafy chime: a rustle of leaves and a kalimba pluck with a faint glass octave. Each variant has its
    /// own pitch, rustle and a slightly different brightness and ring, so a run of payouts never repeats exactly.
    /// </summary>
    public static short[] Payout(int variant)
    {
        string note = PayoutNotes[variant - 1];
        string octave = Pitch.Octaves(note, 1);
        var track = EffectTrack.New(0.62);
        track.Swish(at: 0.0, seconds: 0.09, fromHz: 1500.0 + 150.0 * variant, octaves: 0.5, gain: 1.2, seed: 20UL + (ulong)variant,
            resonance: 0.8, peakAt: 0.3);
        track.Strike(Timbres.Kalimba, note, at: 0.012, ring: 0.3 + 0.03 * variant, brightness: 1.05 - 0.05 * variant);
        track.Strike(Timbres.Glass, octave, at: 0.02, gain: 0.1 + 0.02 * (variant % 2), ring: 0.3);
        track.AddRoom(wet: 0.25, size: 0.3);
        return Mastering.FinishEffect(track, loudnessDecibels: -23.0);
    }

    /// <summary>One warm marimba note with a hint of sparkle: one unit bought.</summary>
    public static short[] BuyOne()
    {
        var track = EffectTrack.New(0.5);
        track.Strike(Timbres.Marimba, "A4", at: 0.0, ring: 0.38);
        track.Strike(Timbres.Kalimba, "A5", at: 0.01, gain: 0.12, ring: 0.25);
        track.AddRoom(wet: 0.2, size: 0.3);
        return Mastering.FinishEffect(track, loudnessDecibels: -22.0);
    }

    /// <summary>A quick marimba run up the chord: many units at once.</summary>
    public static short[] BuyMany()
    {
        var track = EffectTrack.New(0.62);
        string[] run = { "D4", "F#4", "A4", "D5" };
        for (int i = 0; i < run.Length; i++)
        {
            track.Strike(Timbres.Marimba, run[i], at: 0.05 * i, gain: 0.6 + 0.13 * i, ring: 0.45);
        }

        track.AddRoom(wet: 0.2, size: 0.3);
        return Mastering.FinishEffect(track, loudnessDecibels: -22.0);
    }

    /// <summary>A friendly rising fourth on the kalimba, the second note haloed in glass: someone joins.</summary>
    public static short[] Hire()
    {
        var track = EffectTrack.New(0.78);
        track.Strike(Timbres.Kalimba, "A4", at: 0.0, gain: 0.8, ring: 0.4);
        track.Strike(Timbres.Kalimba, "D5", at: 0.12, ring: 0.45);
        track.Strike(Timbres.Glass, "D6", at: 0.125, gain: 0.15, ring: 0.35);
        track.AddRoom(wet: 0.3);
        return Mastering.FinishEffect(track, loudnessDecibels: -21.0);
    }

    /// <summary>Three glass notes climbing the chord over a low marimba: something got better.</summary>
    public static short[] Upgrade()
    {
        var track = EffectTrack.New(0.8);
        track.Strike(Timbres.Marimba, "D4", at: 0.0, gain: 0.5, ring: 0.5);
        string[] climb = { "D5", "F#5", "A5" };
        for (int i = 0; i < climb.Length; i++)
        {
            track.Strike(Timbres.Glass, climb[i], at: 0.07 * i, gain: 0.7 + 0.15 * i, ring: 0.35);
        }

        track.AddRoom(wet: 0.3);
        return Mastering.FinishEffect(track, loudnessDecibels: -21.0);
    }

    /// <summary>A small celebration: a low open fifth, a kalimba arpeggio, a glass bell on top and a warm swell beneath.</summary>
    public static short[] Milestone()
    {
        var track = EffectTrack.New(1.4);
        track.Strike(Timbres.Marimba, "D4", at: 0.0, gain: 0.6, ring: 0.7);
        track.Strike(Timbres.Marimba, "A4", at: 0.0, gain: 0.45, ring: 0.7);
        string[] arpeggio = { "D5", "F#5", "A5" };
        for (int i = 0; i < arpeggio.Length; i++)
        {
            track.Strike(Timbres.Kalimba, arpeggio[i], at: 0.08 * i, gain: 0.7, ring: 0.45);
        }

        track.Strike(Timbres.Glass, "D6", at: 0.24, gain: 0.6, ring: 0.5);
        track.Hold(Pads.Warm, "D4 F#4 A4", at: 0.0, holdSeconds: 0.5, gain: 0.35, seed: 31);
        track.AddRoom(wet: 0.35, size: 0.5);
        return Mastering.FinishEffect(track, loudnessDecibels: -19.0);
    }
}
