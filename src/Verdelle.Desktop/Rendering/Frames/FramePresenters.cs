namespace Verdelle.Desktop.Rendering.Frames;

public static class FramePresenters
{
    /// <summary>For the window just opened: copying only what changed where the display can, else swapping buffers.</summary>
    public static IFramePresenter ForWindow(bool fullRedraw)
        => fullRedraw ? new SwapPresenter() : SubBufferPresenter.TryOpen() ?? (IFramePresenter)new SwapPresenter();
}
