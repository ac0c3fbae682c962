using Verdelle.Sound.Core;

namespace Verdelle.Sound.Effects;

/// <summary>Where every effect is drawn: a silent mono track at the effects' sample rate.</summary>
public static class EffectTrack
{
    public const int SampleRate = 44100;

    public static Track New(double seconds) => new(SampleRate, seconds, loops: false);

    /// <summary>A little air around an effect, as if played in a small wooden room.</summary>
    public static void AddRoom(this Track track, double wet, double size = 0.4) =>
        track.Apply(new Reverb(track.SampleRate, size, darkness: 0.5, wet));
}
