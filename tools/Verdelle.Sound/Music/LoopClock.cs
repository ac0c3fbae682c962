namespace Verdelle.Sound.Music;

/// <summary>
/// The music's time: 75 beats a minute in 4/4, sixteen bars, at 22,050 samples a second. A beat is exactly
/// 17,640 samples, so every note starts on a whole sample and both moods are the same length to the sample.
/// </summary>
public static class LoopClock
{
    public const int SampleRate = 22050;
    public const int BeatsPerMinute = 75;
    public const int BeatsPerBar = 4;
    public const int Bars = 16;
    public const int SamplesPerBeat = SampleRate * 60 / BeatsPerMinute;
    public const int Beats = Bars * BeatsPerBar;
    public const int Length = Beats * SamplesPerBeat;

    public static double Seconds(double beats) => beats * 60.0 / BeatsPerMinute;

    public static int Sample(double beats) => (int)Math.Round(beats * SamplesPerBeat);
}
