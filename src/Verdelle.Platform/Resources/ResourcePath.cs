namespace Verdelle.Platform.Resources;

/// <summary>
/// Resource names are relative paths with "/" between segments, confined to the resources folder:
/// a name with "..", ".", an empty segment, a rooted path, a backslash or a drive letter names nothing.
/// Game data names icons, so these names are outside input.
/// </summary>
public static class ResourcePath
{
    public static bool IsSafe(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        if (name.Contains('\\') || name.Contains(':') || name.Contains('\0')) return false;
        if (name.StartsWith('/') || Path.IsPathRooted(name)) return false;
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        }
        return true;
    }

    /// <summary>The full path below the root, or null when the name is not safe or would leave the root.</summary>
    public static string? Resolve(string root, string name)
    {
        if (!IsSafe(name)) return null;
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, name.Replace('/', Path.DirectorySeparatorChar)));
        var prefix = fullRoot.EndsWith(Path.DirectorySeparatorChar) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }
}
