namespace Verdelle.Tools;

/// <summary>
/// Finds the repository by walking up from a folder to the one that holds Verdelle.sln. Both makers compile
/// this one file (linked from their projects), so they agree on where the game's resources live.
/// </summary>
public static class RepositoryRoot
{
    public const string SolutionFile = "Verdelle.sln";

    /// <param name="instead">What the user can pass instead, for the message when no solution is found.</param>
    public static string Find(string start, string instead)
    {
        for (var folder = new DirectoryInfo(Path.GetFullPath(start)); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"no {SolutionFile} above {start}; {instead}");
    }
}
