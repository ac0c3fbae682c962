namespace Verdelle.Scenes;

/// <summary>What the column's builder hands on: the pre-placed rows, and the viewport that scrolls them.</summary>
internal sealed record StoreColumn(List<GameObject?> Rows, RectBox Viewport);

/// <summary>
/// The band between the stage and the bar: the ground that follows the sky, and over it the scrolling column of
/// venture cards, "StorePanel", with its pre-placed rows made from the row template; over the column and the
/// stage, the layer the rows' reward icons fly in, beneath the bar and every sheet.
/// </summary>
internal static class StoreColumnBuilder
{
    public const float CardSpacing = 8;
    public const int PrePlacedRows = 6;
    public const string ViewportName = SceneNames.Ventures;
    private const float TeaserHeight = 64;

    public static StoreColumn Build(GameObject bands, AssetLibrary assets)
    {
        var column = SceneParts.FillBand(bands, SceneNames.Column);
        // The ground spans the whole band, also below the column when the column ends above the video bonus.
        var groundObject = SceneParts.Attached(column, SceneNames.Ground, AnchorPreset.Fill);
        var ground = groundObject.AddComponent<Plate>();
        ground.Color = Palette.SkySmogTop;
        ground.GradientBottom = Palette.SkySmogBottom;
        ground.CornerRadius = 0;
        var tint = groundObject.AddComponent<GroundTint>();
        tint.smogTop = Palette.SkySmogTop;
        tint.smogBottom = Palette.SkySmogBottom;
        tint.clearTop = Palette.MeadowTop;
        tint.clearBottom = Palette.MeadowBottom;
        var viewport = SceneParts.Attached(column, ViewportName, AnchorPreset.Fill);
        var scroll = viewport.AddComponent<ScrollArea>();
        viewport.AddComponent<ColumnScrollReset>();

        // As wide as the viewport; the list sets its height to its rows, and the scroll moves it up.
        var panel = SceneParts.Attached(viewport, SceneNames.StorePanel, AnchorPreset.TopStretch);
        var list = panel.AddComponent<VerticalList>();
        list.Spacing = CardSpacing;
        list.Padding = CardSpacing;
        scroll.Content = panel;

        // In the card spacing at the right, the length of the viewport; shown while the cards overflow it.
        var indicator = SceneParts.Attached(viewport, SceneNames.ScrollIndicator, AnchorPreset.RightStretch, new Insets(0, 6, 2, 6), width: 4)
            .AddComponent<ScrollIndicator>();
        indicator.Target = scroll;
        indicator.ThumbColor = Palette.Teal.WithAlpha(0.5f);

        // Drawn after the column and before the bar: the icons lie over the cards and the stage, clipped below the header.
        var rewards = SceneParts.Attached(column, SceneNames.RewardLayer, AnchorPreset.Fill, new Insets(0, -StageBuilder.Height, 0, 0));
        rewards.AddComponent<DrawLayer>();

        var rows = new List<GameObject?>();
        for (int i = 0; i < PrePlacedRows; i++)
        {
            var row = (assets.Instantiate<StoreRowParts>(StoreRowTemplate.Path, panel.Scene!, panel)
                ?? throw new InvalidOperationException("The venture row template is not registered.")).Root;
            row.Name = SceneNames.PrePlacedRow + (i + 1);
            rows.Add(row);
        }
        BuildTeaser(viewport);
        return new StoreColumn(rows, viewport.Rect!);
    }

    /// <summary>The faint card of the next locked venture; it moves under the row above that venture's place when it shows.</summary>
    private static void BuildTeaser(GameObject viewport)
    {
        var teaser = SceneParts.Box(viewport, SceneNames.NextVentureTeaser, CardSpacing, 0, StoreRowTemplate.Width, TeaserHeight);
        var plate = SceneParts.Card(teaser);
        plate.Color = Palette.Card.WithAlpha(0.6f);
        plate.ShadowColor = null;
        plate.OutlineColor = Palette.Track;
        teaser.AddComponent<GroupFader>().Alpha = 0;
        var icon = SceneParts.Box(teaser, SceneNames.TeaserIcon, 12, 10, 44, 44).AddComponent<Image>();
        icon.HideWithoutPicture = true;
        icon.Color = Palette.White.WithAlpha(0.5f);
        var view = teaser.AddComponent<NextVentureTeaser>();
        view.icon = icon;
        view.title = SceneParts.Text(teaser, SceneNames.TeaserTitle, 68, 6, 440, 20, "", 16, bold: true);
        view.title.Color = Palette.Teal;
        view.price = SceneParts.Text(teaser, SceneNames.TeaserPrice, 68, 27, 440, 17, "", Palette.CaptionSize);
        view.price.Color = Palette.Muted;
        view.time = SceneParts.Text(teaser, SceneNames.TeaserTime, 68, 44, 440, 17, "", Palette.CaptionSize);
        view.time.Color = Palette.Muted;
        view.rowPitch = StoreRowTemplate.Height + CardSpacing;
    }
}
