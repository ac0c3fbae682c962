namespace Verdelle.Data;

/// <summary>
/// The project's data folder as the generator sees it. Design-time paths name the game's resources as
/// "data folder" + "/Veltrano/Resources/"; our resources folder is the asset library's root. The data folder is
/// taken as the root's parent, and <see cref="Locate"/> maps that resources prefix onto the root itself, so the
/// generator keeps its path constant and no link or copy of the resources is needed on disk.
/// </summary>
public sealed class ProjectFolder(string resourcesRoot)
{
    private readonly string resourcesRoot = Path.TrimEndingDirectorySeparator(Path.GetFullPath(resourcesRoot));

    /// <summary>The data folder, without a trailing separator.</summary>
    public string DataPath => Path.GetDirectoryName(resourcesRoot) is { Length: > 0 } parent
        ? Path.TrimEndingDirectorySeparator(parent)
        : resourcesRoot;

    /// <summary>A path below the data folder's resources prefix, mapped onto the resources folder; any other path as given.</summary>
    public string Locate(string path)
    {
        var prefix = DataPath + IdleGameDataGenerator.resourcepath;
        if (!path.StartsWith(prefix, StringComparison.Ordinal)) return path;
        var below = path.Substring(prefix.Length).Replace('/', Path.DirectorySeparatorChar);
        return Path.Combine(resourcesRoot, below);
    }
}
