/*
 * Checks how the 540 by 960 canvas is fitted into a window and how points and rectangles are
 * converted between the two. The smaller of the two side ratios sets the scale, and the space left
 * over is split into equal bars.
 */
using System.Numerics;
using Verdelle.Desktop.Hosting;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.Desktop;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960, 1.0, 0, 0)]
    [InlineData(1080, 1920, 2.0, 0, 0)]
    [InlineData(1000, 1100, 1.1458333, 190, 0)] // wide window: bars left and right
    [InlineData(540, 1200, 1.0, 0, 120)]        // tall window: bars above and below
    [InlineData(2160, 3840, 4.0, 0, 0)]
    public void TheCanvasKeepsItsShapeAndIsCentred(int width, int height, double scale, float offsetX, float offsetY)
    {
        // For 1000 by 1100 the ratios are 1.85 and 1.1458, so the canvas is 618.75 wide; half of
        // the remaining 381.25 is 190.625, expected as the whole pixel 190.
        var box = Letterbox.Fit(width, height);
        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(offsetX, box.OffsetX);
        Assert.Equal(offsetY, box.OffsetY);
        Assert.True(box.Content.Right <= width + 0.01f && box.Content.Bottom <= height + 0.01f, "the canvas must fit whole");
    }

    [Fact]
    public void APointerInTheWindowMapsBackToTheCanvasPoint()
    {
        var box = Letterbox.Fit(1000, 1100);
        var canvasPoint = new Vector2(432, 901);
        var back = box.ToCanvas(box.ToWindow(canvasPoint));
        Assert.Equal(canvasPoint.X, back.X, 3);
        Assert.Equal(canvasPoint.Y, back.Y, 3);
        // A click on the left bar lies left of the canvas and so hits nothing.
        Assert.True(box.ToCanvas(new Vector2(10, 500)).X < 0);
    }

    [Fact]
    public void TheScissorOfARectangleIsCutToTheCanvasOnScreen()
    {
        var box = Letterbox.Fit(1000, 1100);
        // The rectangle runs from -50 to 650 across, so it is cut to 0 and 540 before scaling: 190
        // to 809 in window pixels.
        var pixels = box.ToWindowPixels(new RectF(-50, 400, 700, 460));
        Assert.Equal(190, pixels.X);
        Assert.Equal((int)MathF.Round(400 * box.Scale), pixels.Y);
        Assert.Equal(190 + (int)MathF.Round(540 * box.Scale), pixels.X + pixels.Width);
    }
}
