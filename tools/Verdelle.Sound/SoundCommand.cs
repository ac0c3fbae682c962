/*
 * Runs the tool from arguments to exit code. Run parses the options, synthesises the chosen sounds
 * in memory, then either compares them with the files in the folder or writes them there, and can
 * print a report. Exit code 0 means success, 1 that a check found missing or differing files, and
 * 2 that the arguments or the default folder could not be resolved.
 */
using System.Globalization;

namespace Verdelle.Sound;

/// <summary>Synthesises every sound and writes it (or checks the written files are current), optionally reporting levels.</summary>
public static class SoundCommand
{
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        SoundOptions options;
        try
        {
            options = SoundOptions.Parse(args, Directory.GetCurrentDirectory());
        }
        catch (Exception e) when (e is ArgumentException or DirectoryNotFoundException)
        {
            errors.WriteLine(e.Message);
            errors.WriteLine(SoundOptions.Usage);
            return 2;
        }

        // The list is complete before the next step, so a sound that fails to synthesise stops the
        // run before any file is written. The filter ignores case: "PAYOUT" picks payout_1 to
        // payout_4.
        var sounds = SoundFile.Synthesise(SoundCatalog.All()
            .Where(d => options.Only is null || d.Name.Contains(options.Only, StringComparison.OrdinalIgnoreCase)));
        int stale = options.CheckOnly ? Check(sounds, options.Folder, errors) : Write(sounds, options.Folder);
        if (options.Report)
        {
            SoundReport.Write(sounds, output);
        }

        output.WriteLine(options.CheckOnly
            ? $"{sounds.Count - stale} of {sounds.Count} sounds current in {options.Folder}"
            : $"wrote {sounds.Count} sounds ({Kilobytes(sounds.Sum(s => s.Wav.Length))} KB) into {options.Folder}");
        return stale == 0 ? 0 : 1;
    }

    private static int Check(IReadOnlyList<SoundFile> sounds, string folder, TextWriter errors)
    {
        int stale = 0;
        foreach (var sound in sounds)
        {
            string file = Path.Combine(folder, sound.Design.FileName);
            if (!File.Exists(file))
            {
                errors.WriteLine($"missing: {sound.Design.FileName}");
                stale++;
            }
            else if (!File.ReadAllBytes(file).AsSpan().SequenceEqual(sound.Wav))
            {
                errors.WriteLine($"out of date: {sound.Design.FileName}");
                stale++;
            }
        }

        return stale;
    }

    /// <summary>
    /// Overwrites files of the same name and leaves others in the folder alone. The constant 0 lets
    /// Run treat writing and checking alike: nothing is stale after a write.
    /// </summary>
    private static int Write(IReadOnlyList<SoundFile> sounds, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var sound in sounds)
        {
            File.WriteAllBytes(Path.Combine(folder, sound.Design.FileName), sound.Wav);
        }

        return 0;
    }

    /// <summary>
    /// Counts 1024 bytes to the KB and rounds to a whole number, so 10,000 bytes gives "10".
    /// </summary>
    internal static string Kilobytes(long bytes) => (bytes / 1024.0).ToString("0", CultureInfo.InvariantCulture);
}
