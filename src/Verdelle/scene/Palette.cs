namespace Verdelle.Scenes;

/// <summary>The game's colours and type sizes.</summary>
internal static class Palette
{
    public static readonly Color SkySmogTop = Color.FromHex("#8C8C8C");
    public static readonly Color SkySmogBottom = Color.FromHex("#B5B0A3");
    public static readonly Color Leaf = Color.FromHex("#3A9D5D");
    public static readonly Color Teal = Color.FromHex("#1F6F78");
    public static readonly Color Sun = Color.FromHex("#F6C453");
    public static readonly Color Coral = Color.FromHex("#F08A5D");
    public static readonly Color Card = Color.FromHex("#FFFDF7");
    public static readonly Color Text = Color.FromHex("#1D3B2F");
    public static readonly Color Muted = Color.FromHex("#6B8F7E");
    public static readonly Color Disabled = Color.FromHex("#B8C4BD");
    public static readonly Color Shadow = new(0, 0, 0, 0.18f);
    public static readonly Color Backdrop = new(0, 0, 0, 0.5f);

    public const float BalanceSize = 34;
    public const float TitleSize = 22;
    public const float BodySize = 18;
    public const float CaptionSize = 14;
}
