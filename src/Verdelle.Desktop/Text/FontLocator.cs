/*
 * Chooses the regular and bold font files for drawing text and carries a warning when the choice
 * is not what was wanted. Find tries the requested file first and otherwise goes to FindSystem,
 * which asks fontconfig and then searches the font folders, separately for each weight. Every path
 * returned has passed FontFileCheck, since the native font reader ends the process on a file that
 * is not a font. Failures are not thrown for a missing tool or an unreadable folder; they lead to
 * the next source and at last to null paths.
 */
using System.Diagnostics;

namespace Verdelle.Desktop.Text;

/// <summary>The font files to draw with: the one asked for, else the system's sans-serif, regular and bold.</summary>
public sealed record FontFiles(string? Regular, string? Bold, string? Warning);

/// <summary>
/// Finds the system's sans-serif through fontconfig, else in the usual font folders of each system.
/// A font given on the command line wins; with nothing found the caller falls back to the built-in font.
/// </summary>
public static class FontLocator
{
    /// <summary>
    /// Order is preference, but only within one folder: SearchFolders tries all names in a folder
    /// before moving to the next.
    /// </summary>
    private static readonly string[] RegularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "arial.ttf", "Arial.ttf", "segoeui.ttf"];
    private static readonly string[] BoldNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "arialbd.ttf", "Arial Bold.ttf", "segoeuib.ttf"];

    public static FontFiles Find(string? requested)
    {
        if (requested != null)
        {
            string? problem = File.Exists(requested) ? FontFileCheck.Problem(requested) : "it does not exist";
            // One file serves both weights. FontSet compares the two paths and then shares a
            // single atlas.
            if (problem == null) return new FontFiles(requested, requested, null);
            var system = FindSystem();
            string instead = system.Regular == null ? "the built-in font" : "the system font";
            // The new warning replaces any from FindSystem, so it has to name the built-in font
            // itself when no system font was found.
            return system with { Warning = $"The font '{requested}' is not used: {problem}; text is drawn with {instead} instead." };
        }
        return FindSystem();
    }

    private static FontFiles FindSystem()
    {
        var regular = FontConfig("sans-serif") ?? SearchFolders(RegularNames);
        // Without a bold file the regular one stands in. A bold file found without a regular one
        // is dropped below, so Regular is null only when Bold is too.
        var bold = FontConfig("sans-serif:bold") ?? SearchFolders(BoldNames) ?? regular;
        return regular == null
            ? new FontFiles(null, null, "No sans-serif font was found; text is drawn with the built-in font.")
            : new FontFiles(regular, bold, null);
    }

    private static string? FontConfig(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add("-f");
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process == null) return null;
            // Output is read to its end before waiting, because a process blocked on a full pipe
            // would never exit.
            string path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            // fc-match answers with its closest match, which may be of another format, so the path
            // is checked before use. Null sends FindSystem on to the folders.
            return path.Length > 0 && File.Exists(path) && IsOutline(path) && FontFileCheck.Problem(path) == null ? path : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string? SearchFolders(string[] names)
    {
        foreach (var folder in FontFolders())
        {
            if (!Directory.Exists(folder)) continue;
            foreach (var name in names)
            {
                // Files are enumerated lazily, so an access error can surface in the middle of the
                // loop. Catching it per name gives up that name in this folder and goes on with
                // the next.
                try
                {
                    foreach (var file in Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories))
                        if (FontFileCheck.Problem(file) == null) return file;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
        }
        return null;
    }

    private static IEnumerable<string> FontFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local/share/fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/System/Library/Fonts";
        yield return "/Library/Fonts";
    }

    // Raylib reads TrueType and OpenType outlines; fontconfig may answer with a bitmap or Type 1 font.
    private static bool IsOutline(string path)
    {
        // Lower-casing lets "Arial.TTF" pass, while a collection ending in ".ttc" is refused.
        var ext = Path.GetExtension(path).ToLowerInvariant();
        return ext is ".ttf" or ".otf";
    }
}
