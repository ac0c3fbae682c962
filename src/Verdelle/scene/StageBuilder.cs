using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>
/// The stage under the header: the sky with its six cloud layers (0 heavy smog ... 5 clear), the Earth spirit
/// that opens the Earth panel when tapped, its chest pictures and flowers, and the tip as a speech bubble.
/// </summary>
internal static class StageBuilder
{
    public const float Height = 280;
    public const int CloudLayers = 6;
    public const string SpiritName = SceneNames.Spirit;

    private const float SpiritSize = 200;
    private const float SpiritTop = 44;
    private const float BubbleWidth = 152;
    private const float BubbleHeight = 150;

    // The chest sits at (110, 160) of the spirit's 220-unit drawing.
    private const float DrawingSize = 220;
    private static readonly Vector2 ChestCentre = new(110, 160);
    private const float ChestSize = 46;
    private const float SecondChestSize = 26;

    /// <summary>Builds the stage as the band below the header; returns the spirit, whose tap the Earth panel answers.</summary>
    public static Button Build(GameObject bands, UIManager ui, AssetLibrary assets)
    {
        var stage = SceneParts.Band(bands, SceneNames.Stage, Height);
        Backdrop(stage, SceneNames.Sky, "Sky/sky", assets);

        var cloudLayers = SceneParts.Attached(stage, SceneNames.Clouds, AnchorPreset.Fill);
        ui.clouds = new GameObject?[CloudLayers];
        for (int i = 0; i < CloudLayers; i++)
            ui.clouds[i] = Backdrop(cloudLayers, SceneNames.CloudLayer + i, "Sky/clouds_" + i, assets, active: i == 0);

        var spirit = BuildSpirit(stage, ui, assets);
        BuildBubble(stage, ui);
        return spirit;
    }

    /// <summary>A picture that covers its parent, stretched to it.</summary>
    private static GameObject Backdrop(GameObject parent, string name, string picture, AssetLibrary assets, bool active = true)
    {
        var image = SceneParts.Attached(parent, name, AnchorPreset.Fill, active: active).AddComponent<Image>();
        image.Picture = assets.LoadPicture(picture);
        image.HideWithoutPicture = true;
        image.PreserveAspect = false;
        return image.GameObject;
    }

    private static Button BuildSpirit(GameObject stage, UIManager ui, AssetLibrary assets)
    {
        // In the middle of the stage, a little below its top.
        var spirit = SceneParts.Attached(stage, SpiritName, AnchorPreset.Top, new Insets(0, SpiritTop, 0, 0), SpiritSize, SpiritSize);
        var button = SceneParts.PictureButton(spirit);
        var holder = spirit.AddComponent<Verdelle.Restoration.EarthPanel>();
        holder.sickVerdelle = SceneParts.Picture(spirit, SceneNames.SickSpirit, 0, 0, SpiritSize, SpiritSize, assets, "Spirit/spirit_sick").GameObject;
        holder.healthyVerdelle = SceneParts.Picture(spirit, SceneNames.HealthySpirit, 0, 0, SpiritSize, SpiritSize, assets, "Spirit/spirit_healthy",
            active: false).GameObject;

        float scale = SpiritSize / DrawingSize;
        var chest = ChestCentre * scale;
        ui.flatVerdelle1 = Chest(spirit, SceneNames.FlatChest1, "Spirit/chest_flat_1", chest, ChestSize, assets, active: true);
        ui.notFlatVerdelle1 = Chest(spirit, SceneNames.RoundChest1, "Spirit/chest_round_1", chest, ChestSize, assets, active: false);
        var second = chest + new Vector2(24, 22);
        ui.flatVerdelle2 = Chest(spirit, SceneNames.FlatChest2, "Spirit/chest_flat_2", second, SecondChestSize, assets, active: true);
        ui.notFlatVerdelle2 = Chest(spirit, SceneNames.RoundChest2, "Spirit/chest_round_2", second, SecondChestSize, assets, active: false);

        // The flower row is as wide as the spirit and stands at its feet, bottoms aligned.
        float flowersHeight = SpiritSize * 60f / 220f;
        holder.flowersImage = SceneParts.Picture(spirit, SceneNames.Flowers, 0, SpiritSize - flowersHeight, SpiritSize, flowersHeight, assets,
            "Spirit/flowers", active: false).GameObject;
        return button;
    }

    private static GameObject Chest(GameObject spirit, string name, string picture, Vector2 centre, float size, AssetLibrary assets, bool active)
        => SceneParts.Picture(spirit, name, centre.X - size / 2, centre.Y - size / 2, size, size, assets, picture, active).GameObject;

    private static void BuildBubble(GameObject stage, UIManager ui)
    {
        var bubble = SceneParts.Attached(stage, SceneNames.TipBubble, AnchorPreset.TopRight, new Insets(0, 18, 12, 0), BubbleWidth, BubbleHeight);
        var plate = SceneParts.Card(bubble, 18);
        plate.OutlineColor = Palette.Track;
        bubble.AddComponent<GroupFader>().Alpha = 0;
        // Two small dots lead from the bubble down to the spirit.
        Dot(bubble, SceneNames.TipDotLarge, -10, 138, 14);
        Dot(bubble, SceneNames.TipDotSmall, -22, 160, 8);
        ui.TipText = SceneParts.Paragraph(bubble, SceneNames.TipText, 10, 8, BubbleWidth - 20, BubbleHeight - 16, "", 16, TextAlign.Center);
        ui.TipText.VerticalAlign = TextVerticalAlign.Middle;
        bubble.AddComponent<SpeechBubble>().text = ui.TipText;
    }

    private static void Dot(GameObject bubble, string name, float x, float y, float size)
    {
        var dot = SceneParts.Box(bubble, name, x, y, size, size).AddComponent<Plate>();
        dot.Color = Palette.Card;
        dot.CornerRadius = size / 2;
        dot.OutlineColor = Palette.Track;
    }
}
