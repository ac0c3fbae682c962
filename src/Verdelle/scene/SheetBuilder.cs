namespace Verdelle.Scenes;

/// <summary>A panel as built: the object that opens and closes, and the sheet its content sits on.</summary>
internal sealed record Sheet(GameObject Panel, GameObject Body, float Width, float Height);

/// <summary>Where a sheet lies on its panel: attached by a preset with insets, at a size (0 where the preset stretches).</summary>
internal readonly record struct SheetPlacement(AnchorPreset Preset, Insets Insets, float Width, float Height)
{
    public static SheetPlacement Centred(float width, float height) => new(AnchorPreset.Center, default, width, height);
}

/// <summary>
/// Sheets over a dimmed backdrop that takes every click: rounded card, title, and a close button at the top right.
/// A modal sheet's panel covers the whole screen; the others end at the bottom bar, so its toggles still answer.
/// Each starts hidden and fades and slides in when it opens.
/// </summary>
internal static class SheetBuilder
{
    private const float CloseSize = 40;
    private const float GlyphSize = 24;
    private const float Padding = 20;

    public static Sheet Build(GameObject root, string name, string title, SheetPlacement placement, bool modal, Action? onClose,
        AssetLibrary assets)
    {
        var cover = modal ? default : new Insets(0, 0, 0, BottomBarBuilder.Height);
        var panel = SceneParts.Attached(root, name, AnchorPreset.Fill, cover, active: false);
        var backdrop = panel.AddComponent<Plate>();
        backdrop.Color = Palette.Backdrop;
        backdrop.CornerRadius = 0;
        backdrop.BlocksPointer = true;
        panel.AddComponent<GroupFader>();

        var body = SceneParts.Attached(panel, SceneNames.Sheet, placement.Preset, placement.Insets, placement.Width, placement.Height);
        SceneParts.Card(body, 24);
        panel.AddComponent<SheetIntro>().sheet = body;

        var heading = SceneParts.Attached(body, SceneNames.Title, AnchorPreset.TopStretch,
            new Insets(Padding, 18, Padding + CloseSize + 8, 0), height: 32).AddComponent<Label>();
        heading.Text = title;
        heading.FontSize = Palette.TitleSize;
        heading.MinFontSize = Palette.CaptionSize;
        heading.Bold = true;
        heading.Color = Palette.Teal;
        if (onClose != null)
        {
            var close = SceneParts.Attached(body, SceneNames.CloseButton, AnchorPreset.TopRight, new Insets(0, 14, 16, 0), CloseSize, CloseSize);
            var button = close.AddComponent<Button>();
            SceneParts.Colour(button, Palette.Teal, Palette.TealHover, Palette.TealPressed);
            button.CornerRadius = CloseSize / 2;
            Glyph(close, SceneNames.CloseGlyph, GlyphSize, assets, "UI/close");
            button.OnClick.AddListener(onClose);
        }
        return new Sheet(panel, body, placement.Width, placement.Height);
    }

    /// <summary>A white glyph centred in its parent.</summary>
    public static Image Glyph(GameObject parent, string name, float size, AssetLibrary assets, string path)
    {
        var image = SceneParts.Attached(parent, name, AnchorPreset.Center, default, size, size).AddComponent<Image>();
        image.Picture = assets.LoadPicture(path);
        image.HideWithoutPicture = true;
        return image;
    }

    /// <summary>A modal sheet centred on the screen.</summary>
    public static Sheet Centred(GameObject root, string name, string title, float width, float height, Action? onClose, AssetLibrary assets)
        => Build(root, name, title, SheetPlacement.Centred(width, height), modal: true, onClose, assets);
}
