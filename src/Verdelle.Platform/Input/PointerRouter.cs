using System.Numerics;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Platform.Input;

/// <summary>
/// Routes the pointer over what the presence pass found present: a click goes to the topmost button under the
/// point that takes clicks; anything on top that takes presses (a backdrop, a non-interactable button) swallows it.
/// Dragging or the wheel over a scroll area scrolls it.
/// </summary>
public sealed class PointerRouter
{
    private const float DragThreshold = 8f;
    private readonly SceneGraph scene;
    private Button? pressed;
    private Button? refusing;   // pressed, but it does not take clicks: a release on it is a refused click
    private Button? hovered;
    private ScrollArea? dragging;
    private Vector2 pressPoint;
    private Vector2 lastPoint;
    private bool isDragging;

    public PointerRouter(SceneGraph scene) => this.scene = scene;

    /// <summary>The topmost object under the point that takes pointer presses, or null.</summary>
    public PointerTarget? HitTest(Vector2 point)
    {
        var takers = scene.Presence.PressTakers;
        for (int i = takers.Count - 1; i >= 0; i--)
        {
            var obj = takers[i];
            var presence = obj.Presence;
            if (!Inside(obj, presence, point)) continue;
            var button = presence.Button is { Enabled: true } b ? b : null;
            return new PointerTarget(obj, button, button != null && presence.ButtonTakesClicks);
        }
        return null;
    }

    /// <summary>The innermost scroll area whose viewport holds the point, or null.</summary>
    public ScrollArea? ScrollAreaAt(Vector2 point)
    {
        var areas = scene.Presence.ScrollAreas;
        for (int i = areas.Count - 1; i >= 0; i--)
        {
            var obj = areas[i].GameObject;
            if (Inside(obj, obj.Presence, point)) return areas[i];
        }
        return null;
    }

    /// <summary>Inside the object's rectangle and inside every scroll viewport above it.</summary>
    private static bool Inside(GameObject obj, in NodePresence presence, Vector2 point)
        => obj.Rect is { } rect && rect.WorldRect.Contains(point) && (presence.Clip is not { } clip || clip.Contains(point));

    public void Move(Vector2 point)
    {
        if (dragging != null)
        {
            if (!isDragging && Vector2.Distance(point, pressPoint) > DragThreshold)
            {
                isDragging = true;
                SetPressed(null);
                refusing = null;
            }
            if (isDragging) dragging.ScrollBy(lastPoint.Y - point.Y);
        }
        lastPoint = point;
        var hit = HitTest(point);
        var button = hit is { TakesClicks: true } h ? h.Button : null;
        if (button != hovered)
        {
            if (hovered != null) hovered.IsHovered = false;
            hovered = button;
            if (hovered != null) hovered.IsHovered = true;
        }
    }

    public void Press(Vector2 point)
    {
        pressPoint = lastPoint = point;
        isDragging = false;
        dragging = ScrollAreaAt(point);
        var hit = HitTest(point);
        SetPressed(hit is { TakesClicks: true } h ? h.Button : null);
        refusing = hit is { TakesClicks: false, Button: { } refused } ? refused : null;
    }

    /// <summary>Releases the pointer; returns the button that was clicked, if any.</summary>
    public Button? Release(Vector2 point)
    {
        var wasPressed = pressed;
        var wasRefusing = refusing;
        bool wasDragging = isDragging;
        SetPressed(null);
        refusing = null;
        dragging = null;
        isDragging = false;
        if (wasDragging) return null;
        if (wasPressed == null)
        {
            if (wasRefusing != null && HitTest(point)?.Button == wasRefusing) scene.Engine.Pointer.RefusedClicks.Value++;
            return null;
        }
        var hit = HitTest(point);
        if (hit is not { TakesClicks: true } h || h.Button != wasPressed) return null;
        return wasPressed.Click() ? wasPressed : null;
    }

    /// <summary>A press and release at one point.</summary>
    public Button? Click(Vector2 point)
    {
        Press(point);
        return Release(point);
    }

    public void Wheel(Vector2 point, float amount) => ScrollAreaAt(point)?.ScrollBy(amount);

    private void SetPressed(Button? button)
    {
        if (pressed != null) pressed.IsPressed = false;
        pressed = button;
        if (pressed != null) pressed.IsPressed = true;
    }
}
