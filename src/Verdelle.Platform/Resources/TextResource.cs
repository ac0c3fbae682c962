namespace Verdelle.Platform.Resources;

/// <summary>A text resource: its name and whole text.</summary>
public sealed class TextResource(string name, string text)
{
    public string Name { get; } = name;
    public string Text { get; } = text;


    public override string ToString() => Name;
}
