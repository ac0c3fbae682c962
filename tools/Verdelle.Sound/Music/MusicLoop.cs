using Verdelle.Sound.Core;
using Verdelle.Sound.Instruments;

namespace Verdelle.Sound.Music;

/// <summary>
/// Renders the loop in one mood. Every voice is drawn on a looping track, so notes that ring past the end
/// sound again at the start, and every echo and room is run once round the loop to settle before the pass
/// that is kept: the last sample flows into the first.
/// </summary>
public static class MusicLoop
{
    /// <summary>The music stays this far under full scale (the effects are allowed up to the general ceiling).</summary>
    public const double PeakCeilingDecibels = -6.0;

    public static short[] Render(MusicMood mood)
    {
        var mix = NewTrack();
        mix.Add(Pads(mood));
        mix.Add(Bass(), mood.BassGain);
        mix.Add(Marimba(mood), mood.MarimbaGain);
        if (mood.MelodyGain > 0.0)
        {
            mix.Add(Melody(), mood.MelodyGain);
        }

        if (mood.BellGain > 0.0)
        {
            mix.Add(Bells(), mood.BellGain);
        }

        if (mood.BirdGain > 0.0)
        {
            mix.Add(Birds(), mood.BirdGain);
        }

        mix.Add(Air(mood.AirIsWind), mood.AirGain);
        mix.Apply(new Reverb(LoopClock.SampleRate, mood.RoomSize, mood.RoomDarkness, mood.RoomWet));
        return Mastering.FinishLoop(mix, mood.LoudnessDecibels, PeakCeilingDecibels);
    }

    private static Track NewTrack() => new(LoopClock.SampleRate, LoopClock.Length, loops: true);

    private static double ChordStart(int chord) => chord * Score.BeatsPerChord;

    /// <summary>The pad holds each chord for its two bars and lets it go as the next swells in; it breathes once a bar.</summary>
    private static Track Pads(MusicMood mood)
    {
        var track = NewTrack();
        double hold = LoopClock.Seconds(Score.BeatsPerChord);
        for (int c = 0; c < Score.Progression.Count; c++)
        {
            var chord = Score.Progression[c];
            double at = LoopClock.Seconds(ChordStart(c));
            track.Hold(mood.Pad, chord.Voicing, at, hold, mood.PadGain, seed: 100UL + (ulong)c * 10UL);
            if (mood.UpperPadGain > 0.0)
            {
                track.Hold(mood.Pad, Pitch.Octaves(chord.Notes[chord.Notes.Count - 1], 1), at, hold, mood.UpperPadGain, seed: 200UL + (ulong)c);
            }
        }

        var samples = track.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            double bars = (double)i / (LoopClock.SamplesPerBeat * LoopClock.BeatsPerBar);
            samples[i] *= 1.0 + 0.12 * SoundMath.SinTurns(bars);
        }

        return track;
    }

    /// <summary>A round low pluck on the root at each chord, answered softly at the start of its second bar.</summary>
    private static Track Bass()
    {
        var track = NewTrack();
        for (int c = 0; c < Score.Progression.Count; c++)
        {
            double at = ChordStart(c);
            track.Strike(Timbres.SoftBass, Score.Progression[c].Bass, LoopClock.Seconds(at), ring: 0.7);
            track.Strike(Timbres.SoftBass, Score.Progression[c].Bass, LoopClock.Seconds(at + LoopClock.BeatsPerBar), gain: 0.55, ring: 0.6);
        }

        return track;
    }

    private static Track Marimba(MusicMood mood)
    {
        var track = NewTrack();
        for (int c = 0; c < Score.Progression.Count; c++)
        {
            var notes = Score.Progression[c].Notes;
            foreach (var (eighth, chordNote) in mood.MarimbaPattern)
            {
                double beat = ChordStart(c) + eighth / 2.0;
                double accent = eighth % 4 == 0 ? 1.0 : 0.75;
                track.Strike(Timbres.Marimba, Pitch.Octaves(notes[chordNote], 1), LoopClock.Seconds(beat), accent,
                    ring: 0.9, brightness: mood.MarimbaBrightness);
            }
        }

        return track;
    }

    /// <summary>The kalimba tune, with an echo a dotted eighth behind it.</summary>
    private static Track Melody()
    {
        var track = NewTrack();
        foreach (var note in Score.Melody)
        {
            track.Strike(Timbres.Kalimba, note.Note, LoopClock.Seconds(note.Beat), note.Gain, ring: 0.7);
        }

        track.Apply(new Echo(LoopClock.Sample(0.75), feedback: 0.35, level: 0.4, darkening: 0.5));
        return track;
    }

    private static Track Bells()
    {
        var track = NewTrack();
        foreach (var note in Score.Bells)
        {
            track.Strike(Timbres.Glass, note.Note, LoopClock.Seconds(note.Beat), note.Gain, ring: 1.2);
        }

        return track;
    }

    private static Track Birds()
    {
        var track = NewTrack();
        for (int b = 0; b < Score.Birds.Count; b++)
        {
            var (beat, hz, chirps) = Score.Birds[b];
            track.Mix(Birdsong.Phrase(LoopClock.SampleRate, chirps, hz, seed: 300UL + (ulong)b), LoopClock.Sample(beat));
        }

        return track;
    }

    /// <summary>
    /// The air: in smog a low, dull hum of haze; under a clear sky a breeze whose band wanders and gusts.
    /// The noise is one loop long and its slow changes turn a whole number of times, so the air loops too.
    /// </summary>
    private static Track Air(bool wind)
    {
        var track = NewTrack();
        var noise = new NoiseSource(wind ? 401UL : 402UL);
        var filter = new StateVariableFilter(LoopClock.SampleRate, 400.0, resonance: wind ? 0.9 : 0.7);
        var soften = new StateVariableFilter(LoopClock.SampleRate, 2000.0);
        var samples = track.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = noise.Next();
        }

        var shaped = new double[samples.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                double loop = (double)i / samples.Length;
                if (wind)
                {
                    filter.Tune(700.0 * SoundMath.Pow2(0.6 * SoundMath.SinTurns(3.0 * loop) + 0.2 * SoundMath.SinTurns(7.0 * loop)));
                    double gust = 0.6 + 0.4 * SoundMath.SinTurns(5.0 * loop + 0.1) * SoundMath.SinTurns(2.0 * loop);
                    shaped[i] = gust * soften.Next(filter.Next(samples[i], FilterOutput.BandPass), FilterOutput.LowPass);
                }
                else
                {
                    double swell = 0.75 + 0.25 * SoundMath.SinTurns(4.0 * loop);
                    shaped[i] = swell * filter.Next(samples[i], FilterOutput.LowPass);
                }
            }
        }

        Array.Copy(shaped, samples, samples.Length);
        return track;
    }
}
