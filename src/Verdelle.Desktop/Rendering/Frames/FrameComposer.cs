using Raylib_cs;

namespace Verdelle.Desktop.Rendering.Frames;

/// <summary>
/// Puts frames on the screen drawing only what changed. The renderer records each frame into
/// <see cref="Canvas"/>; the composer compares it with the frame before, call by call, and draws again only the
/// damaged parts, each exactly as a whole redraw would draw it there. A frame in which nothing changed is
/// neither drawn nor presented (the window's events are still read). Anything that changes the picture reaches
/// the recorded calls — a text, a colour, a fader's alpha, a position, a new widget's painter — so nothing has
/// to report that it changed. Where presenting swaps buffers every drawn frame is drawn whole.
/// </summary>
public sealed class FrameComposer
{
    /// <summary>
    /// Even an unchanged picture is shown again this often: a display without a compositor loses what another
    /// window covered, and nothing tells the window so.
    /// </summary>
    public const double RefreshSeconds = 0.5;

    private readonly IFramePresenter presenter;
    private readonly bool redrawEveryFrame;
    private readonly DamageRegion damage = new();
    private readonly FrameDiff diff = new();
    private RecordedFrame current = new();
    private RecordedFrame previous = new();
    private bool hasPicture;
    private int fontGeneration = -1;
    private double lastWholePresented = double.NegativeInfinity;
    private bool drawn;

    /// <param name="redrawEveryFrame">Draw and present every frame whole, whatever changed.</param>
    public FrameComposer(IFramePresenter presenter, bool redrawEveryFrame = false)
    {
        this.presenter = presenter;
        this.redrawEveryFrame = redrawEveryFrame;
    }

    /// <summary>Where the frame is recorded; nothing drawn on it reaches the window until <see cref="Draw"/>.</summary>
    public Canvas Canvas { get; } = new(execute: false);

    /// <summary>The calls of the frame last recorded.</summary>
    public DrawList Picture => current.Calls;

    /// <summary>Whether the last frame drew anything.</summary>
    public bool Drew => drawn;

    /// <summary>The window units the last frame drew (all of them when it was drawn whole).</summary>
    public long DrawnArea { get; private set; }

    /// <summary>Starts recording a frame.</summary>
    public void BeginFrame()
    {
        (previous, current) = (current, previous);
        Canvas.StartRecording(current.Calls);
    }

    /// <summary>
    /// Draws what changed since the frame before. With <paramref name="needPicture"/> the back buffer holds the
    /// whole current picture afterwards (to be read for a screenshot) even where presenting swaps buffers.
    /// </summary>
    /// <param name="fontGeneration">Rises when a font atlas is rebuilt: the same call may then draw other pixels.</param>
    /// <param name="now">Seconds on any steady clock.</param>
    public void Draw(int windowWidth, int windowHeight, int fontGeneration, double now, bool needPicture)
    {
        Canvas.StopRecording();
        current.Place(windowWidth, windowHeight);
        damage.Clear();
        bool whole = redrawEveryFrame || !hasPicture || current.Window != previous.Window || fontGeneration != this.fontGeneration;
        if (!whole) diff.Damage(previous, current, damage);
        if (!presenter.KeepsPicture)
        {
            // After a swap the buffer drawn on holds no known picture: whatever is shown is drawn whole.
            whole |= !damage.IsEmpty || needPicture || now - lastWholePresented >= RefreshSeconds;
            damage.Clear();
        }
        if (whole) damage.SetWhole(current.Window);
        this.fontGeneration = fontGeneration;
        hasPicture = true;
        drawn = !damage.IsEmpty;
        DrawnArea = damage.Area;
        if (!drawn) return;

        Raylib.BeginDrawing();
        if (whole) current.Calls.Replay();
        else
            for (int i = 0; i < damage.Count; i++) current.DrawWithin(damage[i]);
    }

    /// <summary>Shows what <see cref="Draw"/> drew (or, when it drew nothing, only reads the window's events).</summary>
    public void Present(double now)
    {
        if (presenter.KeepsPicture && now - lastWholePresented >= RefreshSeconds)
        {
            // The kept picture is shown again whole (however little was drawn); nothing more needs drawing for that.
            damage.SetWhole(current.Window);
            drawn = true;
        }
        if (!drawn)
        {
            Raylib.PollInputEvents();
            return;
        }
        presenter.Present(damage, current.Window.Width, current.Window.Height);
        if (damage.Count == 1 && damage[0] == current.Window) lastWholePresented = now;
    }
}
