namespace Verdelle.Sound;

/// <summary>Finds the repository by walking up from a folder to the one that holds Verdelle.sln.</summary>
public static class RepositoryRoot
{
    public const string SolutionFile = "Verdelle.sln";

    public static string Find(string start)
    {
        for (var folder = new DirectoryInfo(Path.GetFullPath(start)); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, SolutionFile)))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"no {SolutionFile} above {start}; pass --out or --check with a folder");
    }
}
