namespace Verdelle.Platform.Scene;

/// <summary>
/// What a template's factory returns: the root of a freshly built tree (outside any scene until it is added)
/// and, in the implementing record, its named parts, so a controller holds typed references instead of
/// looking children up by name.
/// </summary>
public interface ITemplateParts
{
    GameObject Root { get; }
}
