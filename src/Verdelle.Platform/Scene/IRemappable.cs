namespace Verdelle.Platform.Scene;

/// <summary>A value that holds references into an object tree and knows how to copy itself for a cloned tree.</summary>
public interface IRemappable
{
    object CloneRemapped(Func<object?, object?> remap);
}
