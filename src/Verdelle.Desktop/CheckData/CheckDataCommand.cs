using System.CommandLine;
using Verdelle.Data;
using Verdelle.Desktop.Hosting;
using Verdelle.Platform.Resources;

namespace Verdelle.Desktop.CheckData;

/// <summary>
/// "verdelle check-data FILE...": the game-data lint. Prints every problem of each document, one per line as
/// "FILE:LINE: error|warning: MESSAGE", and exits 0 when no document has an error, 3 when one has.
/// </summary>
public static class CheckDataCommand
{
    public const string Name = "check-data";

    public const string Description = "Checks game-data documents as the game loads them and prints every problem, one a line:"
        + " FILE:LINE: error: MESSAGE (the game refuses the document) or FILE:LINE: warning: MESSAGE.";

    /// <summary>The check-data command; <paramref name="run"/> checks the files with the command's output writer.</summary>
    public static Command Create(Func<IReadOnlyList<string>, TextWriter, int> run)
    {
        var files = new Argument<string[]>("FILE")
        {
            Arity = ArgumentArity.OneOrMore,
            Description = "The game-data documents to check",
        };
        files.Validators.Add(result =>
        {
            foreach (var token in result.Tokens)
                if (token.Value.StartsWith('-') && token.Value != "-") result.AddError(CommandLine.VerdelleCommandLine.Unexpected(token.Value));
        });
        var command = new Command(Name, Description) { files };
        command.SetAction(parsed => run(parsed.GetValue(files) ?? [], parsed.InvocationConfiguration.Output));
        return command;
    }

    public static int Run(IReadOnlyList<string> files, TextWriter output)
    {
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
        return anyError ? ExitCode.GameData : ExitCode.Ok;
    }
}
