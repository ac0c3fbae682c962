using System.Numerics;
using Verdelle.Platform.Physics;

namespace Verdelle.Scenes;

/// <summary>The reward icon a burster throws out: a leaf with the amount earned, light enough to float up and away.</summary>
internal static class RewardIconTemplate
{
    public const string Path = "Prefabs/RewardIcon";
    public const string Picture = "Reward/leaf";
    public const float Size = 40;
    private const float NumberWidth = 200;

    // A light body: the launch kick (one physics step) sends it sideways by up to about 200 units a second and
    // dips it briefly towards the card, then a negative gravity scale (our canvas grows downwards) lifts it
    // and drag keeps the drift calm. It clears the top of the screen from any card and rises the 1000 units
    // that make it idle again in about 2 s.
    private const float Mass = 0.14f;
    private const float GravityScale = -0.8f;
    private const float Drag = 0.5f;

    public static RewardIconParts Build(AssetLibrary assets)
    {
        var root = GameObject.CreateTemplate(SceneNames.RewardIcon);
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
        root.AddComponent<FloatingNumbers>();
        // Room for the longest amount in 15 significant digits with an exponent, centred under the leaf.
        var number = SceneParts.Text(root, SceneNames.RewardNumber, -NumberWidth / 2, Size / 2, NumberWidth, 20, "", Palette.CaptionSize, bold: true, TextAlign.Center);
        number.Color = Palette.Teal;
        // A halo in the card's colour keeps the amount legible over a name, a bar or the sky.
        number.OutlineColor = Palette.Card;
        number.OutlineWidth = 2;
        icon.number = number;
        return new RewardIconParts(root, icon, image, body, number);
    }
}
