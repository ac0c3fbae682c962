using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// Fades an object and everything below it (alpha multiplies down the tree) and, when not interactable,
/// keeps every button below it from taking clicks.
/// </summary>
public sealed class GroupFader : Component
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }


    public bool Interactable { get; set; } = true;

}
