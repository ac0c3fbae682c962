namespace Verdelle.Data;

/// <summary>
/// Stops a generation before the document is written or anything is wiped: a name list or the icon folder is
/// missing, or holds fewer entries than the generation draws from it.
/// </summary>
public sealed class GameDataGenerationException : Exception
{
    public GameDataGenerationException(string message) : base(message) { }

    public static GameDataGenerationException MissingNameList(string resource, string what, long needed)
        => new("The name list \"" + resource + "\" is missing from the resources; it must hold " + needed + " " + what + ".");

    public static GameDataGenerationException MissingIconFolder(string folder, long needed)
        => new("The icon folder " + folder + " is missing; it must hold " + needed + " icons.");

    public static GameDataGenerationException TooFewEntries(string source, string what, int held, long needed, string? reuseSetting = null)
        => new(source + " holds " + held + " " + what + ", but " + needed + " are needed"
               + (reuseSetting != null && held > 0 ? " (or set " + reuseSetting + " to use them again in turn)." : "."));
}
