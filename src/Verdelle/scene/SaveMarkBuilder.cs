/*
 * Builds the small "Saved" mark, a dot with a word beside it, under one fader, and returns the
 * component that is attached once the fader, dot and text are in place.
 */
namespace Verdelle.Scenes;

/// <summary>The save mark at the header's lower right corner, clear of the balance and the shareholder lines.</summary>
internal static class SaveMarkBuilder
{
    private const float Width = 76;
    private const float Height = 18;
    private const float DotSize = 8;

    public static SaveMark Build(GameObject header)
    {
        var mark = SceneParts.Attached(header, SceneNames.SaveMark, AnchorPreset.BottomRight, new Insets(0, 0, 14, 4), Width, Height);
        mark.AddComponent<GroupFader>();
        // Centred vertically: (18 - 8) / 2 = 5 above and below; the text then starts at 14 and
        // gets 62 of the 76.
        var dot = SceneParts.Box(mark, SceneNames.SaveMarkDot, 0, (Height - DotSize) / 2, DotSize, DotSize).AddComponent<Plate>();
        dot.Color = Palette.Leaf;
        dot.CornerRadius = DotSize / 2;
        var text = SceneParts.Text(mark, SceneNames.SaveMarkText, DotSize + 6, 0, Width - DotSize - 6, Height, "Saved", Palette.CaptionSize);
        text.Color = Palette.Muted;
        return mark.AddComponent<SaveMark>();
    }
}
