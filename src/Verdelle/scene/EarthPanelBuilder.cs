/*
 * Lays out the sheet on which the player picks one of nine areas and heals it. Build makes the
 * sheet, its components and their arrays first, then calls Area once per tile, and each call fills
 * that area's slots in the panel, the selection mark and the price tags. A click on a tile then
 * goes to the panel's selection, the ring and the tags' refresh, in that order. One index has to
 * mean the same area in AreaNames, in EarthAreas.All and in the list of button fields.
 */
using System.Numerics;
using Verdelle.Restoration;

namespace Verdelle.Scenes;

/// <summary>
/// The Earth panel: the nine areas in a grid, each showing its healthy or sick picture and passing its index to
/// the selection; the selected area's description and price; the heal button.
/// </summary>
internal static class EarthPanelBuilder
{
    public const string PanelName = SceneNames.EarthPanel;
    public const string AreasName = SceneNames.Areas;
    public const string HealButtonName = SceneNames.HealButton;
    public const string SelectedMarkName = SceneNames.SelectedMark;

    private const float Width = 508;
    private const float Height = 700;
    private const float SheetTop = 12;
    /// <summary>
    /// Three cells and the two gaps between them: 3 * 140 + 2 * 12 = 444. A change to Cell, the
    /// spacing or the column count has to be carried over here.
    /// </summary>
    private const float GridWidth = 444;
    private static readonly Vector2 Cell = new(140, 124);
    private const float PictureSize = 84;

    // In picture order, which is also each button's selection index.
    private static readonly (string ObjectName, string Caption)[] AreaNames =
    {
        ("AirArea", "Air"), ("ForestArea", "Forest"), ("GrassArea", "Meadow"), ("RiverArea", "River"), ("CityArea", "City"),
        ("SpiritLakeArea", "Spirit's lake"), ("SpiritGrassArea", "Spirit's grass"), ("SpiritForestArea", "Spirit's forest"),
        ("SpiritPundArea", "Spirit's pond"),
    };

    public static (Sheet Sheet, EarthPanelUI Ui) Build(GameObject root, AssetLibrary assets)
    {
        // The sheet wants its closing action before the component exists, since the component sits
        // on the sheet's own panel. The lambda reads this variable when it runs, so it finds the
        // component assigned below.
        EarthPanelUI? ui = null;
        var sheet = SheetBuilder.Build(root, PanelName, "Heal the Earth", new SheetPlacement(AnchorPreset.Top, new Insets(0, SheetTop, 0, 0), Width, Height),
            modal: true, () => ui?.ClosePanel(), assets);
        PanelBuilder.KeepHeaderInView(sheet);
        ui = sheet.Panel.AddComponent<EarthPanelUI>();
        ui.earthPanel = sheet.Panel;
        var hint = SceneParts.Text(sheet.Body, SceneNames.Hint, 20, 52, Width - 40, 22, "Choose a sick area, then heal it with influence.", Palette.CaptionSize);
        hint.Color = Palette.Muted;

        // Centred at (508 - 444) / 2 = 32 from the left; the height is three rows and two gaps of
        // 10, 3 * 124 + 20 = 392.
        var grid = SceneParts.Box(sheet.Body, AreasName, (Width - GridWidth) / 2, 84, GridWidth, 3 * Cell.Y + 20);
        var layout = grid.AddComponent<GridLayout>();
        layout.CellSize = Cell;
        layout.Spacing = new Vector2(12, 10);
        layout.Columns = 3;

        var mark = grid.AddComponent<AreaSelectionMark>();
        mark.rings = new GameObject?[AreaNames.Length];
        var tags = sheet.Panel.AddComponent<EarthPriceTags>();
        tags.panel = ui;
        tags.selection = mark;
        tags.tilePrices = new Label?[AreaNames.Length];
        var buttons = new Button[AreaNames.Length];
        // Area writes into the mark's rings and the tags' prices, so both arrays are sized before
        // this loop.
        for (int i = 0; i < AreaNames.Length; i++) buttons[i] = Area(grid, ui, mark, tags, i, assets);
        // Picked by position, so these lines follow the order of AreaNames: index 5 is the
        // spirit's lake in both.
        ui.airButton = buttons[0];
        ui.forestButton = buttons[1];
        ui.grassButton = buttons[2];
        ui.riverButton = buttons[3];
        ui.cityButton = buttons[4];
        ui.spiritLakeButton = buttons[5];
        ui.spiritGrassButton = buttons[6];
        ui.spiritForestButton = buttons[7];
        ui.spiritPundButton = buttons[8];

        // Starts 14 below the grid: 84 + 392 + 14 = 490. The description ends at 550, the price
        // runs from 554 to 586 and the time from 588 to 608, which leaves 12 before the heal
        // button at 620.
        float y = 84 + 3 * Cell.Y + 20 + 14;
        ui.selectedHealDescription = SceneParts.Paragraph(sheet.Body, SceneNames.SelectedHealDescription, 32, y, Width - 64, 60,
            "Choose an area to see what it needs.", 16, TextAlign.Center);
        ui.selectedHealPrice = SceneParts.Text(sheet.Body, SceneNames.SelectedHealPrice, 32, y + 64, Width - 64, 32, "", Palette.TitleSize, bold: true, TextAlign.Center);
        ui.selectedHealPrice.Color = Palette.Leaf;
        var time = SceneParts.Text(sheet.Body, SceneNames.SelectedHealTime, 32, y + 98, Width - 64, 20, "", Palette.CaptionSize, align: TextAlign.Center);
        time.Color = Palette.Muted;
        var heal = SceneParts.LeafButton(sheet.Body, HealButtonName, (Width - 240) / 2, Height - 80, 240, 56, "Heal", out _);
        heal.OnClick.AddListener(ui.HealSelected);
        ui.healButton = heal;
        // Takes the same strip as the heal button, 620 to 676, and starts hidden because the
        // button starts shown; the tags receive both objects.
        var healed = SceneParts.Text(sheet.Body, SceneNames.HealedNote, 32, Height - 80, Width - 64, 56, "This area is healed.", Palette.BodySize,
            bold: true, TextAlign.Center);
        healed.Color = EarthPriceTags.HealedColour;
        healed.GameObject.SetActive(false);
        tags.selectedPrice = ui.selectedHealPrice;
        tags.selectedTime = time;
        tags.healButton = heal.GameObject;
        tags.healedNote = healed.GameObject;
        // After the panel's own handlers, so the tags see the heal and the selection they made.
        heal.OnClick.AddListener(tags.Refresh);
        return (sheet, ui);
    }

