/*
 * Parses the options, picks the pictures, renders each one in memory, then either writes it or
 * compares it with the file on disk. Rendered bytes are also kept for an optional contact sheet,
 * and the summary and exit code come last.
 */
using Verdelle.Art.Core;

namespace Verdelle.Art;

/// <summary>Paints every picture (or checks the painted files are current) and reports what it did.</summary>
public static class ArtCommand
{
    /// <summary>
    /// Returns 0 on success, 1 when a check finds stale files and 2 for bad arguments. Other
    /// exceptions, such as failed writes, reach the caller.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        ArtOptions options;
        try
        {
            options = ArtOptions.Parse(args, Directory.GetCurrentDirectory());
        }
        catch (Exception e) when (e is ArgumentException or DirectoryNotFoundException)
        {
            errors.WriteLine(e.Message);
            errors.WriteLine(ArtOptions.Usage);
            return 2;
        }

        // Without a filter every picture stays. A filter matching nothing still ends with 0,
        // reporting zero pictures.
        var pictures = Gallery.All()
            .Where(p => options.Only is null || p.RelativePath.Contains(options.Only, StringComparison.OrdinalIgnoreCase))
            .ToList();
        var painted = new List<(Picture Picture, byte[] Png)>(pictures.Count);
        int stale = 0;
        foreach (var picture in pictures)
        {
            byte[] png = PictureRenderer.RenderPng(picture);
            painted.Add((picture, png));
            string file = Path.Combine(options.OutputFolder, picture.RelativePath);
            if (options.CheckOnly)
            {
                // A missing file counts as stale and is tested first, because reading it would
                // throw. The comparison is byte for byte, so rendering has to be repeatable.
                if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(png))
                {
                    errors.WriteLine($"out of date: {picture.RelativePath}");
                    stale++;
                }

                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, png);
            output.WriteLine($"{picture.RelativePath} {picture.PixelWidth}x{picture.PixelHeight}");
        }

        if (options.SheetPath is not null)
        {
            // Also written in check mode, where the pictures themselves are left untouched.
            File.WriteAllBytes(options.SheetPath, ContactSheet.Compose(painted, options.SheetScale));
            output.WriteLine($"contact sheet: {options.SheetPath}");
        }

        output.WriteLine(options.CheckOnly
            ? $"{pictures.Count - stale} of {pictures.Count} pictures current in {options.OutputFolder}"
            : $"painted {pictures.Count} pictures into {options.OutputFolder}");
        return stale == 0 ? 0 : 1;
    }
}
