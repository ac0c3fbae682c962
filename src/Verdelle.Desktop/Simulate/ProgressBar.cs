namespace Verdelle.Desktop.Simulate;

/// <summary>A one-line progress bar redrawn in place on a terminal: the share of simulated time done.</summary>
public sealed class ProgressBar(TextWriter terminal)
{
    private const int Width = 30;
    private int shown = -1;

    public void Show(SimulationProgress progress)
    {
        double share = progress.Total > 0 ? Math.Clamp(progress.Done / progress.Total, 0, 1) : 1;
        int percent = (int)(share * 100);
        if (percent == shown) return;
        shown = percent;
        int filled = (int)(share * Width);
        terminal.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {percent,3}%  {Figures.Clock(progress.Done)} of {Figures.Clock(progress.Total)} simulated");
        terminal.Flush();
    }

    /// <summary>Ends the bar's line.</summary>
    public void Done()
    {
        if (shown < 0) return;
        terminal.WriteLine();
        terminal.Flush();
    }
}
