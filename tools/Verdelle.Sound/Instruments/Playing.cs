using Verdelle.Sound.Core;

namespace Verdelle.Sound.Instruments;

/// <summary>How the sound recipes play their instruments into a track, note by note, in musical terms.</summary>
public static class Playing
{
    /// <summary>Strikes one note (such as "F#5") at a time in seconds.</summary>
    public static void Strike(this Track track, ModalTimbre timbre, string note, double at, double gain = 1.0,
        double ring = 1.0, double brightness = 1.0) =>
        track.Mix(ModalNote.Render(timbre, Pitch.Of(note), track.SampleRate, brightness, ring), at, gain);

    /// <summary>Holds a chord (such as "D4 F#4 A4") on a pad from a time for a while, then lets it fade.</summary>
    public static void Hold(this Track track, PadTimbre timbre, string chord, double at, double holdSeconds, double gain, ulong seed)
    {
        var notes = Pitch.Chord(chord);
        for (int i = 0; i < notes.Length; i++)
        {
            var note = PadNote.Render(timbre, notes[i], holdSeconds, track.SampleRate, seed + (ulong)i * 7919UL);
            track.Mix(note, at, gain / Math.Sqrt(notes.Length));
        }
    }

    /// <summary>A breath of air through a moving band (see <see cref="Breath.Swish"/>).</summary>
    public static void Swish(this Track track, double at, double seconds, double fromHz, double octaves, double gain,
        ulong seed, double resonance = 1.0, double peakAt = 0.5) =>
        track.Mix(Breath.Swish(track.SampleRate, seconds, fromHz, octaves, resonance, peakAt, seed), at, gain);
}
