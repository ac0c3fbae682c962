using Verdelle.Data;
using Verdelle.Platform.Resources;

namespace Verdelle.Desktop.CheckData;

/// <summary>
/// "verdelle check-data FILE...": the game-data lint. Prints every problem of each document, one per line as
/// "FILE:LINE: error|warning: MESSAGE", and exits 0 when no document has an error.
/// </summary>
public static class CheckDataCommand
{
    public const string Name = "check-data";
    public const int Clean = 0;
    public const int UsageError = 2;
    public const int GameDataError = 3;

    public const string Usage = """
        Checks game-data documents as the game loads them, and prints every problem, one per line:
        FILE:LINE: error: MESSAGE (the game refuses the document) or FILE:LINE: warning: MESSAGE.

        Usage: verdelle check-data FILE...

        Exits 0 when no document has an error, 3 when one has, 2 when the command line is wrong.
        """;

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (args.Count == 1 && args[0] is "-h" or "--help" or "-?")
        {
            output.WriteLine(Usage);
            return Clean;
        }
        var files = new List<string>();
        foreach (var arg in args)
        {
            if (arg.StartsWith('-') && arg != "-")
            {
                errors.WriteLine("verdelle check-data: unknown option \"" + arg + "\"");
                errors.WriteLine(Usage);
                return UsageError;
            }
            files.Add(arg);
        }
        if (files.Count == 0)
        {
            errors.WriteLine("verdelle check-data: name at least one document to check");
            errors.WriteLine(Usage);
            return UsageError;
        }

        var assets = new AssetLibrary(AssetLibrary.DefaultRoot());
        bool anyError = false;
        foreach (var file in files)
        {
            foreach (var problem in GameDataLint.CheckFile(file, assets))
            {
                output.WriteLine(problem.Format(file));
                anyError |= problem.IsError;
            }
        }
        return anyError ? GameDataError : Clean;
    }
}
