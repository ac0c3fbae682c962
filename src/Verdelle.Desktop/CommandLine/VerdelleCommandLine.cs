using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using Verdelle.Desktop.CheckData;
using Verdelle.Desktop.Generate;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Scripting;
using Verdelle.Desktop.Simulate;

namespace Verdelle.Desktop.CommandLine;

/// <summary>
/// The whole command line of the executable: playing (no command), script, generate, check-data and simulate. Help goes to standard
/// output; a mistake, or a failure that stops a run, is one line on standard error; the exit code is from <see cref="ExitCode"/>.
/// </summary>
public static class VerdelleCommandLine
{
    public const string ExecutableName = "verdelle";

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors, CommandActions? actions = null)
    {
        var root = Build(actions ?? new CommandActions());
        // A game-data path may start with "@": no response files.
        var result = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        string who = CommandWords(result.CommandResult);
        string? mistake = result.Action is HelpAction ? null : result.Errors.Count > 0 ? Mistake(result) : MisplacedOption(result);
        if (mistake != null)
        {
            errors.WriteLine($"{who}: {mistake}. See '{who} --help'.");
            return ExitCode.Usage;
        }
        try
        {
            return result.Invoke(new InvocationConfiguration
            {
                Output = output,
                Error = errors,
                EnableDefaultExceptionHandler = false,
                ProcessTerminationTimeout = null,
            });
        }
        catch (HostFailure failure)
        {
            errors.WriteLine($"{who}: {failure.Message}");
            return ExitCode.Failure;
        }
        catch (Exception e)
        {
            errors.WriteLine($"{who} stopped: {e.GetType().Name}: {e.Message}");
            return ExitCode.Failure;
        }
    }

    /// <summary>Every command with its options.</summary>
    public static RootCommand Build(CommandActions actions)
    {
        var root = PlayCommand.Create(actions.Play);
        root.Subcommands.Add(ScriptCommand.Create(actions.Script));
        root.Subcommands.Add(GenerateCommand.Create(actions.Generate));
        root.Subcommands.Add(CheckDataCommand.Create(actions.CheckData));
        root.Subcommands.Add(SimulateCommand.Create(actions.Simulate));
        // Only the options this program documents: no version option, no directives.
        for (int i = root.Options.Count - 1; i >= 0; i--)
            if (root.Options[i] is VersionOption) root.Options.RemoveAt(i);
        root.Directives.Clear();
        return root;
    }

    /// <summary>"verdelle" or "verdelle script": who speaks in a message.</summary>
    private static string CommandWords(CommandResult command)
        => command.Parent is CommandResult ? ExecutableName + " " + command.Command.Name : ExecutableName;

    /// <summary>The first mistake on the command line, in the program's own words; an unknown option comes first.</summary>
    private static string Mistake(ParseResult result)
    {
        foreach (var token in result.UnmatchedTokens)
            if (token.StartsWith('-')) return Unexpected(token);
        foreach (var error in result.Errors)
        {
            switch (error.SymbolResult)
            {
                case OptionResult { Tokens.Count: 0 } option when option.Option.Arity.MinimumNumberOfValues > 0:
                    return $"{option.Option.Name} needs a value ({option.Option.Name} {option.Option.HelpName})";
                case OptionResult { Tokens.Count: > 1 } option when option.Option.Arity.MaximumNumberOfValues == 1:
                    return $"{option.Option.Name} is given more than once";
                case CommandResult when result.UnmatchedTokens.Count > 0:
                    continue; // the parser's own words for a stray argument, said below
                default:
                    return error.Message.TrimEnd('.');
            }
        }
        return Unexpected(result.UnmatchedTokens[0]);
    }

    /// <summary>An option of playing written before a command, which would otherwise be dropped without a word.</summary>
    private static string? MisplacedOption(ParseResult result)
    {
        if (result.CommandResult == result.RootCommandResult) return null;
        foreach (var child in result.RootCommandResult.Children)
            if (child is OptionResult { Implicit: false } option)
                return $"the option '{option.IdentifierToken?.Value ?? option.Option.Name}' comes before '{result.CommandResult.Command.Name}': put it after the command";
        return null;
    }

    public static string Unexpected(string token)
        => token.StartsWith('-') ? $"unknown option '{token}'" : $"unexpected argument '{token}'";
}
