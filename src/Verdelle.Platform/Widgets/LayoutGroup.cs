using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// Arranges the object's active children. Arranging happens in the engine's layout pass at the end of a frame,
/// and only when something it depends on changed: children added, removed, reordered or switched on or off, a
/// child's rectangle or its own changed, or one of its settings. What it changes while it arranges does not mark
/// it again; a size it gives itself marks the layout of its parent, so nested layouts settle.
/// </summary>
public abstract class LayoutGroup : Component
{
    internal bool dirty = true;
    private bool arranging;

    public void MarkDirty()
    {
        if (dirty || arranging) return;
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
        arranging = true;
        try
        {
            ArrangeChildren();
        }
        finally
        {
            arranging = false;
        }
    }

    protected abstract void ArrangeChildren();
}
