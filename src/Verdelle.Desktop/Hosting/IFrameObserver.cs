using Verdelle.Desktop.Rendering;

namespace Verdelle.Desktop.Hosting;

/// <summary>
/// What the window loop tells whoever watches it: the measuring aids of the benchmarks implement it; a plain
/// game has no observer. Every hook does nothing unless an observer says otherwise.
/// </summary>
public interface IFrameObserver
{
    /// <summary>A run of frames begins ("game" for the game's own frames).</summary>
    void PhaseBegun(string phase) { }

    /// <summary>A frame begins, before the input is read and the engine stepped; the observer may set <see cref="WindowFrame.InBackground"/>.</summary>
    void FrameStarted(WindowFrame frame) { }

    /// <summary>The frame is done: on the screen, or (<see cref="WindowFrame.Drew"/> false) the screen left as it was.</summary>
    void FrameDrawn(WindowFrame frame) { }

    void PhaseEnded() { }

    /// <summary>The game has quit after its last frame and the window is still open: an observer may draw more frames of its own.</summary>
    void GameEnded(WindowFrame last) { }
}

/// <summary>One frame of the window loop as its observers see it; the loop keeps one and refills it every frame.</summary>
public sealed class WindowFrame(Func<DrawList> picture, Func<bool> stopRequested)
{
    /// <summary>Counted from 1.</summary>
    public long Number { get; internal set; }

    /// <summary>The frame that --frames asked to stop after.</summary>
    public bool IsLast { get; internal set; }

    /// <summary>Whether this frame is paced as a window behind others (five a second, at most two of them drawn).</summary>
    public bool InBackground { get; set; }

    /// <summary>Where the canvas sits in the window this frame.</summary>
    public Letterbox Letterbox { get; internal set; }

    /// <summary>The frame's drawing calls (read once it is drawn).</summary>
    public DrawList Picture => picture();

    /// <summary>Whether the frame drew anything on the screen (a frame in which nothing changed does not).</summary>
    public bool Drew { get; internal set; }

    /// <summary>The game's time since it started, in seconds, after the frame's step.</summary>
    public double GameSeconds { get; internal set; }

    /// <summary>Whether the window was closed or the process asked to stop.</summary>
    public bool StopRequested => stopRequested();
}

/// <summary>Several observers as one, told in order.</summary>
public sealed class FrameObservers(params IFrameObserver[] observers) : IFrameObserver
{
    public void PhaseBegun(string phase)
    {
        foreach (var o in observers) o.PhaseBegun(phase);
    }

    public void FrameStarted(WindowFrame frame)
    {
        foreach (var o in observers) o.FrameStarted(frame);
    }

    public void FrameDrawn(WindowFrame frame)
    {
        foreach (var o in observers) o.FrameDrawn(frame);
    }

    public void PhaseEnded()
    {
        foreach (var o in observers) o.PhaseEnded();
    }

    public void GameEnded(WindowFrame last)
    {
        foreach (var o in observers) o.GameEnded(last);
    }
}
