using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// Keeps a child out of its parent's layout group: the group neither places it nor counts it, so it stays where its
/// own rectangle puts it (a sheet's title over a stacked body, a note laid over a list).
/// </summary>
public sealed class LayoutIgnored : Component
{
    protected override void OnEnable() => GameObject.Parent?.MarkLayoutsDirty();

    protected override void OnDisable() => GameObject.Parent?.MarkLayoutsDirty();

    /// <summary>True when the child takes part in its parent's layout: active and not ignored.</summary>
    public static bool Arranged(GameObject child) => child.ActiveSelf && child.GetComponent<LayoutIgnored>() is not { Enabled: true };
}
