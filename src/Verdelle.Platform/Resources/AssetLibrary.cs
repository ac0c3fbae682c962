using System.Text;
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Resources;

/// <summary>
/// The game's resources: text files and PNG pictures below one folder, found by name without extension
/// ("BigNumbers" is BigNumbers.txt, "StoreIcons/bin" is StoreIcons/bin.png), and object templates built in code
/// and registered under a path ("Prefabs/StorePrefab"). A missing resource is null, never an exception.
/// A template is a factory: every instance is built afresh by it, so its listeners and references are its own.
/// </summary>
public sealed class AssetLibrary
{
    private static readonly string[] TextExtensions = [".txt", ".xml", ".json", ".csv"];
    private readonly Dictionary<string, Picture?> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<ITemplateParts>> templateFactories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObject> templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (string Text, string? Source)> textOverrides = new(StringComparer.Ordinal);

    public AssetLibrary(string root) => Root = root;

    public string Root { get; }

    /// <summary>The Resources folder beside the running program.</summary>
    public static string DefaultRoot() => Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Templates built so far (the loaded resources that scene-wide searches also look at).</summary>
    public IEnumerable<GameObject> LoadedTemplates => templates.Values;

    /// <summary>Serves this text under the name instead of any file (e.g. a document given on the command line).</summary>
    public void OverrideText(string name, string text, string? source = null) => textOverrides[name] = (text, source);

    public TextResource? LoadText(string name)
    {
        if (textOverrides.TryGetValue(name, out var overridden)) return new TextResource(name, overridden.Text, overridden.Source);
        var path = FindFile(name, TextExtensions);
        if (path == null) return null;
        try
        {
            return new TextResource(name, File.ReadAllText(path, new UTF8Encoding(false)), path);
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

    /// <summary>Registers a template's factory: it builds a new tree (with <see cref="GameObject.CreateTemplate"/>) and returns its parts.</summary>
    public void RegisterTemplate<TParts>(string path, Func<TParts> build) where TParts : class, ITemplateParts
    {
        templateFactories[path] = build;
        templates.Remove(path);
    }

    /// <summary>A new instance of the template, built by its factory and added to the scene under the parent (null: a root).</summary>
    public TParts? Instantiate<TParts>(string path, SceneGraph scene, GameObject? parent = null) where TParts : class, ITemplateParts
    {
        if (!templateFactories.TryGetValue(path, out var factory)) return null;
        var built = factory() as TParts
            ?? throw new InvalidOperationException($"The template '{path}' does not build {typeof(TParts).Name}.");
        scene.Add(built.Root, parent);
        return built;
    }

    /// <summary>The template's own copy, built once and never in the scene: for looking at, not for playing.</summary>
    public GameObject? LoadTemplate(string path)
    {
        if (templates.TryGetValue(path, out var built)) return built;
        if (!templateFactories.TryGetValue(path, out var factory)) return null;
        var template = factory().Root;
        if (!template.IsTemplate) throw new InvalidOperationException($"Template '{path}' must be built with GameObject.CreateTemplate.");
        templates[path] = template;
        return template;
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
