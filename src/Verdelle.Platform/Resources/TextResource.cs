namespace Verdelle.Platform.Resources;

/// <summary>A text resource: its name, whole text and where it came from.</summary>
public sealed class TextResource(string name, string text, string? source = null)
{
    public string Name { get; } = name;
    public string Text { get; } = text;

    /// <summary>The file it was read from (or the name it was served under), for messages about its contents.</summary>
    public string Source { get; } = source ?? name;

    public override string ToString() => Name;
}
