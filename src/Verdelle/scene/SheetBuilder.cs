namespace Verdelle.Scenes;

/// <summary>A panel as built: the full-width object that opens and closes, and the sheet its content sits on.</summary>
internal sealed record Sheet(GameObject Panel, GameObject Body, float Width, float Height);

/// <summary>
/// Sheets over a dimmed backdrop that takes every click: rounded card, title, and a close button at the top right.
/// A modal sheet covers the whole screen; the others leave the bottom bar usable, so its toggles still answer.
/// Each starts hidden and fades and slides in when it opens.
/// </summary>
internal static class SheetBuilder
{
    private const float CloseSize = 40;
    private const float GlyphSize = 24;
    private const float Padding = 20;

    public static Sheet Build(GameObject root, string name, string title, float x, float y, float width, float height,
        bool modal, Action? onClose, AssetLibrary assets)
    {
        float coverHeight = modal ? GameBootstrap.CanvasHeight : BottomBarBuilder.Top;
        var panel = SceneParts.Box(root, name, 0, 0, GameBootstrap.CanvasWidth, coverHeight, active: false);
        var backdrop = panel.AddComponent<Plate>();
        backdrop.Color = Palette.Backdrop;
        backdrop.CornerRadius = 0;
        backdrop.BlocksPointer = true;
        panel.AddComponent<GroupFader>();

        var body = SceneParts.Box(panel, "Sheet", x, y, width, height);
        SceneParts.Card(body, 24);
        panel.AddComponent<SheetIntro>().sheet = body;

        var heading = SceneParts.Text(body, "Title", Padding, 18, width - 2 * Padding - CloseSize - 8, 32, title, Palette.TitleSize, bold: true);
        heading.Color = Palette.Teal;
        if (onClose != null)
        {
            var close = SceneParts.Box(body, "CloseButton", width - CloseSize - 16, 14, CloseSize, CloseSize);
            var button = close.AddComponent<Button>();
            SceneParts.Colour(button, Palette.Teal, Palette.TealHover, Palette.TealPressed);
            button.CornerRadius = CloseSize / 2;
            Glyph(close, "CloseGlyph", GlyphSize, assets, "UI/close");
            button.OnClick.AddListener(onClose);
        }
        return new Sheet(panel, body, width, height);
    }

    /// <summary>A white glyph centred in its parent.</summary>
    public static Image Glyph(GameObject parent, string name, float size, AssetLibrary assets, string path)
    {
        var rect = parent.Rect!;
        return SceneParts.Picture(parent, name, (rect.Size.X - size) / 2, (rect.Size.Y - size) / 2, size, size, assets, path);
    }

    /// <summary>A sheet centred on the canvas.</summary>
    public static Sheet Centred(GameObject root, string name, string title, float width, float height, Action? onClose, AssetLibrary assets)
        => Build(root, name, title, (GameBootstrap.CanvasWidth - width) / 2, (GameBootstrap.CanvasHeight - height) / 2, width, height,
            modal: true, onClose, assets);
}
