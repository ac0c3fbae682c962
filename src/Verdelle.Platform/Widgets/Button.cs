using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// A clickable control. It knows whether it takes clicks and who listens; the renderer draws its plate
/// (rounded, with normal, hover, pressed and disabled colours) or, with an image on the object, tints it.
/// </summary>
public sealed class Button : Component
{
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value) return;
            interactable = value;
            if (GameObject?.Scene is { } scene) scene.Presence.ButtonChanged(GameObject, this);
        }
    }

    /// <summary>Takes clicks now: present, enabled and interactable, and no fader above keeps clicks out.</summary>
    public bool TakesClicks => GameObject?.Presence is { ButtonTakesClicks: true } presence && presence.Button == this;

    public ClickEvent OnClick { get; private set; } = new();


    public Color NormalColor { get; set; } = Color.FromHex("#F08A5D");
    public Color HoverColor { get; set; } = Color.FromHex("#F39A72");
    public Color PressedColor { get; set; } = Color.FromHex("#D9744A");
    public Color DisabledColor { get; set; } = Color.FromHex("#B8C4BD");
    public float CornerRadius { get; set; } = 12;

    /// <summary>Draw a plate behind the button's content; off for icon buttons that tint their image.</summary>
    public bool DrawPlate { get; set; } = true;

    /// <summary>Set by the pointer while it is held down on this button.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Set by the pointer while it hovers over this button.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The colour for the button's current look.</summary>
    public Color CurrentColor(bool takesClicks)
        => !takesClicks ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HoverColor : NormalColor;

    /// <summary>A click: the listeners run when the button is interactable. Returns whether it did.</summary>
    public bool Click()
    {
        if (!Interactable) return false;
        OnClick.Invoke();
        return true;
    }
}
