using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

public enum TextAlign { Left, Center, Right }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>Works out a label's text when the label is read (see <see cref="Label.Defer"/> and <see cref="Label.Follow"/>).</summary>
public interface ILabelTextSource
{
    /// <summary>Sets the label's text to what it should read now.</summary>
    void WriteText(Label label);
}

/// <summary>
/// A text label. Setting the same text again costs one comparison; <see cref="TextVersion"/> rises only when
/// the text changes, so the renderer rebuilds its bytes and measurements only then. A view may leave the writing
/// of a text to the moment the label is read (<see cref="Defer"/>, or <see cref="Follow"/> for a text that follows
/// a value that changes often): whoever reads <see cref="Text"/> or <see cref="TextVersion"/> — the renderer, a
/// test, the script driver — gets the text as the view would have written it, and a label nobody reads (a row
/// scrolled out of sight) costs no formatting at all.
/// </summary>
public sealed class Label : Component
{
    private string text = "";
    private int textVersion;
    private ILabelTextSource? deferred;
    private ILabelTextSource? followed;
    private bool writing;

    public string Text
    {
        get
        {
            Resolve();
            return text;
        }
        set
        {
            deferred = null;
            value ??= "";
            if (string.Equals(text, value, StringComparison.Ordinal)) return;
            text = value;
            textVersion++;
        }
    }

    public int TextVersion
    {
        get
        {
            Resolve();
            return textVersion;
        }
    }

    /// <summary>The source will write the text when the label is next read (a later <see cref="Text"/> set wins).</summary>
    public void Defer(ILabelTextSource source) => deferred = source;

    /// <summary>The source is asked for the text at every read until <see cref="StopFollowing"/>; it writes only when the words change.</summary>
    public void Follow(ILabelTextSource source) => followed = source;

    public void StopFollowing() => followed = null;

    /// <summary>True while a deferred text waits to be written.</summary>
    public bool HasDeferredText => deferred != null;

    private void Resolve()
    {
        if (writing || (deferred == null && followed == null)) return;
        writing = true;
        try
        {
            if (deferred is { } once)
            {
                deferred = null;
                once.WriteText(this);
            }
            followed?.WriteText(this);
        }
        finally
        {
            writing = false;
        }
    }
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
