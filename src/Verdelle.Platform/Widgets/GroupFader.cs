using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// Fades an object and everything below it (alpha multiplies down the tree) and, when not interactable,
/// keeps every button below it from taking clicks.
/// </summary>
public sealed class GroupFader : Component
{
    private float alpha = 1f;
    private bool interactable = true;

    public float Alpha
    {
        get => alpha;
        set
        {
            float clamped = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (clamped == alpha) return;
            alpha = clamped;
            if (GameObject?.Scene is { } scene) scene.Presence.FaderChanged(GameObject);
        }
    }

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (GameObject?.Scene is { } scene) scene.Presence.FaderChanged(GameObject);
        }
    }
}
