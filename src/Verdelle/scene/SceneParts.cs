using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>Small helpers that the scene builders share: boxes, labels, buttons and cards on the canvas.</summary>
internal static class SceneParts
{
    /// <summary>An object with a rectangle whose top-left corner lies at (x, y) inside its parent.</summary>
    public static GameObject Box(GameObject parent, string name, float x, float y, float width, float height, bool active = true)
    {
        var obj = new GameObject(name, parent, active);
        obj.AddComponent<RectBox>().Size = new Vector2(width, height);
        obj.LocalPosition = new Vector2(x, y);
        return obj;
    }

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

    /// <summary>A label that fills its parent's rectangle.</summary>
    public static Label FillText(GameObject parent, string name, string text, float size = Palette.BodySize, bool bold = true)
    {
        var obj = new GameObject(name, parent);
        var rect = obj.AddComponent<RectBox>();
        rect.Stretch = true;
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Align = TextAlign.Center;
        label.Color = Palette.Text;
        label.MinFontSize = Palette.CaptionSize;
        return label;
    }

    public static Button Button(GameObject parent, string name, float x, float y, float width, float height, string caption,
        string captionName, out Label captionLabel)
    {
        var obj = Box(parent, name, x, y, width, height);
        var button = obj.AddComponent<Button>();
        captionLabel = FillText(obj, captionName, caption);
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
