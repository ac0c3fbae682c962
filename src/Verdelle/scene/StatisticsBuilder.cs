/*
 * Builds the statistics sheet as a hidden modal panel from one table of object names and captions.
 * Build sizes the sheet by the table's length, lets Line lay out each row, and hands the value
 * labels to a StatisticsSheet component on the panel. The values start as empty text, and no
 * figure is read here.
 */
namespace Verdelle.Scenes;

/// <summary>The statistics sheet, opened from the menu: one line per figure, its name at the left and its value at the right.</summary>
internal static class StatisticsBuilder
{
    public const string Title = "Statistics";

    private const float Width = 460;
    private const float Side = 24;
    private const float Top = 64;
    public const float LineHeight = 40;

    public static Sheet Build(GameObject root, AssetLibrary assets)
    {
        (string Name, string Caption)[] lines =
        {
            (SceneNames.LifetimeEarningsStatistic, "Lifetime earnings"),
            (SceneNames.TimePlayedStatistic, "Time played"),
            (SceneNames.TimeAwayStatistic, "Time away credited"),
            (SceneNames.TapsStatistic, "Taps"),
            (SceneNames.UnitsBoughtStatistic, "Units bought"),
            (SceneNames.RestartsStatistic, "Shareholder restarts"),
            (SceneNames.AreasHealedStatistic, "Areas healed"),
            (SceneNames.BestEarningsStatistic, "Best earnings per second"),
        };
        // Eight lines give 64 + 8 * 40 + 24 = 408, so the sheet grows with the table.
        float height = Top + lines.Length * LineHeight + 24;
        Sheet? built = null;
        var sheet = SheetBuilder.Centred(root, SceneNames.StatisticsPanel, Title, Width, height, () => built?.Panel.SetActive(false), assets);
        built = sheet;
        var view = sheet.Panel.AddComponent<StatisticsSheet>();
        var values = new Label[lines.Length];
        // The labels land in the table's order and are then assigned to the view by index, so
        // moving a table entry without its field would put a figure beside the wrong caption.
        for (int i = 0; i < lines.Length; i++)
            values[i] = Line(sheet.Body, lines[i].Name, lines[i].Caption, Side, Top + i * LineHeight, Width - 2 * Side, shaded: i % 2 == 0);
        (view.lifetime, view.timePlayed, view.timeAway, view.taps, view.unitsBought, view.restarts, view.areasHealed, view.bestEarnings) =
            (values[0], values[1], values[2], values[3], values[4], values[5], values[6], values[7]);
        return sheet;
    }

    /// <summary>One line: the name, and its value in bold at the right; every other line on a soft band.</summary>
    public static Label Line(GameObject body, string name, string caption, float x, float y, float width, bool shaded)
    {
        var line = SceneParts.Box(body, name, x, y, width, LineHeight);
        if (shaded)
        {
            var band = line.AddComponent<Plate>();
            band.Color = Palette.SoftCard;
            band.CornerRadius = 10;
        }
        SceneParts.Text(line, SceneNames.StatisticLabel, 12, 0, 210, LineHeight, caption, 16);
        // For the 412 wide line that Build asks for, the value is 412 - 234 = 178 wide and spans
        // 222 to 400, which leaves 12 at the right to match the caption's inset. A width of 234 or
        // less leaves no room for it.
        var value = SceneParts.Text(line, SceneNames.StatisticValue, 222, 0, width - 234, LineHeight, "", 16, bold: true, TextAlign.Right);
        value.Color = Palette.Teal;
        return value;
    }
}
