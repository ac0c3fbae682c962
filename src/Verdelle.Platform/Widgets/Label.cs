using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

public enum TextAlign { Left, Center, Right }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>
/// A text label. Setting the same text again costs one comparison; <see cref="TextVersion"/> rises only when
/// the text changes, so the renderer rebuilds its bytes and measurements only then.
/// </summary>
public sealed class Label : Component
{
    private string text = "";

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal)) return;
            text = value;
            TextVersion++;
        }
    }


    public int TextVersion { get; private set; }
    public float FontSize { get; set; } = 18;
    public bool Bold { get; set; }
    public Color Color { get; set; } = Color.FromHex("#1D3B2F");
    public TextAlign Align { get; set; } = TextAlign.Left;
    public TextVerticalAlign VerticalAlign { get; set; } = TextVerticalAlign.Middle;
    public bool Wrap { get; set; }

    /// <summary>A thin halo of this colour around every letter, so the text reads over anything behind it (none when null).</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>The halo's width, in canvas units.</summary>
    public float OutlineWidth { get; set; } = 1.5f;

    /// <summary>When the text is too wide for its box, the renderer shrinks it down to this size (0: never).</summary>
    public float MinFontSize { get; set; }

    /// <summary>The renderer's per-label cache (bytes and measurements).</summary>
    public object? RenderCache { get; set; }
}
