using Verdelle.Desktop.Hosting;

namespace Verdelle.Desktop.Measuring;

/// <summary>
/// --simulate-unfocused: after the warm-up frames (played in front, as a player plays before switching to another
/// window), paces every frame as if the window were behind others, for the background-cost figure.
/// </summary>
public sealed class UnfocusedSimulation(int framesInFront) : IFrameObserver
{
    public void FrameStarted(WindowFrame frame)
    {
        if (frame.Number > framesInFront) frame.InBackground = true;
    }
}
