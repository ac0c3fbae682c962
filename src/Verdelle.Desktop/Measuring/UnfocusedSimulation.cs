using Verdelle.Desktop.Hosting;

namespace Verdelle.Desktop.Measuring;

/// <summary>--simulate-unfocused: paces every frame as if the window were behind others, for the background-cost figure.</summary>
public sealed class UnfocusedSimulation : IFrameObserver
{
    public void FrameStarted(WindowFrame frame) => frame.InBackground = true;
}
