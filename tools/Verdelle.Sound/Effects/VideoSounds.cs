using Verdelle.Sound.Core;
using Verdelle.Sound.Instruments;

namespace Verdelle.Sound.Effects;

/// <summary>The rewarded video: a curtain going up, and the thank-you when it ends.</summary>
public static class VideoSounds
{
    /// <summary>Two glass notes rising a fourth over a soft kalimba: "here it comes".</summary>
    public static short[] Start()
    {
        var track = EffectTrack.New(0.72);
        track.Strike(Timbres.Kalimba, "A4", at: 0.0, gain: 0.5, ring: 0.35);
        track.Strike(Timbres.Glass, "E5", at: 0.0, gain: 0.7, ring: 0.35);
        track.Strike(Timbres.Glass, "A5", at: 0.13, gain: 0.8, ring: 0.3);
        track.AddRoom(wet: 0.3);
        return Mastering.FinishEffect(track, loudnessDecibels: -21.0);
    }

    /// <summary>A quick kalimba arpeggio landing on a glass bell and a low marimba: the reward is in.</summary>
    public static short[] Finish()
    {
        var track = EffectTrack.New(1.0);
        string[] arpeggio = { "D5", "F#5", "A5" };
        for (int i = 0; i < arpeggio.Length; i++)
        {
            track.Strike(Timbres.Kalimba, arpeggio[i], at: 0.07 * i, gain: 0.65, ring: 0.4);
        }

        track.Strike(Timbres.Marimba, "D4", at: 0.24, gain: 0.6, ring: 0.55);
        track.Strike(Timbres.Glass, "D6", at: 0.24, gain: 0.55, ring: 0.4);
        track.AddRoom(wet: 0.35, size: 0.45);
        return Mastering.FinishEffect(track, loudnessDecibels: -20.0);
    }
}
