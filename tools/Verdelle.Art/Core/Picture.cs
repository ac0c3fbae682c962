using SkiaSharp;

namespace Verdelle.Art.Core;

/// <summary>One picture the game loads: where it goes, its logical size, and how to paint it in logical units.</summary>
public sealed record Picture(string RelativePath, int LogicalWidth, int LogicalHeight, Action<SKCanvas> Paint)
{
    /// <summary>Every picture is stored at twice the size the game draws it, so it stays crisp on dense screens.</summary>
    public const int PixelScale = 2;

    public int PixelWidth => LogicalWidth * PixelScale;

    public int PixelHeight => LogicalHeight * PixelScale;
}
