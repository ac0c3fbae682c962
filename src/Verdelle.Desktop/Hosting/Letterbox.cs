using System.Numerics;
using Verdelle.Platform.Widgets;
using Verdelle.Scenes;

namespace Verdelle.Desktop.Hosting;

/// <summary>
/// Where the 540 x 960 canvas sits in the window: the largest scale that keeps it whole, centred on whole
/// window units, with bars on the sides that are left over.
/// </summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int WindowWidth, int WindowHeight)
{
    public const float CanvasWidth = GameCanvas.Width;
    public const float CanvasHeight = GameCanvas.Height;

    /// <summary>The canvas on screen, in window units.</summary>
    public RectF Content => new(OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float scale = Math.Min(w / CanvasWidth, h / CanvasHeight);
        float offsetX = MathF.Floor((w - CanvasWidth * scale) / 2);
        float offsetY = MathF.Floor((h - CanvasHeight * scale) / 2);
        return new Letterbox(scale, offsetX, offsetY, w, h);
    }

    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 ToWindow(Vector2 canvas) => new(canvas.X * Scale + OffsetX, canvas.Y * Scale + OffsetY);

    /// <summary>A canvas rectangle as whole window units (for the scissor), cut to the canvas on screen.</summary>
    public (int X, int Y, int Width, int Height) ToWindowPixels(RectF canvas)
    {
        var c = Content;
        float left = Math.Max(canvas.X * Scale + OffsetX, c.X);
        float top = Math.Max(canvas.Y * Scale + OffsetY, c.Y);
        float right = Math.Min(canvas.Right * Scale + OffsetX, c.Right);
        float bottom = Math.Min(canvas.Bottom * Scale + OffsetY, c.Bottom);
        int x = (int)MathF.Round(left), y = (int)MathF.Round(top);
        int r = (int)MathF.Round(right), b = (int)MathF.Round(bottom);
        return (x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }

    /// <summary>Rounds a canvas coordinate to the nearest whole pixel of the window (text stays sharp).</summary>
    public float SnapX(float x, float pixelsPerUnit) => (MathF.Round((x * Scale + OffsetX) * pixelsPerUnit) / pixelsPerUnit - OffsetX) / Scale;

    public float SnapY(float y, float pixelsPerUnit) => (MathF.Round((y * Scale + OffsetY) * pixelsPerUnit) / pixelsPerUnit - OffsetY) / Scale;
}
