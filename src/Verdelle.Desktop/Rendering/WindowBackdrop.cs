/*
 * Clears the whole window to the canvas colour, then paints bars over whatever lies outside the
 * letterbox's content; the scene is drawn on top afterwards.
 */
using Raylib_cs;
using Verdelle.Desktop.Hosting;

namespace Verdelle.Desktop.Rendering;

/// <summary>What lies behind the canvas: the clear colour, and the bars that letterbox it in a window of another shape.</summary>
public static class WindowBackdrop
{
    private static readonly Color CanvasBackground = new(238, 243, 236, 255);
    private static readonly Color LetterboxColor = new(20, 36, 28, 255);

    public static void Draw(Canvas canvas, Letterbox box)
    {
        canvas.Clear(CanvasBackground, box.WindowWidth, box.WindowHeight);
        var content = box.Content;
        float right = content.Right, bottom = content.Bottom;
        // A bar is drawn only where there is a gap: in a window 1000 wide with content from 100 to
        // 900, this one covers 0 to 100 and the next 900 to 1000.
        if (content.X > 0) canvas.Rect(new Rectangle(0, 0, content.X, box.WindowHeight), LetterboxColor);
        if (right < box.WindowWidth) canvas.Rect(new Rectangle(right, 0, box.WindowWidth - right, box.WindowHeight), LetterboxColor);
        if (content.Y > 0) canvas.Rect(new Rectangle(0, 0, box.WindowWidth, content.Y), LetterboxColor);
        if (bottom < box.WindowHeight) canvas.Rect(new Rectangle(0, bottom, box.WindowWidth, box.WindowHeight - bottom), LetterboxColor);
    }
}
