namespace Verdelle.Platform.Storage;

/// <summary>
/// Where the player's files live: the folder given with --data-dir; otherwise $XDG_DATA_HOME/verdelle when that
/// variable holds an absolute path; otherwise ~/.local/share/verdelle on Linux and the local application data
/// folder's "Verdelle" elsewhere. The folder is created when missing.
/// </summary>
public static class DataDirectory
{
    public const string FolderName = "verdelle";
    public const string OtherSystemsFolderName = "Verdelle";

    public static string Resolve(string? explicitDirectory)
    {
        var path = Choose(
            explicitDirectory,
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            OperatingSystem.IsLinux(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The rule itself, with the environment passed in (nothing is created).</summary>
    internal static string Choose(string? explicitDirectory, string? xdgDataHome, bool isLinux, string home, string localAppData)
    {
        if (!string.IsNullOrWhiteSpace(explicitDirectory)) return Path.GetFullPath(explicitDirectory);
        // The XDG rules say a relative value is to be ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, FolderName);
        if (isLinux)
        {
            if (string.IsNullOrEmpty(home))
                throw new InvalidOperationException("No home folder is known; pick a data folder with --data-dir DIR.");
            return Path.Combine(home, ".local", "share", FolderName);
        }
        if (string.IsNullOrEmpty(localAppData))
            throw new InvalidOperationException("No application data folder is known; pick a data folder with --data-dir DIR.");
        return Path.Combine(localAppData, OtherSystemsFolderName);
    }
}
