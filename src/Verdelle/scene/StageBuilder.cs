using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>
/// The stage under the header: the sky with its six cloud layers (0 heavy smog ... 5 clear), the Earth spirit
/// that opens the Earth panel when tapped, its chest pictures and flowers, and the tip as a speech bubble.
/// </summary>
internal static class StageBuilder
{
    public const float Top = 120;
    public const float Height = 280;
    public const int CloudLayers = 6;
    public const string SpiritName = "EarthSpirit";

    private const float SpiritSize = 200;
    private const float SpiritX = 170;
    private const float SpiritY = 44;

    // The chest sits at (110, 160) of the spirit's 220-unit drawing.
    private const float DrawingSize = 220;
    private static readonly Vector2 ChestCentre = new(110, 160);
    private const float ChestSize = 46;
    private const float SecondChestSize = 26;

    /// <summary>Builds the stage; returns the spirit, whose tap the Earth panel answers.</summary>
    public static Button Build(GameObject parent, UIManager ui, AssetLibrary assets)
    {
        var stage = SceneParts.Box(parent, "Stage", 0, Top, GameBootstrap.CanvasWidth, Height);
        var sky = SceneParts.Picture(stage, "Sky", 0, 0, GameBootstrap.CanvasWidth, Height, assets, "Sky/sky");
        sky.PreserveAspect = false;

        var cloudLayers = SceneParts.Box(stage, "Clouds", 0, 0, GameBootstrap.CanvasWidth, Height);
        ui.clouds = new GameObject?[CloudLayers];
        for (int i = 0; i < CloudLayers; i++)
        {
            var layer = SceneParts.Picture(cloudLayers, "CloudLayer" + i, 0, 0, GameBootstrap.CanvasWidth, Height, assets,
                "Sky/clouds_" + i, active: i == 0);
            layer.PreserveAspect = false;
            ui.clouds[i] = layer.GameObject;
        }

        var spirit = BuildSpirit(stage, ui, assets);
        BuildBubble(stage, ui);
        return spirit;
    }

    private static Button BuildSpirit(GameObject stage, UIManager ui, AssetLibrary assets)
    {
        var spirit = SceneParts.Box(stage, SpiritName, SpiritX, SpiritY, SpiritSize, SpiritSize);
        var button = SceneParts.PictureButton(spirit);
        var holder = spirit.AddComponent<Verdelle.Restoration.EarthPanel>();
        holder.sickVerdelle = SceneParts.Picture(spirit, "SickSpirit", 0, 0, SpiritSize, SpiritSize, assets, "Spirit/spirit_sick").GameObject;
        holder.healthyVerdelle = SceneParts.Picture(spirit, "HealthySpirit", 0, 0, SpiritSize, SpiritSize, assets, "Spirit/spirit_healthy",
            active: false).GameObject;

        float scale = SpiritSize / DrawingSize;
        var chest = ChestCentre * scale;
        ui.flatVerdelle1 = Chest(spirit, "FlatChest1", "Spirit/chest_flat_1", chest, ChestSize, assets, active: true);
        ui.notFlatVerdelle1 = Chest(spirit, "RoundChest1", "Spirit/chest_round_1", chest, ChestSize, assets, active: false);
        var second = chest + new Vector2(24, 22);
        ui.flatVerdelle2 = Chest(spirit, "FlatChest2", "Spirit/chest_flat_2", second, SecondChestSize, assets, active: true);
        ui.notFlatVerdelle2 = Chest(spirit, "RoundChest2", "Spirit/chest_round_2", second, SecondChestSize, assets, active: false);

        // The flower row is as wide as the spirit and stands at its feet, bottoms aligned.
        float flowersHeight = SpiritSize * 60f / 220f;
        holder.flowersImage = SceneParts.Picture(spirit, "Flowers", 0, SpiritSize - flowersHeight, SpiritSize, flowersHeight, assets,
            "Spirit/flowers", active: false).GameObject;
        return button;
    }

    private static GameObject Chest(GameObject spirit, string name, string picture, Vector2 centre, float size, AssetLibrary assets, bool active)
        => SceneParts.Picture(spirit, name, centre.X - size / 2, centre.Y - size / 2, size, size, assets, picture, active).GameObject;

    private static void BuildBubble(GameObject stage, UIManager ui)
    {
        var bubble = SceneParts.Box(stage, "TipBubble", 376, 18, 152, 150);
        var plate = SceneParts.Card(bubble, 18);
        plate.OutlineColor = Palette.Track;
        bubble.AddComponent<GroupFader>().Alpha = 0;
        // Two small dots lead from the bubble down to the spirit.
        Dot(bubble, "TipDotLarge", -10, 138, 14);
        Dot(bubble, "TipDotSmall", -22, 160, 8);
        ui.TipText = SceneParts.Paragraph(bubble, "TipText", 10, 8, 132, 134, "", 16, TextAlign.Center);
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
