/*
 * Turns the command line into a SoundOptions record. Parse walks the arguments once, moving its
 * index past any value an option takes, then rejects conflicting modes and settles the folder. Bad
 * arguments raise ArgumentException, which SoundCommand.Run reports together with Usage.
 */
using Verdelle.Tools;

namespace Verdelle.Sound;

/// <summary>What the sound tool was asked to do on its command line.</summary>
public sealed record SoundOptions(string Folder, bool CheckOnly, bool Report, string? Only)
{
    public const string Usage =
        "usage: Verdelle.Sound [--out DIR | --check [DIR]] [--report] [--only TEXT]\n" +
        "  --out DIR     where to write the sounds (default: src/Verdelle/Resources/Sounds under the folder holding Verdelle.sln)\n" +
        "  --check [DIR] synthesise in memory and name the files in DIR that differ from it; write nothing\n" +
        "  --report      print each sound's duration, peak and loudness\n" +
        "  --only TEXT   only the sounds whose name contains TEXT";

    public static SoundOptions Parse(IReadOnlyList<string> args, string workingFolder)
    {
        string? folder = null, only = null;
        bool check = false, report = false, write = false;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--out":
                    folder = Value(args, ref i);
                    write = true;
                    break;
                case "--check":
                    check = true;
                    // The folder is optional here, so a following option is left for the next
                    // turn: "--check --report" keeps the default folder, while "--check build"
                    // takes "build".
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        folder = args[++i];
                    }

                    break;
                case "--report": report = true; break;
                case "--only": only = Value(args, ref i); break;
                default: throw new ArgumentException($"unknown argument '{args[i]}'");
            }
        }

        // Tested after the loop so that the two options conflict in either order.
        if (check && write)
        {
            throw new ArgumentException("'--out' writes and '--check' only compares: give one of them");
        }

        // The repository is searched for only when no folder was named, so an explicit folder
        // works outside it too.
        folder ??= Path.Combine(RepositoryRoot.Find(workingFolder, "pass --out or --check with a folder"), "src", "Verdelle", "Resources", "Sounds");
        // A relative folder is resolved against workingFolder, and an absolute one is kept.
        return new SoundOptions(Path.GetFullPath(folder, workingFolder), check, report, only);
    }

    /// <summary>
    /// Returns the argument after the option and leaves i on it, so the loop's own step moves past
    /// both.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count)
        {
            throw new ArgumentException($"'{args[i]}' needs a value");
        }

        return args[++i];
    }
}
