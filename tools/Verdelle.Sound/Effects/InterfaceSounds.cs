using Verdelle.Sound.Core;
using Verdelle.Sound.Instruments;

namespace Verdelle.Sound.Effects;

/// <summary>The small sounds of touching the screen: taps, a refused action, sheets opening and closing.</summary>
public static class InterfaceSounds
{
    /// <summary>A fingertip on a small block of hard wood, with a softer body note an octave down.</summary>
    public static short[] Tap()
    {
        var track = EffectTrack.New(0.09);
        track.Strike(Timbres.Wood, "A5", at: 0.0);
        track.Strike(Timbres.Wood, "A4", at: 0.0, gain: 0.3);
        return Mastering.FinishEffect(track, loudnessDecibels: -24.0);
    }

    /// <summary>A felt-wrapped knock, low and dull: "not now", never a buzzer.</summary>
    public static short[] Refused()
    {
        var track = EffectTrack.New(0.14);
        track.Strike(Timbres.FeltKnock, "A3", at: 0.0);
        track.Strike(Timbres.FeltKnock, "D3", at: 0.0, gain: 0.5);
        return Mastering.FinishEffect(track, loudnessDecibels: -25.0);
    }

    /// <summary>A soft rising breath, like a page lifted, settling on a damped pluck.</summary>
    public static short[] SheetOpen()
    {
        var track = EffectTrack.New(0.32);
        track.Swish(at: 0.0, seconds: 0.2, fromHz: 500.0, octaves: 1.3, gain: 4.0, seed: 11, resonance: 1.4, peakAt: 0.65);
        track.Strike(Timbres.Kalimba, "A5", at: 0.13, gain: 0.25, ring: 0.2);
        return Mastering.FinishEffect(track, loudnessDecibels: -26.0);
    }

    /// <summary>The same breath falling, a page laid down, with a soft wooden touch.</summary>
    public static short[] SheetClose()
    {
        var track = EffectTrack.New(0.26);
        track.Swish(at: 0.0, seconds: 0.18, fromHz: 1400.0, octaves: -1.3, gain: 4.0, seed: 12, resonance: 1.4, peakAt: 0.35);
        track.Strike(Timbres.Wood, "D5", at: 0.1, gain: 0.3);
        return Mastering.FinishEffect(track, loudnessDecibels: -26.0);
    }
}
