namespace Verdelle.Desktop.Rendering.Frames;

/// <summary>How a drawn frame reaches the screen.</summary>
public interface IFramePresenter
{
    /// <summary>
    /// Whether the picture being drawn on still holds the previous frame, so that only what changed needs drawing
    /// again. False where presenting swaps buffers and leaves the next one's content unknown.
    /// </summary>
    bool KeepsPicture { get; }

    /// <summary>Shows the damaged parts of what was drawn since <c>BeginDrawing</c>, and reads the window's events.</summary>
    void Present(DamageRegion damage, int windowWidth, int windowHeight);
}

/// <summary>Raylib's own way: swap the buffers (the whole window), which also reads the events.</summary>
public sealed class SwapPresenter : IFramePresenter
{
    public bool KeepsPicture => false;

    public void Present(DamageRegion damage, int windowWidth, int windowHeight) => Raylib_cs.Raylib.EndDrawing();
}
