using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Rendering.Frames;
using Verdelle.Desktop.Text;
using Verdelle.Platform.Scene;

namespace Verdelle.Desktop.Rendering;

/// <summary>
/// One window frame's drawing: the backdrop and the scene recorded, then only what changed drawn and shown. The
/// window and the script driver's window draw through it alike.
/// </summary>
public sealed class WindowPainter(FrameComposer composer, TreeRenderer renderer, FontSet fonts)
{
    public FontSet Fonts => fonts;

    /// <summary>Whether the last frame drew anything.</summary>
    public bool Drew => composer.Drew;

    /// <summary>
    /// Draws the frame's changes on the back buffer; with <paramref name="forCapture"/> the back buffer then holds
    /// the whole current picture, to be read before <see cref="Present"/>.
    /// </summary>
    public void Draw(SceneGraph scene, Letterbox box, float dpi, double now, bool forCapture)
    {
        composer.BeginFrame();
        WindowBackdrop.Draw(composer.Canvas, box);
        renderer.Draw(scene, box, dpi);
        composer.Draw(box.WindowWidth, box.WindowHeight, fonts.Generation, now, forCapture);
    }

    /// <summary>Shows what was drawn and reads the window's events.</summary>
    public void Present(double now) => composer.Present(now);
}
