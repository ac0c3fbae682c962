namespace Verdelle.Platform.Storage;

/// <summary>
/// Where the player's files live: the folder given with --data-dir, otherwise "verdelle" (on Linux) or
/// "Verdelle" (elsewhere) in the user's local application data folder as the runtime reports it — on Linux
/// that is $XDG_DATA_HOME when it holds an absolute path, else ~/.local/share.
/// </summary>
public static class DataDirectory
{
    public const string FolderName = "verdelle";
    public const string OtherSystemsFolderName = "Verdelle";

    /// <summary>The folder to use, made full; null when no folder is given and the system names none.</summary>
    public static string? Locate(string? explicitDirectory)
        => Choose(explicitDirectory, Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), OperatingSystem.IsLinux());

    /// <summary>The rule itself, with the system's folder passed in.</summary>
    internal static string? Choose(string? explicitDirectory, string localApplicationData, bool isLinux)
    {
        if (!string.IsNullOrWhiteSpace(explicitDirectory)) return Path.GetFullPath(explicitDirectory);
        if (string.IsNullOrEmpty(localApplicationData)) return null;
        return Path.Combine(localApplicationData, isLinux ? FolderName : OtherSystemsFolderName);
    }

    /// <summary>
    /// Finds the folder and creates it when missing. False, with the reason, when none is known, when the path or
    /// a folder above it is a file, or when it cannot be created.
    /// </summary>
    public static bool TryPrepare(string? explicitDirectory, out string directory, out string? problem)
    {
        directory = "";
        string? located;
        try
        {
            located = Locate(explicitDirectory);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = $"the data folder '{explicitDirectory}' is not a usable path: {e.Message}";
            return false;
        }
        if (located == null)
        {
            problem = "no data folder is known on this system; pick one with --data-dir DIR";
            return false;
        }
        directory = located;
        problem = FileInTheWay(located);
        if (problem != null) return false;
        try
        {
            Directory.CreateDirectory(located);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"the data folder '{located}' cannot be created: {e.Message}";
            return false;
        }
    }

    private static string? FileInTheWay(string folder)
    {
        if (File.Exists(folder)) return $"the data folder '{folder}' is a file";
        for (var above = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(above); above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above)) return $"the data folder '{folder}' lies below the file '{above}'";
            if (Directory.Exists(above)) return null;
        }
        return null;
    }
}
