using System.Globalization;

namespace Verdelle.Sound;

/// <summary>The figures of every sound as a Markdown table: duration, peak and loudness (RMS) in dBFS.</summary>
public static class SoundReport
{
    public static void Write(IReadOnlyList<SoundFile> sounds, TextWriter output)
    {
        output.WriteLine("| file | rate (Hz) | duration (s) | peak (dBFS) | RMS (dBFS) | size (KB) |");
        output.WriteLine("|---|---|---|---|---|---|");
        foreach (var sound in sounds)
        {
            var levels = sound.Levels;
            // Effects are measured over their sounding part; a loop sounds all through.
            double rms = sound.Design.Kind == SoundKind.Effect ? levels.SoundingRmsDecibels : levels.RmsDecibels;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| `{sound.Design.FileName}` | {sound.Design.SampleRate} | {sound.Seconds:0.000} | {levels.PeakDecibels:0.0} | {rms:0.0} | {SoundCommand.Kilobytes(sound.Wav.Length)} |"));
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| total | | | | | {SoundCommand.Kilobytes(sounds.Sum(s => (long)s.Wav.Length))} |"));
    }
}
