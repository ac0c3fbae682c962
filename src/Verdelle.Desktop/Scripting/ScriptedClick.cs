using Verdelle.Platform.Input;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Scripting;

/// <summary>
/// A click on an object as the mouse would make it: a press and a release at the centre of its rectangle through
/// the pointer router. When nothing would take it, says why instead: the object is inactive, hidden (faded out,
/// off the canvas), not interactable, or covered by something on top. An object in a scrolling list is first
/// scrolled into view, as a player would scroll to it.
/// </summary>
public static class ScriptedClick
{
    public const string Inactive = "inactive";
    public const string Hidden = "hidden";
    public const string NotInteractable = "not interactable";
    public const string Covered = "covered";

    private static readonly RectF CanvasRect = new(0, 0, Hosting.Letterbox.CanvasWidth, Hosting.Letterbox.CanvasHeight);

    /// <summary>Clicks the object; null when a button took the click, otherwise the reason it was ignored.</summary>
    public static string? Click(PointerRouter pointer, GameObject target)
    {
        if (!target.ActiveInHierarchy) return Inactive;
        if (target.Rect is not { } rect) return Hidden;
        RevealInScrollAreas(target, rect);
        var box = rect.WorldRect;
        var centre = box.Center;
        if (box.Width <= 0 || box.Height <= 0 || !CanvasRect.Contains(centre)) return Hidden;
        var presence = target.Presence;
        if (!presence.IsPresent) return Hidden;
        if (presence.Clip is { } clip && !clip.Contains(centre)) return Hidden;

        if (pointer.HitTest(centre) is not { } hit) return NotInteractable;
        if (!Related(hit.Object, target)) return DrawnLater(hit.Object, target) ? Covered : NotInteractable;
        // A click that nothing takes still lands, as the mouse's would: a refused button answers it (with a sound).
        return pointer.Click(centre) != null ? null : NotInteractable;
    }

    /// <summary>Scrolls each scroll area above the object, innermost first, until the object's rectangle is in its viewport.</summary>
    private static void RevealInScrollAreas(GameObject target, RectBox rect)
    {
        for (var o = target.Parent; o != null; o = o.Parent)
            if (o.GetComponent<ScrollArea>() is { } area) area.Reveal(rect.WorldRect);
    }

    /// <summary>The object itself, one of its children's children, or a parent whose button the press lands on.</summary>
    private static bool Related(GameObject hit, GameObject target)
        => hit == target || IsBelow(hit, target) || IsBelow(target, hit);

    private static bool IsBelow(GameObject obj, GameObject ancestor)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    /// <summary>Whether <paramref name="other"/> is drawn after the target (so over it): later in hierarchy order.</summary>
    private static bool DrawnLater(GameObject other, GameObject target)
    {
        var scene = target.Scene;
        if (scene == null) return false;
        foreach (var obj in scene.AllObjects())
        {
            if (obj == target) return true;
            if (obj == other) return false;
        }
        return false;
    }
}
