namespace Verdelle.Platform.Widgets;

/// <summary>
/// What the presence pass decided for one object: whether it is shown and may be clicked, and within what.
/// An object that is not present (switched off, faded below <see cref="PresencePass.VisibleAlpha"/>, below such
/// an object, or not in the scene) reads as the default: alpha 0, no clicks, no clip.
/// </summary>
/// <param name="IsPresent">Active in the hierarchy and faded to at least <see cref="PresencePass.VisibleAlpha"/>: drawn and hit.</param>
/// <param name="Alpha">The product of every group fader's alpha from the root down to this object.</param>
/// <param name="FadersAllowClicks">No group fader on the object or above it has <c>Interactable = false</c>.</param>
/// <param name="Clip">The intersection of the viewports of the scroll areas above the object; null when there is none.</param>
/// <param name="Button">The object's button (its first), or null.</param>
/// <param name="ButtonTakesClicks">The button takes clicks: present, enabled, interactable, and the faders allow it.</param>
public readonly record struct NodePresence(
    bool IsPresent,
    float Alpha,
    bool FadersAllowClicks,
    RectF? Clip,
    Button? Button,
    bool ButtonTakesClicks);
