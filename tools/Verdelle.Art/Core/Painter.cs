using SkiaSharp;

namespace Verdelle.Art.Core;

/// <summary>
/// The shared brushwork every family of pictures uses: light from the upper left, soft gradients,
/// a thin darker outline and soft shadows.
/// </summary>
public abstract class Painter
{
    /// <summary>Where the light comes from, as a direction in the picture (up and to the left).</summary>
    public static readonly SKPoint LightDirection = new(-0.6f, -0.8f);

    public abstract IEnumerable<Picture> Pictures();

    /// <summary>Fills a shape with a gradient lit from the upper left, lighter where the light falls.</summary>
    public static void FillLit(SKCanvas canvas, SKPath path, SKColor baseColor, float lift = 0.35f, float drop = 0.22f)
    {
        var b = path.Bounds;
        var from = new SKPoint(b.MidX + LightDirection.X * b.Width * 0.5f, b.MidY + LightDirection.Y * b.Height * 0.5f);
        var to = new SKPoint(b.MidX - LightDirection.X * b.Width * 0.5f, b.MidY - LightDirection.Y * b.Height * 0.5f);
        using var shader = SKShader.CreateLinearGradient(from, to,
            new[] { Tone.Lighter(baseColor, lift), baseColor, Tone.Darker(baseColor, drop) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        Fill(canvas, path, shader);
    }

    /// <summary>A rounded, ball-like fill: brightest near the upper left of the shape.</summary>
    public static void FillRound(SKCanvas canvas, SKPath path, SKColor baseColor, float lift = 0.45f, float drop = 0.25f)
    {
        var b = path.Bounds;
        var centre = new SKPoint(b.MidX + LightDirection.X * b.Width * 0.28f, b.MidY + LightDirection.Y * b.Height * 0.28f);
        float radius = MathF.Max(b.Width, b.Height) * 0.95f;
        using var shader = SKShader.CreateRadialGradient(centre, radius,
            new[] { Tone.Lighter(baseColor, lift), baseColor, Tone.Darker(baseColor, drop) },
            new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        Fill(canvas, path, shader);
    }

    public static void FillVertical(SKCanvas canvas, SKPath path, SKColor top, SKColor bottom)
    {
        var b = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top), new SKPoint(0, b.Bottom),
            new[] { top, bottom }, null, SKShaderTileMode.Clamp);
        Fill(canvas, path, shader);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };
        canvas.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas canvas, SKPath path, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };
        canvas.DrawPath(path, paint);
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor color, float width = 1f)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A stroked line or curve with round ends, for stems, spokes and glyph strokes.</summary>
    public static void Stroke(SKCanvas canvas, SKPath path, SKColor color, float width, SKShader? shader = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            Color = color,
            Shader = shader,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>A soft shadow cast down and to the right, away from the light.</summary>
    public static void SoftShadow(SKCanvas canvas, SKPath path, float offset, float blur, float alpha, SKColor? tint = null)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Tone.Alpha(tint ?? Palette.Text, alpha),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur),
        };
        canvas.Save();
        canvas.Translate(-LightDirection.X * offset * 0.5f, -LightDirection.Y * offset);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>A shadow cast inside a shape from its lit edge, so the shape looks pressed in rather than raised.</summary>
    public static void InnerShadow(SKCanvas canvas, SKPath path, float offset, float blur, SKColor color)
    {
        var b = path.Bounds;
        using var surround = new SKPath { FillType = SKPathFillType.EvenOdd };
        surround.AddRect(SKRect.Inflate(b, blur * 4f + offset, blur * 4f + offset));
        surround.AddPath(path);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        canvas.Translate(-LightDirection.X * offset, -LightDirection.Y * offset);
        canvas.DrawPath(surround, paint);
        canvas.Restore();
    }

    /// <summary>A soft glow, for lamps, sparkles and the sun.</summary>
    public static void Glow(SKCanvas canvas, SKPoint centre, float radius, SKColor color, float alpha)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius,
            new[] { Tone.Alpha(color, alpha), Tone.Alpha(color, alpha * 0.35f), Tone.Alpha(color, 0f) },
            new[] { 0f, 0.5f, 1f }, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawCircle(centre, radius, paint);
    }

    /// <summary>The little gloss that sits on the lit side of a rounded shape, clipped to it.</summary>
    public static void Sheen(SKCanvas canvas, SKPath shape, float alpha = 0.45f)
    {
        var b = shape.Bounds;
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        var oval = SKRect.Create(b.Left + b.Width * 0.12f, b.Top + b.Height * 0.08f, b.Width * 0.5f, b.Height * 0.32f);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, oval.Top), new SKPoint(0, oval.Bottom),
            new[] { Tone.Alpha(SKColors.White, alpha), Tone.Alpha(SKColors.White, 0f) }, null, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawOval(oval, paint);
        canvas.Restore();
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var path = new SKPath();
        path.AddCircle(x, y, r);
        return path;
    }

    public static SKPath Oval(float x, float y, float rx, float ry)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        return path;
    }

    public static SKPath RoundRect(float x, float y, float w, float h, float r)
    {
        var path = new SKPath();
        path.AddRoundRect(SKRect.Create(x, y, w, h), r, r);
        return path;
    }

    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    public static SKPath Line(float x0, float y0, float x1, float y1)
    {
        var path = new SKPath();
        path.MoveTo(x0, y0);
        path.LineTo(x1, y1);
        return path;
    }

    /// <summary>A leaf from its base to its tip, as wide as asked, bending a little to one side.</summary>
    public static SKPath LeafShape(SKPoint stem, SKPoint tip, float width, float bend = 0f)
    {
        float dx = tip.X - stem.X, dy = tip.Y - stem.Y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        float nx = -dy / len, ny = dx / len;
        float half = width * 0.5f;
        var a = new SKPoint(stem.X + dx * 0.3f + nx * (half * 1.25f + bend), stem.Y + dy * 0.3f + ny * (half * 1.25f + bend));
        var b = new SKPoint(stem.X + dx * 0.75f + nx * (half + bend), stem.Y + dy * 0.75f + ny * (half + bend));
        var c = new SKPoint(stem.X + dx * 0.3f - nx * (half * 1.25f - bend), stem.Y + dy * 0.3f - ny * (half * 1.25f - bend));
        var d = new SKPoint(stem.X + dx * 0.75f - nx * (half - bend), stem.Y + dy * 0.75f - ny * (half - bend));
        var path = new SKPath();
        path.MoveTo(stem);
        path.CubicTo(a, b, tip);
        path.CubicTo(d, c, stem);
        path.Close();
        return path;
    }

    /// <summary>Paints a leaf with its gradient, midrib and outline.</summary>
    public static void PaintLeaf(SKCanvas canvas, SKPoint stem, SKPoint tip, float width, SKColor color, float bend = 0f, float outline = 0.8f)
    {
        using var leaf = LeafShape(stem, tip, width, bend);
        FillLit(canvas, leaf, color, 0.3f, 0.2f);
        var mid = new SKPoint((stem.X + tip.X) * 0.5f, (stem.Y + tip.Y) * 0.5f);
        float dx = tip.X - stem.X, dy = tip.Y - stem.Y;
        float len = MathF.Sqrt(dx * dx + dy * dy);
        using var rib = new SKPath();
        rib.MoveTo(stem);
        rib.QuadTo(mid.X + (-dy / len) * bend * 0.5f, mid.Y + (dx / len) * bend * 0.5f,
            stem.X + dx * 0.85f, stem.Y + dy * 0.85f);
        Stroke(canvas, rib, Tone.Alpha(Tone.Darker(color, 0.35f), 0.6f), MathF.Max(0.5f, width * 0.07f));
        Outline(canvas, leaf, Tone.Ink(color), outline);
    }

    /// <summary>Starts a layer whose contents cast one soft shadow down and to the right; end it with canvas.Restore().</summary>
    public static void BeginShadowLayer(SKCanvas canvas, float distance, float blur, SKColor color)
    {
        using var shadow = SKImageFilter.CreateDropShadow(-LightDirection.X * distance, -LightDirection.Y * distance, blur, blur, color);
        using var paint = new SKPaint { ImageFilter = shadow };
        canvas.SaveLayer(paint);
    }

    /// <summary>Starts a layer graded by a colour filter (sick or healthy); end it with canvas.Restore().</summary>
    public static void BeginGradeLayer(SKCanvas canvas, SKColorFilter filter)
    {
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.SaveLayer(paint);
    }

    /// <summary>A stroke with a thin darker edge: the ink underneath, the colour on top.</summary>
    public static void InkedStroke(SKCanvas canvas, SKPath path, SKColor color, SKColor ink, float width, float edge = 0.8f)
    {
        Stroke(canvas, path, ink, width + edge * 2f);
        Stroke(canvas, path, color, width);
    }

    public static SKPoint Pt(float x, float y) => new(x, y);

    /// <summary>The point a fraction t of the way from a to b.</summary>
    public static SKPoint Along(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
}
