using Verdelle.Platform.Binding;

namespace Verdelle.Platform.Input;

/// <summary>What the pointer routers of an engine report beyond the clicks themselves.</summary>
public sealed class PointerActivity
{
    /// <summary>Clicks that landed on a button that would not take them (not interactable, or under a fader that blocks clicks).</summary>
    public Bindable<int> RefusedClicks { get; } = new();
}
