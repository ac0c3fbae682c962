using System.Text.RegularExpressions;
using Verdelle.Desktop.Scripting;

namespace Verdelle.Tests.Architecture;

/// <summary>Every path that docs/SCENE.md lists names an object of the started game.</summary>
public sealed partial class ScenePathsTests
{
    [Fact]
    public void EveryPathTheSceneTableListsResolvesInTheStartedGame()
    {
        var world = new TestWorld();
        world.StartGame();
        var cells = DocumentedPaths();
        Assert.True(cells.Count > 50, "the scene table lists " + cells.Count + " paths");

        var missing = cells.Where(ways => !ways.Any(path => ObjectPath.Resolve(world.Scene, path, out _) != null))
            .Select(ways => ways[0]).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// For each path of the table's first column, the ways to read it: "#N" stands for the first entry and
    /// "&lt;Area&gt;" for the first area; a later path of a cell may also lie beside the cell's first path
    /// ("…/Sick", "CountBadge/StoreCountText" in the row of "StorePanel/#N/StoreNameText").
    /// </summary>
    private static List<string[]> DocumentedPaths()
    {
        var paths = new List<string[]>();
        foreach (var line in File.ReadAllLines(Path.Combine(RepositoryRoot(), "docs", "SCENE.md")))
        {
            if (!line.StartsWith("| `", StringComparison.Ordinal)) continue;
            var tokens = Code().Matches(line.Split('|')[1]).Select(m => m.Groups[1].Value.Replace("#N", "#0").Replace("<Area>", "AirArea")).ToList();
            string beside = tokens[0].Contains('/') ? tokens[0][..(tokens[0].LastIndexOf('/') + 1)] : "";
            for (int i = 0; i < tokens.Count; i++)
            {
                var token = tokens[i].StartsWith("…/", StringComparison.Ordinal) ? beside + tokens[i][2..] : tokens[i];
                paths.Add(i == 0 ? [token] : [token, beside + token]);
            }
        }
        return paths;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Verdelle.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root was not found above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Code();
}
