/*
 * Turns command-line words into one settings record and reports bad input as an ArgumentException.
 * Parse walks the words once from left to right; an option that takes a value goes through Value,
 * which moves the shared index past that value. The default output folder is worked out after the
 * loop, so the repository is searched for only when --out was not given.
 */
using Verdelle.Tools;

namespace Verdelle.Art;

/// <summary>What the art tool was asked to do on its command line.</summary>
public sealed record ArtOptions(string OutputFolder, bool CheckOnly, string? SheetPath, float SheetScale, string? Only)
{
    public const string Usage =
        "usage: Verdelle.Art [--out DIR] [--check] [--sheet FILE.png [--sheet-scale N]] [--only TEXT]\n" +
        "  --out DIR       where to paint (default: src/Verdelle/Resources under the folder holding Verdelle.sln)\n" +
        "  --check         paint in memory and report pictures that differ from the files, write nothing\n" +
        "  --sheet FILE    also write a contact sheet of the painted pictures\n" +
        "  --sheet-scale N draw the contact sheet at N times the pixel size (default 1)\n" +
        "  --only TEXT     paint only pictures whose path contains TEXT";

    public static ArtOptions Parse(IReadOnlyList<string> args, string workingFolder)
    {
        string? output = null, sheet = null, only = null;
        bool check = false;
        float sheetScale = 1f;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                // A repeated option overwrites the earlier one, so the last wins. The next word is
                // taken as it stands, dashes or not: "--out --check" names a folder "--check" and
                // leaves checking off.
                case "--out": output = Value(args, ref i); break;
                case "--sheet": sheet = Value(args, ref i); break;
                case "--only": only = Value(args, ref i); break;
                case "--sheet-scale": sheetScale = ParseScale(Value(args, ref i)); break;
                case "--check": check = true; break;
                default: throw new ArgumentException($"unknown argument '{args[i]}'");
            }
        }

        output ??= Path.Combine(RepositoryRoot.Find(workingFolder, "pass --out"), "src", "Verdelle", "Resources");
        // A relative folder is resolved against workingFolder, not the process's current
        // directory; the sheet path is passed on as typed.
        return new ArtOptions(Path.GetFullPath(output, workingFolder), check, sheet, sheetScale, only);
    }

    /// <summary>
    /// The invariant culture reads "1.5" the same under every regional setting, and NaN fails the
    /// comparison with zero.
    /// </summary>
    private static float ParseScale(string text) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float scale) && scale > 0f
            ? scale
            : throw new ArgumentException($"'--sheet-scale' needs a positive number, not '{text}'");

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new ArgumentException($"'{args[i]}' needs a value");
        }

        return args[++i];
    }
}
