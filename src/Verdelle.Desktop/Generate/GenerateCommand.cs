using System.CommandLine;
using System.Globalization;
using System.Xml;
using Verdelle.Data;
using Verdelle.Desktop.CommandLine;
using Verdelle.Desktop.Hosting;
using Verdelle.Platform;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Storage;

namespace Verdelle.Desktop.Generate;

/// <summary>
/// "verdelle generate": runs the game-data generator in an engine with the game's resources and the player's
/// store, optionally starting from an existing document's parameters, and writes a new document.
/// </summary>
public static class GenerateCommand
{
    public const string Name = "generate";
    private const string Who = VerdelleCommandLine.ExecutableName + " " + Name;
    private const string NothingWritten = "; nothing was written.";
    private const string NothingTouched = "; nothing was written and the saved game was not touched.";

    public const string Description = "Writes a game-data document from the generator's progression parameters, the name lists and the icons.";

    /// <summary>The generate command; <paramref name="run"/> runs what the options ask for with the command's output and error writers.</summary>
    public static Command Create(Func<GenerateOptions, TextWriter, TextWriter, int> run)
    {
        var output = new Argument<string?>("OUT.xml")
        {
            Arity = ArgumentArity.ZeroOrOne,
            Description = "The document to write (default: the generator's GameDataFile in this folder)",
        };
        output.Validators.Add(result =>
        {
            // An option this command does not know would otherwise be taken for the file name.
            if (result.Tokens.Count > 0 && result.Tokens[0].Value.StartsWith('-'))
                result.AddError(VerdelleCommandLine.Unexpected(result.Tokens[0].Value));
        });
        var from = OptionKinds.Text("--from", "DOC.xml", "Start from the parameters of an existing document");
        var set = new Option<string[]>("--set")
        {
            HelpName = "NAME=VALUE",
            Description = "Set one of the generator's settings by its field name, after --from (numbers with \".\" as the decimal point; may be repeated)",
        };
        set.Validators.Add(result =>
        {
            foreach (var token in result.Tokens)
                if (GenerateOptions.ParseSetting(token.Value) == null) result.AddError($"--set needs NAME=VALUE, not '{token.Value}'");
        });
        var keep = OptionKinds.Flag("--keep-player-data", "Keep the player's saved game (by default it is wiped after writing)");
        var reuse = OptionKinds.Flag("--reuse-lists",
            "When a name list or the icons run out, use them again in turn (names with the round after them) instead of stopping");
        var dataDirectory = OptionKinds.DataDirectory();

        var command = new Command(Name, Description) { output, from, set, keep, reuse, dataDirectory };
        command.SetAction(parsed =>
        {
            var settings = new List<(string, string)>();
            foreach (var text in parsed.GetValue(set) ?? []) settings.Add(GenerateOptions.ParseSetting(text)!.Value);
            var options = new GenerateOptions
            {
                OutputFile = parsed.GetValue(output),
                FromFile = parsed.GetValue(from),
                Settings = settings,
                KeepPlayerData = parsed.GetValue(keep),
                ReuseLists = parsed.GetValue(reuse),
                DataDirectory = parsed.GetValue(dataDirectory),
            };
            return run(options, parsed.InvocationConfiguration.Output, parsed.InvocationConfiguration.Error);
        });
        return command;
    }

    public static int Run(GenerateOptions options, TextWriter output, TextWriter errors)
    {
        // The player's store is opened only for the wipe, after the document is written: a refusal never touches it.
        var host = GameHost.Create(new HostSettings { DataDirectory = options.DataDirectory, OpenStoreOnFirstUse = true });
        var generator = new GameObject(nameof(IdleGameDataGenerator), host.Engine.Scene).AddComponent<IdleGameDataGenerator>();
        if (options.FromFile != null && !TryLoad(generator, options.FromFile, errors)) return ExitCode.GameData;
        foreach (var (name, value) in options.Settings)
        {
            if (GeneratorSettings.TrySet(generator, name, value, out var mistake)) continue;
            errors.WriteLine($"{Who}: {mistake?.TrimEnd('.')}{NothingWritten}");
            return ExitCode.Usage;
        }
        if (options.KeepPlayerData) generator.ResetPlayerData = false;
        if (options.ReuseLists) generator.ReuseWhenListsRunOut = true;

        try
        {
            return Generate(generator, options, host.Engine, host.DataDirectory, output, errors);
        }
        catch (Exception e) when (e is GeneratorParameterException or UnwritableTargetException)
        {
            errors.WriteLine($"{Who}: {e.Message.TrimEnd('.')}{NothingTouched}");
            return ExitCode.Usage;
        }
        catch (GameDataLoadException e) when (options.FromFile != null)
        {
            errors.WriteLine($"{Who}: {e.Message.TrimEnd('.')}{NothingTouched}");
            return ExitCode.GameData;
        }
        catch (Exception e) when (e is GameDataGenerationException or GameDataLoadException or XmlException
                                       or IOException or UnauthorizedAccessException or ArgumentException
                                       or FormatException or InvalidOperationException)
        {
            errors.WriteLine($"{Who}: {e.Message.TrimEnd('.')}{NothingWritten}");
            return ExitCode.Failure;
        }
    }

    /// <summary>Reads the parameters of the document to start from; says why it could not be read.</summary>
    private static bool TryLoad(IdleGameDataGenerator generator, string file, TextWriter errors)
    {
        try
        {
            generator.LoadGameData(file);
            return true;
        }
        catch (Exception e) when (e is GameDataLoadException or XmlException or IOException or UnauthorizedAccessException
                                       or ArgumentException or NotSupportedException or FormatException)
        {
            errors.WriteLine($"{Who}: the game data {file} could not be loaded: {e.Message.TrimEnd('.')}{NothingTouched}");
            return false;
        }
    }

    private static int Generate(IdleGameDataGenerator generator, GenerateOptions options, Engine engine, string dataDirectory, TextWriter output, TextWriter errors)
    {
        var target = Path.GetFullPath(options.OutputFile ?? generator.GameDataFile);
        WarnAboutDecimalSeparator(errors);
        generator.GenerateData(target);
        engine.Services.Preferences.Flush();

        var written = GameDataDocument.ParseFile(target);
        output.WriteLine("Wrote " + target + ": " + written.GetElementsByTagName("store").Count + " ventures, "
                         + written.GetElementsByTagName("Upgrade").Count + " upgrades.");
        if (generator.ResetPlayerData)
            output.WriteLine("Wiped the player's saved game in " + dataDirectory + " (pass --keep-player-data to keep it).");
        return ExitCode.Ok;
    }

    /// <summary>The document carries this machine's decimal separator, but the game reads venture prices with ".".</summary>
    private static void WarnAboutDecimalSeparator(TextWriter errors)
    {
        var separator = CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator;
        if (separator == ".") return;
        errors.WriteLine("Warning: this machine writes numbers with \"" + separator + "\" as the decimal point, while the game"
                         + " reads venture prices and profits with \".\"; generate under a culture that uses \".\" for a game that plays as designed.");
    }
}
