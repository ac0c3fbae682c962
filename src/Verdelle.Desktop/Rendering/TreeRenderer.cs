using System.Numerics;
using Raylib_cs;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Text;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;
using Image = Verdelle.Platform.Widgets.Image;
using WidgetColor = Verdelle.Platform.Widgets.Color;

namespace Verdelle.Desktop.Rendering;

/// <summary>
/// Draws the widget tree in hierarchy order (a parent before its children, later siblings on top) in canvas
/// units through a camera that scales the canvas to the window, so shapes and text are drawn at the window's
/// resolution. Faded, inactive and clipped-away branches cost nothing. Nothing here allocates per frame.
/// </summary>
public sealed class TreeRenderer
{
    /// <summary>How far a held button sinks, in canvas units.</summary>
    public const float PressedSink = 2f;

    private static readonly RectF CanvasRect = new(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
    private readonly Canvas canvas;
    private readonly FontSet fonts;
    private readonly TextureCache textures;
    private readonly List<TextLine> lineScratch = new();
    private Letterbox letterbox;
    private float pixelsPerUnit;
    private float devicePixels = 1;

    public TreeRenderer(Canvas canvas, FontSet fonts, TextureCache textures)
    {
        this.canvas = canvas;
        this.fonts = fonts;
        this.textures = textures;
    }

    /// <summary>Draws the scene into the canvas area of the window. <paramref name="dpiScale"/>: device pixels per window unit.</summary>
    public void Draw(SceneGraph scene, Letterbox box, float dpiScale)
    {
        letterbox = box;
        devicePixels = dpiScale;
        pixelsPerUnit = box.Scale * dpiScale;
        var content = box.ToWindowPixels(CanvasRect);
        canvas.BeginScissor(content.X, content.Y, content.Width, content.Height);
        canvas.BeginCamera(new Camera2D(new Vector2(box.OffsetX, box.OffsetY), Vector2.Zero, 0, box.Scale));
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], Vector2.Zero);
        canvas.EndCamera();
        canvas.EndScissor();
    }

    private void Visit(GameObject obj, Vector2 shift)
    {
        var presence = obj.Presence;
        if (!presence.IsPresent) return;
        var clip = presence.Clip is { } scrollClip ? CanvasRect.Intersect(scrollClip) : CanvasRect;
        Plate? plate = null;
        Image? image = null;
        Slider? slider = null;
        Label? label = null;
        bool scrolls = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Plate p: plate = p; break;
                case Image im: image = im; break;
                case Slider s: slider = s; break;
                case Label l: label = l; break;
                case ScrollArea: scrolls = true; break;
            }
        }

        RectF world = default;
        bool hasRect = obj.Rect is not null;
        if (hasRect)
        {
            var own = obj.Rect!.WorldRect;
            var button = presence.Button;
            bool takesClicks = presence.ButtonTakesClicks;
            if (takesClicks && button!.IsPressed) shift.Y += PressedSink;
            world = new RectF(own.X + shift.X, own.Y + shift.Y, own.Width, own.Height);
            var decision = Culling.Decide(world, clip, presence.Clip != null);
            if (decision == CullDecision.SkipSubtree) return;
            if (decision == CullDecision.Draw) DrawOwn(world, presence.Alpha, plate, image, button, takesClicks, slider, label);
        }

        var children = obj.Children;
        if (children.Count == 0) return;
        if (scrolls && hasRect)
        {
            // The children's clip, as the presence pass gives it to them: this viewport within the ones above.
            var inner = clip.Intersect(obj.Rect!.WorldRect);
            if (inner.Width <= 0 || inner.Height <= 0) return;
            Scissor(inner);
            for (int i = 0; i < children.Count; i++) Visit(children[i], shift);
            Scissor(clip);
        }
        else
        {
            for (int i = 0; i < children.Count; i++) Visit(children[i], shift);
        }
    }

    private void Scissor(RectF clip)
    {
        var px = letterbox.ToWindowPixels(clip);
        canvas.BeginScissor(px.X, px.Y, px.Width, px.Height);
    }

    private void DrawOwn(RectF world, float alpha, Plate? plate, Image? image, Button? button, bool takesClicks, Slider? slider, Label? label)
    {
        if (plate != null) DrawPlate(plate, world, alpha);
        var buttonColor = WidgetColor.White;
        if (button != null)
        {
            buttonColor = button.CurrentColor(takesClicks);
            if (button.DrawPlate) FillRounded(world, button.CornerRadius, Colors.ToRaylib(buttonColor, alpha));
        }
        if (image != null)
        {
            var tint = button != null && !button.DrawPlate ? Colors.Multiply(image.Color, buttonColor) : image.Color;
            DrawImage(image, world, tint, alpha);
        }
        if (slider != null) DrawSlider(slider, world, alpha);
        if (label != null) DrawLabel(label, world, alpha);
    }

    private void DrawPlate(Plate plate, RectF world, float alpha)
    {
        if (plate.ShadowColor is { } shadow)
            FillRounded(ShadowArea(plate, world, alpha), plate.CornerRadius, Colors.ToRaylib(shadow, alpha));
        if (plate.GradientBottom is { } bottom)
        {
            float radius = Radius(world, plate.CornerRadius);
            canvas.Gradient(ToRect(world), radius, Segments(radius), Colors.ToRaylib(plate.Color, alpha), Colors.ToRaylib(bottom, alpha));
        }
        else
        {
            FillRounded(world, plate.CornerRadius, Colors.ToRaylib(plate.Color, alpha));
        }
        if (plate.OutlineColor is { } outline && plate.OutlineWidth > 0)
        {
            float radius = Radius(world, plate.CornerRadius);
            canvas.RoundedOutline(ToRect(world), radius, Segments(radius), plate.OutlineWidth, Colors.ToRaylib(outline, alpha));
        }
    }

    /// <summary>
    /// The part of a plate's shadow worth drawing. Under an opaque plate only the band below it shows, so just
    /// that band is filled: its top corners lie where the plate covers the full width, its bottom corners are
    /// the shadow's own. The picture is the same and a card's shadow costs a third of the pixels.
    /// </summary>
    public static RectF ShadowArea(Plate plate, RectF world, float alpha)
    {
        var full = new RectF(world.X, world.Y + plate.ShadowOffset, world.Width, world.Height);
        float offset = plate.ShadowOffset, radius = Radius(world, plate.CornerRadius);
        bool opaque = alpha >= 1 && plate.Color.a >= 1 && (plate.GradientBottom is not { } bottom || bottom.a >= 1);
        if (!opaque || offset <= 0 || offset > radius && radius > 0) return full;
        float band = 2 * radius + offset;
        return band >= full.Height ? full : new RectF(world.X, world.Bottom + offset - band, world.Width, band);
    }

    private void DrawImage(Image image, RectF world, WidgetColor tint, float alpha)
    {
        if (image.Picture is not { } picture)
        {
            if (!image.HideWithoutPicture) FillRounded(world, image.CornerRadius, Colors.ToRaylib(tint, alpha));
            return;
        }
        if (!textures.TryGet(picture, out var texture)) return;
        var destination = image.PreserveAspect ? ImageFit.Contain(world, texture.Width, texture.Height) : world;
        canvas.Texture(texture, new Rectangle(0, 0, texture.Width, texture.Height), ToRect(destination), Colors.ToRaylib(tint, alpha));
    }

    private void DrawSlider(Slider slider, RectF world, float alpha)
    {
        FillRounded(world, slider.CornerRadius, Colors.ToRaylib(slider.BackColor, alpha));
        if (slider.Value <= 0) return;
        FillRounded(new RectF(world.X, world.Y, world.Width * slider.Value, world.Height), slider.CornerRadius, Colors.ToRaylib(slider.FillColor, alpha));
    }

    private void DrawLabel(Label label, RectF world, float alpha)
    {
        if (label.Text.Length == 0) return;
        var face = label.Bold ? fonts.Bold : fonts.Regular;
        var text = LabelText.For(label);
        if (!text.IsCurrent(label, world.Width, world.Height, fonts.Generation))
            text.Rebuild(label, world.Width, world.Height, face, fonts.Generation, lineScratch);

        float size = text.Size;
        float block = TextLayout.BlockHeight(text.LineCount, size);
        float top = label.VerticalAlign switch
        {
            TextVerticalAlign.Top => world.Y,
            TextVerticalAlign.Bottom => world.Bottom - block,
            _ => world.Y + (world.Height - block) / 2,
        };
        var color = Colors.ToRaylib(label.Color, alpha);
        float step = size * TextLayout.LineSpacing;
        for (int i = 0; i < text.LineCount; i++)
        {
            float width = text.LineWidth(i);
            float x = label.Align switch
            {
                TextAlign.Center => world.X + (world.Width - width) / 2,
                TextAlign.Right => world.Right - width,
                _ => world.X,
            };
            float y = top + i * step;
            x = letterbox.SnapX(x, devicePixels);
            y = letterbox.SnapY(y, devicePixels);
            canvas.Text(face.Font, text.Line(i), new Rectangle(x, y, width, size), size, color);
        }
    }

    private void FillRounded(RectF world, float cornerRadius, Raylib_cs.Color color)
    {
        if (color.A == 0 || world.Width <= 0 || world.Height <= 0) return;
        float radius = Radius(world, cornerRadius);
        canvas.Rounded(ToRect(world), radius, Segments(radius), color);
    }

    private static float Radius(RectF world, float cornerRadius) => Math.Max(0, Math.Min(cornerRadius, Math.Min(world.Width, world.Height) / 2));

    private int Segments(float radius) => RoundedShapes.SegmentsFor(radius * pixelsPerUnit);

    private static Rectangle ToRect(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
