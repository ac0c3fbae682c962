using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>
/// The scrolling column of venture cards, "StorePanel", over the ground that follows the sky, with its
/// pre-placed rows made from the row template.
/// </summary>
internal static class StoreColumnBuilder
{
    public const float Top = 400;
    public const float Height = 460;
    public const float CardSpacing = 8;
    public const int PrePlacedRows = 6;
    public const string ViewportName = "Ventures";

    public static List<GameObject?> Build(GameObject root, AssetLibrary assets)
    {
        // The ground spans the whole band, also below the column when the column ends above the video bonus.
        var groundObject = SceneParts.Box(root, "Ground", 0, Top, GameBootstrap.CanvasWidth, Height);
        var ground = groundObject.AddComponent<Plate>();
        ground.Color = Palette.SkySmogTop;
        ground.GradientBottom = Palette.SkySmogBottom;
        ground.CornerRadius = 0;
        var tint = groundObject.AddComponent<GroundTint>();
        tint.smogTop = Palette.SkySmogTop;
        tint.smogBottom = Palette.SkySmogBottom;
        tint.clearTop = Palette.MeadowTop;
        tint.clearBottom = Palette.MeadowBottom;
        var viewport = SceneParts.Box(root, ViewportName, 0, Top, GameBootstrap.CanvasWidth, Height);
        viewport.AddComponent<ScrollArea>();

        var panel = SceneParts.Box(viewport, LoadGameData.StorePanelName, 0, 0, GameBootstrap.CanvasWidth, Height);
        var list = panel.AddComponent<VerticalList>();
        list.Spacing = CardSpacing;
        list.Padding = CardSpacing;

        var rows = new List<GameObject?>();
        for (int i = 0; i < PrePlacedRows; i++)
        {
            var row = (assets.Instantiate<StoreRowParts>(StoreRowTemplate.Path, panel.Scene!, panel)
                ?? throw new InvalidOperationException("The venture row template is not registered.")).Root;
            row.Name = "Store" + (i + 1);
            row.LocalPosition = new Vector2((GameBootstrap.CanvasWidth - StoreRowTemplate.Width) / 2,
                CardSpacing + i * (StoreRowTemplate.Height + CardSpacing));
            rows.Add(row);
        }
        return rows;
    }

}
