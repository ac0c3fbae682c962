using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Platform.Input;

/// <summary>Questions about an object's effective state that depend on its ancestors.</summary>
public static class WidgetState
{
    /// <summary>The product of every group fader's alpha from the object up to the root.</summary>
    public static float EffectiveAlpha(GameObject obj)
    {
        float alpha = 1f;
        for (var o = obj; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is GroupFader f) alpha *= f.Alpha;
        }
        return alpha;
    }

    /// <summary>False when a group fader on the object or above it is not interactable.</summary>
    public static bool FadersAllowClicks(GameObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is GroupFader { Interactable: false }) return false;
        }
        return true;
    }

    /// <summary>Whether the button would take a click now (interactable, active, not blocked by a fader).</summary>
    public static bool TakesClicks(Button button)
        => button.Interactable && button.Enabled && button.GameObject.ActiveInHierarchy && FadersAllowClicks(button.GameObject);

    /// <summary>The part of the canvas the object may draw in: the intersection of the scroll viewports above it.</summary>
    public static RectF? ClipRect(GameObject obj)
    {
        RectF? clip = null;
        for (var o = obj.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollArea>() != null && o.Rect is { } rect)
                clip = clip is { } c ? c.Intersect(rect.WorldRect) : rect.WorldRect;
        }
        return clip;
    }
}
