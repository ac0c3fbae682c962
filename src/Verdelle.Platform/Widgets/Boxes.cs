using System.Numerics;
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>The two ways every builder makes an object with a rectangle: at a place in its parent, or attached to its edges.</summary>
public static class Boxes
{
    /// <summary>An object whose rectangle's top-left corner lies at (x, y) inside its parent.</summary>
    public static GameObject At(GameObject parent, string name, float x, float y, float width, float height, bool active = true)
    {
        var obj = new GameObject(name, parent, active);
        obj.AddComponent<RectBox>().Size = new Vector2(width, height);
        obj.LocalPosition = new Vector2(x, y);
        return obj;
    }

    /// <summary>An object whose rectangle is attached to its parent's edges by a preset, at the given size.</summary>
    public static GameObject Attached(GameObject parent, string name, AnchorPreset preset, Insets insets = default,
        float width = 0, float height = 0, bool active = true)
    {
        var obj = new GameObject(name, parent, active);
        var rect = obj.AddComponent<RectBox>();
        rect.Size = new Vector2(width, height);
        rect.AnchorTo(preset, insets);
        return obj;
    }
}
