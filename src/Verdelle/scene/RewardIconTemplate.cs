using System.Numerics;
using Verdelle.Platform.Physics;

namespace Verdelle.Scenes;

/// <summary>The reward icon a burster throws out: a leaf with the amount earned, light enough to float up and away.</summary>
internal static class RewardIconTemplate
{
    public const string Picture = "Reward/leaf";
    public const float Size = 40;

    // A light body that drifts upwards (negative gravity) and slows in the air.
    private const float Mass = 0.05f;
    private const float GravityScale = -0.6f;
    private const float Drag = 0.5f;

    public static FallingIcon Build(AssetLibrary assets)
    {
        var root = GameObject.CreateTemplate("RewardIcon");
        root.SetActive(false);
        var rect = root.AddComponent<RectBox>();
        rect.Size = new Vector2(Size, Size);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var image = root.AddComponent<Image>();
        image.Picture = assets.LoadPicture(Picture);
        var body = root.AddComponent<Body2D>();
        body.Mass = Mass;
        body.GravityScale = GravityScale;
        body.LinearDrag = Drag;
        var icon = root.AddComponent<FallingIcon>();
        var number = SceneParts.Text(root, "Number", -40, 20, 120, 22, "", Palette.CaptionSize, bold: true, TextAlign.Center);
        icon.number = number;
        return icon;
    }
}
