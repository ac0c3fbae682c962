using System.Numerics;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Platform.Input;

/// <summary>
/// Routes the pointer: a click goes to the topmost active, visible, interactable button under the point;
/// anything on top that takes presses (a backdrop, a non-interactable button) swallows it. Dragging or the wheel
/// over a scroll area scrolls it.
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
        PointerTarget? found = null;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], point, 1f, null, true, ref found);
        return found;
    }

    /// <summary>The innermost scroll area whose viewport holds the point, or null.</summary>
    public ScrollArea? ScrollAreaAt(Vector2 point)
    {
        ScrollArea? found = null;
        foreach (var area in scene.FindAll<ScrollArea>(includeInactive: false))
        {
            if (area.GameObject.Rect is { } rect && rect.WorldRect.Contains(point) && WidgetState.EffectiveAlpha(area.GameObject) > 0)
                found = area;
        }
        return found;
    }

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

    private static void Visit(GameObject obj, Vector2 point, float alpha, RectF? clip, bool fadersAllow, ref PointerTarget? found)
    {
        if (!obj.ActiveSelf) return;
        bool isScroll = false;
        var components = obj.Components;
        for (int ci = 0; ci < components.Count; ci++)
        {
            var c = components[ci];
            if (c is GroupFader f)
            {
                alpha *= f.Alpha;
                if (!f.Interactable) fadersAllow = false;
            }
            else if (c is ScrollArea) isScroll = true;
        }
        if (alpha <= 0f) return;

        if (obj.Rect is { } rect)
        {
            var world = rect.WorldRect;
            bool inside = world.Contains(point) && (clip is not { } cr || cr.Contains(point));
            if (inside)
            {
                Button? button = null;
                bool takesPresses = false;
                for (int ci = 0; ci < components.Count; ci++)
                {
                    var c = components[ci];
                    switch (c)
                    {
                        case Button { Enabled: true } b: button = b; takesPresses = true; break;
                        case Image { BlocksPointer: true }: takesPresses = true; break;
                        case Plate { BlocksPointer: true }: takesPresses = true; break;
                    }
                }
                if (takesPresses)
                    found = new PointerTarget(obj, button, button != null && button.Interactable && fadersAllow);
            }
            if (isScroll) clip = clip is { } c2 ? c2.Intersect(world) : world;
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], point, alpha, clip, fadersAllow, ref found);
    }
}
