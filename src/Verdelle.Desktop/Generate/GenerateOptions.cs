namespace Verdelle.Desktop.Generate;

/// <summary>The command line of "verdelle generate".</summary>
public sealed class GenerateOptions
{
    public string? OutputFile { get; private set; }
    public string? FromFile { get; private set; }
    public List<(string Name, string Value)> Settings { get; } = new();
    public bool KeepPlayerData { get; private set; }
    public string? DataDirectory { get; private set; }
    public bool Help { get; private set; }

    public const string Usage = """
        Writes a game-data document from the generator's progression parameters, the name lists and the icons.

        Usage: verdelle generate [OUT.xml] [options]

          OUT.xml                The document to write (default: the generator's GameDataFile in this folder)
          --from DOC.xml         Start from the parameters of an existing document
          --set NAME=VALUE       Set one of the generator's settings by its field name, after --from
                                 (numbers with "." as the decimal point; may be repeated)
          --keep-player-data     Keep the player's saved game (by default it is wiped after writing)
          --data-dir DIR         The player's data folder (default: the user's data folder)
          -h, --help             Show this help
        """;

    /// <summary>Parses the arguments after "generate"; on a mistake returns null and says what was wrong.</summary>
    public static GenerateOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new GenerateOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value() => i + 1 < args.Count ? args[++i] : null;
            switch (arg)
            {
                case "-h" or "--help" or "-?": o.Help = true; break;
                case "--keep-player-data": o.KeepPlayerData = true; break;
                case "--from":
                    o.FromFile = Value();
                    if (o.FromFile == null) return Fail("--from needs a document file", out error);
                    break;
                case "--data-dir":
                    o.DataDirectory = Value();
                    if (o.DataDirectory == null) return Fail("--data-dir needs a folder", out error);
                    break;
                case "--set":
                    var pair = Value();
                    int equals = pair?.IndexOf('=') ?? -1;
                    if (pair == null || equals <= 0) return Fail("--set needs NAME=VALUE", out error);
                    o.Settings.Add((pair.Substring(0, equals), pair.Substring(equals + 1)));
                    break;
                default:
                    if (arg.StartsWith('-') || o.OutputFile != null) return Fail("unknown argument \"" + arg + "\"", out error);
                    o.OutputFile = arg;
                    break;
            }
        }
        return o;
    }

    private static GenerateOptions? Fail(string message, out string? error)
    {
        error = message;
        return null;
    }
}
