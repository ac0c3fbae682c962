/*
 * Holds the colours and type sizes that the scene builders share, so a change here restyles every
 * place that uses the value. The colours are read-only fields set once when the type is
 * initialised; the sizes are compile-time constants. Builders take translucent tints from a base
 * colour with WithAlpha, as the milestone pill does with Teal.
 */
namespace Verdelle.Scenes;

/// <summary>The game's colours and type sizes.</summary>
internal static class Palette
{
    public static readonly Color SkySmogTop = Color.FromHex("#8C8C8C");
    public static readonly Color SkySmogBottom = Color.FromHex("#B5B0A3");
    public static readonly Color SkyClearTop = Color.FromHex("#8FD3F4");
    public static readonly Color SkyClearBottom = Color.FromHex("#D4F1E4");
    public static readonly Color MeadowTop = Color.FromHex("#CDEBD8");
    public static readonly Color MeadowBottom = Color.FromHex("#A3D4B2");
    public static readonly Color Leaf = Color.FromHex("#3A9D5D");
    /// <summary>
    /// Hover is lighter than the base and pressed is darker, in Leaf, Teal and Sun alike; keep that
    /// order when changing a base colour.
    /// </summary>
    public static readonly Color LeafHover = Color.FromHex("#46AE6A");
    public static readonly Color LeafPressed = Color.FromHex("#2F8650");
    public static readonly Color Teal = Color.FromHex("#1F6F78");
    public static readonly Color TealHover = Color.FromHex("#27808A");
    public static readonly Color TealPressed = Color.FromHex("#185A61");
    public static readonly Color Sun = Color.FromHex("#F6C453");
    public static readonly Color SunHover = Color.FromHex("#F8CF6E");
    public static readonly Color SunPressed = Color.FromHex("#DDAD42");
    public static readonly Color Coral = Color.FromHex("#F08A5D");

    /// <summary>Text that says "not yet": a price out of reach, a restart that gains nothing (coral is too light for text).</summary>
    public static readonly Color Warning = Color.FromHex("#B8583A");
    public static readonly Color Card = Color.FromHex("#FFFDF7");
    public static readonly Color SoftCard = Color.FromHex("#F3F0E6");
    public static readonly Color Text = Color.FromHex("#1D3B2F");
    public static readonly Color Muted = Color.FromHex("#6B8F7E");
    public static readonly Color Disabled = Color.FromHex("#B8C4BD");
    public static readonly Color Track = Color.FromHex("#E4EDE8");
    public static readonly Color Shadow = new(0, 0, 0, 0.18f);
    public static readonly Color Backdrop = new(0, 0, 0, 0.5f);
    public static readonly Color White = Color.White;

    public const float BalanceSize = 34;
    public const float TitleSize = 22;
    public const float BodySize = 18;
    /// <summary>
    /// Also the minimum font size of the header's labels and the list hints, so raising it above 16
    /// would put that floor over the "/s" figure's own size.
    /// </summary>
    public const float CaptionSize = 14;
}