    /// <summary>
    /// Builds one tile and hooks it to the shared components; the grid places the cell, so its own
    /// position is given as 0, 0.
    /// </summary>
    private static Button Area(GameObject grid, EarthPanelUI ui, AreaSelectionMark mark, EarthPriceTags tags, int index, AssetLibrary assets)
    {
        var area = EarthAreas.All[index];
        var cell = SceneParts.Box(grid, AreaNames[index].ObjectName, 0, 0, Cell.X, Cell.Y);
        var button = cell.AddComponent<Button>();
        SceneParts.Colour(button, Palette.SoftCard, Palette.Track, Palette.Disabled);
        // A healed area's button no longer takes clicks; it turns a soft green to say it is done.
        button.DisabledColor = Color.FromHex("#D7EEDD");
        button.CornerRadius = 16;
        float x = (Cell.X - PictureSize) / 2;
        // Both pictures lie on the same spot and start as a sick area: the healthy one hidden, the
        // sick one shown. They are stored under the area's PictureIndex, while the tile's price,
        // ring and click use the tile's index.
        ui.healtyImages[area.PictureIndex] = SceneParts.Picture(cell, SceneNames.AreaHealthy, x, 4, PictureSize, PictureSize, assets,
            "Areas/" + area.Word + "_healthy", active: false).GameObject;
        ui.sickImages[area.PictureIndex] = SceneParts.Picture(cell, SceneNames.AreaSick, x, 4, PictureSize, PictureSize, assets,
            "Areas/" + area.Word + "_sick").GameObject;
        // Below the picture, which ends at 4 + 84 = 88, the caption and the price fill the cell
        // down to 122 of its 124 units.
        SceneParts.Text(cell, SceneNames.AreaCaption, 4, 88, Cell.X - 8, 18, AreaNames[index].Caption, Palette.CaptionSize, bold: true, TextAlign.Center);
        tags.tilePrices[index] = SceneParts.Text(cell, SceneNames.AreaPrice, 4, 105, Cell.X - 8, 17, "", Palette.CaptionSize, bold: true, TextAlign.Center);
        // Last, so the ring lies over the pictures; it takes no clicks.
        var ring = SceneParts.Box(cell, SelectedMarkName, 0, 0, Cell.X, Cell.Y, active: false).AddComponent<Plate>();
        ring.Color = new Color(0.96f, 0.77f, 0.33f, 0.18f);
        ring.OutlineColor = Palette.Teal;
        ring.OutlineWidth = 4;
        ring.CornerRadius = 16;
        mark.rings[index] = ring.GameObject;
        // The index is this call's own parameter, so each tile's handlers keep their own number.
        // The tags refresh last, once the panel and the ring have the new selection.
        button.OnClick.AddListener(() => ui.SelectedPlace(index));
        button.OnClick.AddListener(() => mark.Select(index));
        button.OnClick.AddListener(tags.Refresh);
        return button;
    }
}
