using System.Text;
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Resources;

/// <summary>
/// The game's resources: text files and PNG pictures below one folder, found by name without extension
/// ("BigNumbers" is BigNumbers.txt, "StoreIcons/bin" is StoreIcons/bin.png), and object templates built in code
/// and registered under a path ("Prefabs/StorePrefab"). A missing resource is null, never an exception.
/// </summary>
public sealed class AssetLibrary
{
    private static readonly string[] TextExtensions = [".txt", ".xml", ".json", ".csv"];
    private readonly Dictionary<string, Picture?> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<GameObject>> templateFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> textOverrides = new(StringComparer.Ordinal);

    public AssetLibrary(string root) => Root = root;

    public string Root { get; }

    /// <summary>The Resources folder beside the running program.</summary>
    public static string DefaultRoot() => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Templates built so far (the loaded resources that scene-wide searches also look at).</summary>
    public IEnumerable<GameObject> LoadedTemplates => templates.Values;

    /// <summary>Serves this text under the name instead of any file (e.g. a document given on the command line).</summary>
    public void OverrideText(string name, string text) => textOverrides[name] = text;

    public TextResource? LoadText(string name)
    {
        if (textOverrides.TryGetValue(name, out var overridden)) return new TextResource(name, overridden);
        var path = FindFile(name, TextExtensions);
        if (path == null) return null;
        try
        {
            return new TextResource(name, File.ReadAllText(path, new UTF8Encoding(false)));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public Picture? LoadPicture(string name)
    {
        if (pictures.TryGetValue(name, out var cached)) return cached;
        Picture? picture = null;
        var path = FindFile(name, [".png"]);
        if (path != null)
        {
            try { picture = Picture.FromPng(name, path); }
            catch (IOException) { picture = null; }
        }
        pictures[name] = picture;
        return picture;
    }

    /// <summary>Registers a template; it is built on first use.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build)
    {
        templateFactories[path] = build;
        templates.Remove(path);
    }

    public GameObject? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var built)) return built;
        if (!templateFactories.TryGetValue(path, out var factory)) return null;
        var template = factory();
        if (!template.IsTemplate) throw new InvalidOperationException($"Template '{path}' must be built with GameObject.CreateTemplate.");
        templates[path] = template;
        return template;
    }

    /// <summary>The folder below the root for a resource directory name, or null when unsafe or missing.</summary>
    public string? ResolveDirectory(string name)
    {
        var full = name.Length == 0 ? Path.GetFullPath(Root) : ResourcePath.Resolve(Root, name);
        return full != null && Directory.Exists(full) ? full : null;
    }

    private string? FindFile(string name, string[] extensions)
    {
        var basePath = ResourcePath.Resolve(Root, name);
        if (basePath == null) return null;
        foreach (var ext in extensions)
        {
            var candidate = basePath + ext;
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
