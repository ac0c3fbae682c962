using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>Small helpers that the scene builders share: boxes, labels, pictures, buttons and cards on the canvas.</summary>
internal static class SceneParts
{
    /// <summary>An object with a rectangle whose top-left corner lies at (x, y) inside its parent.</summary>
    public static GameObject Box(GameObject parent, string name, float x, float y, float width, float height, bool active = true)
        => Boxes.At(parent, name, x, y, width, height, active);

    /// <summary>An object with a rectangle attached to its parent's edges (see <see cref="AnchorPreset"/>) at the given size.</summary>
    public static GameObject Attached(GameObject parent, string name, AnchorPreset preset, Insets insets = default,
        float width = 0, float height = 0, bool active = true)
        => Boxes.Attached(parent, name, preset, insets, width, height, active);

    /// <summary>An object with a rectangle attached to its parent's edges axis by axis, at the given size.</summary>
    public static GameObject Attached(GameObject parent, string name, EdgeAttach horizontal, EdgeAttach vertical, Insets insets,
        float width = 0, float height = 0)
    {
        var obj = new GameObject(name, parent);
        var rect = obj.AddComponent<RectBox>();
        rect.Size = new Vector2(width, height);
        rect.AnchorTo(horizontal, vertical, insets);
        return obj;
    }

    /// <summary>A band of a <see cref="VerticalStack"/>: the stack gives it the full width; it keeps this height.</summary>
    public static GameObject Band(GameObject stack, string name, float height)
    {
        var obj = new GameObject(name, stack);
        obj.AddComponent<RectBox>().Size = new Vector2(0, height);
        return obj;
    }

    /// <summary>A band of a <see cref="VerticalStack"/> that takes the height the other bands leave.</summary>
    public static GameObject FillBand(GameObject stack, string name)
    {
        var obj = Band(stack, name, 0);
        obj.AddComponent<StackFill>();
        return obj;
    }

    /// <summary>A label that shrinks to fit its box, never below the caption size.</summary>
    public static Label Text(GameObject parent, string name, float x, float y, float width, float height, string text,
        float size = Palette.BodySize, bool bold = false, TextAlign align = TextAlign.Left)
    {
        var label = Box(parent, name, x, y, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Align = align;
        label.Color = Palette.Text;
        label.MinFontSize = Palette.CaptionSize;
        return label;
    }

    /// <summary>A label of several lines that wraps at spaces and shrinks to fit.</summary>
    public static Label Paragraph(GameObject parent, string name, float x, float y, float width, float height, string text,
        float size = Palette.BodySize, TextAlign align = TextAlign.Left)
    {
        var label = Text(parent, name, x, y, width, height, text, size, align: align);
        label.Wrap = true;
        label.VerticalAlign = TextVerticalAlign.Top;
        return label;
    }

    /// <summary>A label that fills its parent's rectangle, less a margin on every side.</summary>
    public static Label FillText(GameObject parent, string name, string text, float size = Palette.BodySize, bool bold = true, float margin = 0)
    {
        var label = Attached(parent, name, AnchorPreset.Fill, Insets.All(margin)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Align = TextAlign.Center;
        label.Color = Palette.Text;
        label.MinFontSize = Palette.CaptionSize;
        return label;
    }

    public static Image Picture(GameObject parent, string name, float x, float y, float width, float height, AssetLibrary assets,
        string path, bool active = true)
    {
        var image = Box(parent, name, x, y, width, height, active).AddComponent<Image>();
        image.Picture = assets.LoadPicture(path);
        image.HideWithoutPicture = true;
        return image;
    }

    public static Button Button(GameObject parent, string name, float x, float y, float width, float height, string caption,
        string captionName, out Label captionLabel)
    {
        var obj = Box(parent, name, x, y, width, height);
        var button = obj.AddComponent<Button>();
        captionLabel = FillText(obj, captionName, caption, margin: 4);
        return button;
    }

    /// <summary>A button with a leaf-green plate and white caption, the game's "go ahead" look.</summary>
    public static Button LeafButton(GameObject parent, string name, float x, float y, float width, float height, string caption,
        out Label captionLabel)
    {
        var button = Button(parent, name, x, y, width, height, caption, SceneNames.CaptionOf(name), out captionLabel);
        Colour(button, Palette.Leaf, Palette.LeafHover, Palette.LeafPressed);
        captionLabel.Color = Palette.White;
        button.CornerRadius = height / 2;
        return button;
    }

    /// <summary>A quiet button: a soft plate with dark text.</summary>
    public static Button QuietButton(GameObject parent, string name, float x, float y, float width, float height, string caption,
        out Label captionLabel)
    {
        var button = Button(parent, name, x, y, width, height, caption, SceneNames.CaptionOf(name), out captionLabel);
        Colour(button, Palette.SoftCard, Palette.Track, Palette.Disabled);
        button.CornerRadius = height / 2;
        return button;
    }

    public static void Colour(Button button, Color normal, Color hover, Color pressed)
    {
        button.NormalColor = normal;
        button.HoverColor = hover;
        button.PressedColor = pressed;
    }

    /// <summary>A picture that is itself the tap target: white plate colours, so the picture is drawn as painted.</summary>
    public static Button PictureButton(GameObject obj)
    {
        var button = obj.AddComponent<Button>();
        button.DrawPlate = false;
        Colour(button, Palette.White, new Color(0.93f, 0.97f, 0.94f), new Color(0.82f, 0.86f, 0.83f));
        button.DisabledColor = new Color(0.75f, 0.75f, 0.75f);
        return button;
    }

    public static Plate Card(GameObject obj, float cornerRadius = 16)
    {
        var plate = obj.AddComponent<Plate>();
        plate.Color = Palette.Card;
        plate.CornerRadius = cornerRadius;
        plate.ShadowColor = Palette.Shadow;
        return plate;
    }
}
