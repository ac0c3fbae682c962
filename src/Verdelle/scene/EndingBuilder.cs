/*
 * Builds what the player sees when the Earth is healed and hands it to one EarthEnding component.
 * Build makes the celebration on the stage and the summary sheet on the root, then gives the
 * component both, together with a closing tip and the action that closes the Earth panel. Nothing
 * is played or filled in here: the petals get their looks and the summary its empty value labels,
 * and the components on them hold the references.
 */
namespace Verdelle.Scenes;

/// <summary>
/// The ending: the celebration laid over the stage (a glow and drifting petals and leaves, hidden until it plays),
/// the summary sheet with the time played, lifetime earnings, areas healed and the next goal, and the component
/// that runs them when the last area heals.
/// </summary>
internal static class EndingBuilder
{
    public const string Title = "The Earth is healed";
    public const string Thanks = "All nine areas are healthy again: the sky is clear, the flowers bloom and the spirit is well. "
        + "Thank you for caring for it.";

    /// <summary>
    /// Every third piece is a leaf when the leaf picture loads: 10 leaves and 20 petals. Without
    /// the picture all 30 are petals.
    /// </summary>
    private const int Pieces = 30;
    private const float Width = 476;
    private const float Height = 530;
    private const float Side = 24;

    private static readonly Color[] PetalColours =
        { Palette.Sun, Palette.Coral, Color.FromHex("#FBE3EA"), Palette.Card, Color.FromHex("#F8CF6E") };

    /// <summary>Builds the ending; returns the summary sheet, which Escape closes like the other sheets.</summary>
    public static Sheet Build(GameObject root, GameObject stage, RectBox spirit, Action closeEarthPanel, Action openShareholders,
        AssetLibrary assets)
    {
        var celebration = BuildCelebration(stage, spirit, assets);
        // The spirit's speech bubble stays in front of the celebration: moved to the end of the stage, it draws last.
        stage.Find(SceneNames.TipBubble)?.SetParent(stage, worldPositionStays: false);
        var summary = BuildSummary(root, openShareholders, assets);

        // Belongs to the root, not to the celebration layer, which is built inactive; the
        // component that runs the ending is thus not on an object that starts switched off.
        var holder = new GameObject(SceneNames.Ending, root);
        var closingTip = holder.AddComponent<ClosingTip>();
        var ending = holder.AddComponent<EarthEnding>();
        ending.celebration = celebration;
        ending.closingTip = closingTip;
        ending.closeEarthPanel = closeEarthPanel;
        ending.summaryPanel = summary.Panel;
        return summary;
    }

    /// <summary>Over the whole stage, in front of the spirit; it takes no clicks.</summary>
    private static Celebration BuildCelebration(GameObject stage, RectBox spirit, AssetLibrary assets)
    {
        // Starts inactive and fills the stage, so the pieces need no size or place of their own
        // beyond what the celebration gives them.
        var layer = SceneParts.Attached(stage, SceneNames.Celebration, AnchorPreset.Fill, active: false);
        var celebration = layer.AddComponent<Celebration>();
        celebration.spirit = spirit;
        // Has no size and no opacity yet; the celebration gets the plate, the glow's colour and
        // the spirit's box to work from.
        var glow = SceneParts.Box(layer, SceneNames.CelebrationGlow, 0, 0, 0, 0).AddComponent<Plate>();
        glow.Color = Palette.Sun.WithAlpha(0);
        celebration.glow = glow;
        celebration.glowColor = Color.FromHex("#FFF3C4");

        var leaf = assets.LoadPicture("Reward/leaf");
        // The two arrays run in parallel: the colour at an index belongs to the piece at that
        // index, so both are filled in the same pass.
        var pieces = new GameObject[Pieces];
        var colours = new Color[Pieces];
        for (int i = 0; i < Pieces; i++)
        {
            bool isLeaf = i % 3 == 0 && leaf != null;
            // Petal sizes go round 10, 12, 14, 16, as the remainder is taken before the doubling:
            // piece 5 gives 10 + 1 * 2 = 12.
            float size = isLeaf ? 22 : 10 + i % 4 * 2;
            var piece = SceneParts.Box(layer, SceneNames.CelebrationPetal + i, 0, 0, size, size);
            if (isLeaf)
            {
                var image = piece.AddComponent<Image>();
                image.Picture = leaf;
                // White stands for a leaf here, as its colours come from the picture; petals take
                // theirs from the palette above.
                colours[i] = Palette.White;
            }
            else
            {
                var petal = piece.AddComponent<Plate>();
                petal.CornerRadius = size / 2;
                // Five colours in turn, so piece 7 gets the third, index 2. The colour is only
                // recorded for the celebration, not set on the plate.
                colours[i] = PetalColours[i % PetalColours.Length];
            }
            pieces[i] = piece;
        }
        celebration.pieces = pieces;
        celebration.pieceColors = colours;
        return celebration;
    }

    private static Sheet BuildSummary(GameObject root, Action openShareholders, AssetLibrary assets)
    {
        // Close is passed to the sheet's builder before there is a sheet, so it goes through this
        // variable, which is set as soon as the builder returns.
        Sheet? built = null;
        void Close() => built?.Panel.SetActive(false);
        var sheet = SheetBuilder.Centred(root, SceneNames.EndingPanel, Title, Width, Height, Close, assets);
        built = sheet;
        var view = sheet.Panel.AddComponent<EndingSummary>();
        var body = sheet.Body;
        SceneParts.Paragraph(body, SceneNames.EndingText, Side, 60, Width - 2 * Side, 72, Thanks, 17);

        float inner = Width - 2 * Side;
        float y = 144;
        // The three lines are stacked one LineHeight apart, with the shading alternating; the view
        // keeps the value labels that Line returns.
        view.timePlayed = StatisticsBuilder.Line(body, SceneNames.TimePlayedStatistic, "Time played", Side, y, inner, shaded: true);
        view.lifetime = StatisticsBuilder.Line(body, SceneNames.LifetimeEarningsStatistic, "Lifetime earnings", Side, y + StatisticsBuilder.LineHeight,
            inner, shaded: false);
        view.areasHealed = StatisticsBuilder.Line(body, SceneNames.AreasHealedStatistic, "Areas healed", Side, y + 2 * StatisticsBuilder.LineHeight,
            inner, shaded: true);

        // Moves past the three lines and leaves a gap of 20, so the goal follows along if
        // LineHeight changes.
        y += 3 * StatisticsBuilder.LineHeight + 20;
        var caption = SceneParts.Text(body, SceneNames.NextGoalCaption, Side, y, inner, 26, "Next goal", Palette.BodySize, bold: true);
        caption.Color = Palette.Teal;
        view.nextGoal = SceneParts.Paragraph(body, SceneNames.NextGoalText, Side, y + 30, inner, 120, "", 16);

        var keepPlaying = SceneParts.LeafButton(body, SceneNames.KeepPlayingButton, Side, Height - 84, 200, 56, "Keep playing", out _);
        keepPlaying.OnClick.AddListener(Close);
        // The inner width of 428 holds two buttons of 200 with 28 between them: 24 to 224 and 252
        // to 452.
        var shareholders = SceneParts.QuietButton(body, SceneNames.SeeShareholdersButton, Width - Side - 200, Height - 84, 200, 56, "Shareholders", out _);
        // Closes the summary first, then opens the shareholders' dialog, so the two sheets are not
        // up together.
        shareholders.OnClick.AddListener(Close);
        shareholders.OnClick.AddListener(openShareholders);
        return sheet;
    }
}
