using Verdelle.Sound.Core;

namespace Verdelle.Sound.Instruments;

/// <summary>
/// Note names to frequencies (equal temperament, A4 = 440 Hz). Every melody and chord in the game keeps to
/// the D major pentatonic scale, D E F# A B, so sounds that overlap never clash.
/// </summary>
public static class Pitch
{
    public const string Scale = "D E F# A B";

    /// <summary>Nothing above this is synthesised: the game's sounds stay soft and never hiss.</summary>
    public const double HighestPartialHz = 7000.0;

    private static readonly string[] Letters = { "C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B" };
    private static readonly int[] PentatonicSemitones = { 2, 4, 6, 9, 11 };

    /// <summary>The frequency of a name such as "D4" or "F#5".</summary>
    public static double Of(string name)
    {
        var (letter, octave) = Split(name);
        int semitone = Array.IndexOf(Letters, letter);
        if (Array.IndexOf(PentatonicSemitones, semitone) < 0)
        {
            throw new ArgumentException($"'{name}' is not in the game's scale ({Scale})", nameof(name));
        }

        int midi = 12 * (octave + 1) + semitone;
        return 440.0 * SoundMath.Semitones(midi - 69);
    }

    /// <summary>The same note some octaves higher (or lower, for a negative count): "A4" up 1 is "A5".</summary>
    public static string Octaves(string name, int count)
    {
        var (letter, octave) = Split(name);
        return letter + (octave + count).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The frequencies of a space-separated list of names, lowest first as written.</summary>
    public static double[] Chord(string names) =>
        names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Of).ToArray();

    private static (string Letter, int Octave) Split(string name)
    {
        int split = name.Length;
        while (split > 0 && (char.IsDigit(name[split - 1]) || name[split - 1] == '-'))
        {
            split--;
        }

        if (Array.IndexOf(Letters, name[..split]) < 0
            || !int.TryParse(name[split..], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int octave))
        {
            throw new ArgumentException($"not a note name: '{name}'", nameof(name));
        }

        return (name[..split], octave);
    }

    /// <summary>Whether a partial at this frequency is one the game may sound at this sample rate.</summary>
    public static bool IsAudible(double hz, int sampleRate) => hz < HighestPartialHz && hz < 0.45 * sampleRate;
}
