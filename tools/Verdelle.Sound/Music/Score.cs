namespace Verdelle.Sound.Music;

/// <summary>One chord of the loop: its bass note and the notes of the pad, lowest first.</summary>
public sealed record Chord(string Bass, string Voicing)
{
    public IReadOnlyList<string> Notes => Voicing.Split(' ');
}

/// <summary>A note of a line, placed in beats from the start of the loop.</summary>
public readonly record struct ScoreNote(double Beat, string Note, double Gain = 1.0);

/// <summary>
/// What the loop plays, shared by both moods so that a cross-fade between them stays in time and in tune:
/// eight chords of two bars each, all from the D major pentatonic scale, and the lines over them.
/// </summary>
public static class Score
{
    public const int BeatsPerChord = 8;

    public static readonly IReadOnlyList<Chord> Progression = new Chord[]
    {
        new("D2", "D3 A3 E4 F#4"),
        new("B1", "B2 F#3 A3 D4"),
        new("A1", "A2 E3 B3 D4"),
        new("E2", "E3 B3 D4 F#4"),
        new("F#2", "D3 A3 D4 F#4"),
        new("B1", "B2 F#3 A3 E4"),
        new("A1", "A2 E3 B3 E4"),
        new("D2", "D3 A3 F#4 A4"),
    };

    /// <summary>The kalimba's tune under a clear sky: a phrase per chord, breathing between phrases.</summary>
    public static readonly IReadOnlyList<ScoreNote> Melody = new ScoreNote[]
    {
        new(0, "F#5"), new(1, "A5", 0.8), new(2.5, "E5", 0.7), new(3, "D5"), new(4, "E5", 0.9), new(6, "A4", 0.7), new(7, "B4", 0.8),
        new(8, "D5"), new(9, "F#5", 0.8), new(10.5, "E5", 0.7), new(11, "D5", 0.8), new(12, "B4"), new(14, "A4", 0.8),
        new(16, "E5"), new(17, "B4", 0.7), new(18, "D5", 0.8), new(19.5, "E5", 0.7), new(20, "A5"), new(22, "F#5", 0.8), new(23, "E5", 0.7),
        new(24, "B4"), new(26, "E5", 0.8), new(27, "F#5", 0.8), new(28, "E5"), new(30, "D5", 0.8),
        new(32, "A5"), new(33, "F#5", 0.8), new(34, "D5", 0.8), new(35.5, "E5", 0.7), new(36, "F#5"), new(38, "A5", 0.8), new(39, "B5", 0.7),
        new(40, "A5"), new(41, "F#5", 0.8), new(42, "E5", 0.8), new(43, "D5", 0.7), new(44, "B4"), new(46, "D5", 0.8),
        new(48, "E5"), new(49.5, "D5", 0.7), new(50, "B4", 0.8), new(51, "A4", 0.7), new(52, "B4"), new(54, "E5", 0.8),
        new(56, "F#5"), new(57, "E5", 0.8), new(58, "D5", 0.8), new(60, "A4", 0.8), new(62, "D5", 0.9),
    };

    /// <summary>Glass bells: the top of each chord an octave up as it arrives, and two dewdrops.</summary>
    public static readonly IReadOnlyList<ScoreNote> Bells = new ScoreNote[]
    {
        new(0, "F#5"), new(8, "D5"), new(16, "D5"), new(24, "F#5"),
        new(32, "F#5"), new(36.5, "A5", 0.6), new(40, "E5"), new(48, "E5"), new(52.5, "B5", 0.6), new(56, "A5"),
    };

    /// <summary>The marimba's pattern over each chord, in eighths: which note of the chord (an octave up) it strikes.</summary>
    public static readonly IReadOnlyList<(int Eighth, int ChordNote)> FullPattern = new (int, int)[]
    {
        (0, 0), (2, 2), (4, 1), (6, 3), (8, 2), (11, 1), (12, 3), (14, 2),
    };

    /// <summary>The same pattern thinned out, for the hazy mood.</summary>
    public static readonly IReadOnlyList<(int Eighth, int ChordNote)> SparsePattern = new (int, int)[]
    {
        (0, 0), (4, 1), (8, 2), (12, 1),
    };

    /// <summary>When birds sing under a clear sky, in beats, with the pitch each one sings around.</summary>
    public static readonly IReadOnlyList<(double Beat, double Hz, int Chirps)> Birds = new (double, double, int)[]
    {
        (5, 3100, 3), (13.5, 2700, 2), (21, 3400, 4), (37, 2900, 3), (45.5, 3300, 2), (58, 2800, 3),
    };
}
