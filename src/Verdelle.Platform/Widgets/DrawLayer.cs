using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// A place in the drawing order of its own: the branches that name it (<see cref="DrawnInLayer"/>) are drawn right
/// after this object and its children, clipped to this object's rectangle, instead of where they stand in the
/// hierarchy. Only the drawing moves: parents, positions, presence and pointer routing stay as the hierarchy has them.
/// A layer draws only the branches met before it in drawing order.
/// </summary>
public sealed class DrawLayer : Component
{
}

/// <summary>
/// Draws this object and everything below it in a <see cref="DrawLayer"/> (found by name when woken, unless set; the
/// scene remembers the layer it found, so a thousand rows woken into one layer search the scene once).
/// </summary>
public sealed class DrawnInLayer : Component
{
    private string layerName = "";

    /// <summary>The layer's object name, looked up when this component wakes (or at once, when it is already in a scene).</summary>
    public string LayerName
    {
        get => layerName;
        set
        {
            layerName = value ?? "";
            if (GameObject?.Scene != null) FindLayer();
        }
    }

    public DrawLayer? Layer { get; set; }

    protected override void Awake()
    {
        if (Layer == null) FindLayer();
    }

    private void FindLayer()
    {
        if (layerName.Length > 0) Layer = GameObject.Scene?.FindLayer(layerName);
    }
}
