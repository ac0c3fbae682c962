using System.Globalization;
using System.Xml;
using Verdelle.Data;
using Verdelle.Platform;
using Verdelle.Platform.Hosting;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;

namespace Verdelle.Desktop.Generate;

/// <summary>
/// "verdelle generate": runs the game-data generator in a headless engine with the game's resources and the
/// player's store, optionally starting from an existing document's parameters, and writes a new document.
/// </summary>
public static class GenerateCommand
{
    public const string Name = "generate";
    public const int Succeeded = 0;
    public const int Failed = 1;
    public const int UsageError = 2;
    public const int GameDataError = 3;

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        var options = GenerateOptions.Parse(args, out var mistake);
        if (options == null)
        {
            errors.WriteLine("verdelle generate: " + mistake);
            errors.WriteLine(GenerateOptions.Usage);
            return UsageError;
        }
        if (options.Help)
        {
            output.WriteLine(GenerateOptions.Usage);
            return Succeeded;
        }

        try
        {
            var dataDirectory = DataDirectory.Resolve(options.DataDirectory);
            // The player's store is opened only for the wipe, after the document is written.
            var host = new HeadlessHost(EngineServices.ForPlayer(dataDirectory, openStoreOnFirstUse: true));
            return Generate(options, host.Engine, dataDirectory, output, errors);
        }
        catch (Exception e) when (e is GeneratorParameterException or UnwritableTargetException)
        {
            return Refuse(errors, e.Message, UsageError);
        }
        catch (GameDataLoadException e) when (options.FromFile != null)
        {
            return Refuse(errors, e.Message, GameDataError);
        }
        catch (Exception e) when (e is GameDataGenerationException or GameDataLoadException or XmlException
                                       or IOException or UnauthorizedAccessException or ArgumentException
                                       or FormatException or InvalidOperationException)
        {
            errors.WriteLine("verdelle generate: " + e.Message);
            errors.WriteLine("Nothing was written.");
            return Failed;
        }
    }

    private static int Refuse(TextWriter errors, string message, int exit)
    {
        errors.WriteLine("verdelle generate: " + message);
        errors.WriteLine("Nothing was written and the saved game was not touched.");
        return exit;
    }

    private static int Generate(GenerateOptions options, Engine engine, string dataDirectory, TextWriter output, TextWriter errors)
    {
        var generator = new GameObject(nameof(IdleGameDataGenerator), engine.Scene).AddComponent<IdleGameDataGenerator>();
        if (options.FromFile != null) generator.LoadGameData(options.FromFile);
        foreach (var (name, value) in options.Settings)
        {
            if (GeneratorSettings.TrySet(generator, name, value, out var mistake)) continue;
            errors.WriteLine("verdelle generate: " + mistake);
            errors.WriteLine("Nothing was written.");
            return UsageError;
        }
        if (options.KeepPlayerData) generator.ResetPlayerData = false;

        var target = Path.GetFullPath(options.OutputFile ?? generator.GameDataFile);
        WarnAboutDecimalSeparator(errors);
        generator.GenerateData(target);
        engine.Services.Preferences.Flush();

        var written = GameDataDocument.ParseFile(target);
        output.WriteLine("Wrote " + target + ": " + written.GetElementsByTagName("store").Count + " ventures, "
                         + written.GetElementsByTagName("Upgrade").Count + " upgrades.");
        if (generator.ResetPlayerData)
            output.WriteLine("Wiped the player's saved game in " + dataDirectory + " (pass --keep-player-data to keep it).");
        return Succeeded;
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
