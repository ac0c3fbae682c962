namespace Verdelle.Scenes;

/// <summary>A small coral dot with a count at the top right of a round bar button; the views that fill it hide it at zero.</summary>
internal static class BarBadge
{
    private const float Size = 24;

    public static Label Build(GameObject button, string name)
    {
        var dot = SceneParts.Attached(button, name, AnchorPreset.TopRight, new Insets(0, -4, -6, 0), Size, Size, active: false);
        var plate = dot.AddComponent<Plate>();
        plate.Color = Palette.Coral;
        plate.CornerRadius = Size / 2;
        plate.OutlineColor = Palette.White;
        plate.OutlineWidth = 2;
        var count = SceneParts.FillText(dot, SceneNames.BadgeCountText, "", Palette.CaptionSize, bold: true, margin: 1);
        count.Color = Palette.White;
        return count;
    }

    /// <summary>A badge counting what the list behind the button lets the player buy now.</summary>
    public static void Affordable(Button button, string name, AffordableBadge.Kind kind)
    {
        var badge = button.GameObject.AddComponent<AffordableBadge>();
        badge.kind = kind;
        badge.count = Build(button.GameObject, name);
    }
}
