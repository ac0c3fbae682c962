using Verdelle.Platform.Widgets;

namespace Verdelle.Desktop.Rendering;

/// <summary>Where a picture goes in its box.</summary>
public static class ImageFit
{
    /// <summary>The largest rectangle of the picture's shape that fits the box, centred in it.</summary>
    public static RectF Contain(RectF box, float pictureWidth, float pictureHeight)
    {
        if (pictureWidth <= 0 || pictureHeight <= 0 || box.Width <= 0 || box.Height <= 0) return box;
        float scale = Math.Min(box.Width / pictureWidth, box.Height / pictureHeight);
        float w = pictureWidth * scale, h = pictureHeight * scale;
        return new RectF(box.X + (box.Width - w) / 2, box.Y + (box.Height - h) / 2, w, h);
    }
}
