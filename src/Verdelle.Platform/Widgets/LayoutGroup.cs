using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// Arranges the object's active children. Arranging happens in the engine's layout pass at the end of a frame,
/// and only when children were added, removed, reordered or switched on or off (or a setting changed).
/// </summary>
public abstract class LayoutGroup : Component
{
    internal bool dirty = true;

    public void MarkDirty()
    {
        if (dirty) return;
        dirty = true;
        GameObject?.Scene?.Engine.Layout.Enqueue(this);
    }

    protected override void OnEnable()
    {
        dirty = false;
        MarkDirty();
    }

    /// <summary>Arranges now (also called by the layout pass).</summary>
    public void Arrange()
    {
        dirty = false;
        ArrangeChildren();
    }

    protected abstract void ArrangeChildren();
}
