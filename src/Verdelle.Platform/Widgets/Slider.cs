/*
 * Holds a bar's fraction, kept in range on every write, with its two colours and corner radius.
 */
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>A progress bar; the value runs from 0 to 1.</summary>
public sealed class Slider : Component
{
    private float value;

    /// <summary>
    /// Math.Clamp would let NaN through, so NaN is caught first and stored as 0; 1.7 is stored as
    /// 1.
    /// </summary>
    public float Value
    {
        get => value;
        set => this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }


    public Color BackColor { get; set; } = Color.FromHex("#E4EDE8");
    public Color FillColor { get; set; } = Color.FromHex("#F6C453");
    public float CornerRadius { get; set; } = 8;
}
