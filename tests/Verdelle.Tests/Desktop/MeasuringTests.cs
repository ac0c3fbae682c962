/*
 * Checks the observers that measure a running window, without opening one. The tests play the
 * window loop's part: they set the frame's number and last flag, call FrameStarted, record drawing
 * into the shared picture and call FrameDrawn.
 */
using Raylib_cs;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Measuring;
using Verdelle.Desktop.Rendering;

namespace Verdelle.Tests.Desktop;

/// <summary>The measuring aids the command line chooses, watching frames as the window loop reports them.</summary>
public sealed class MeasuringTests
{
    private readonly DrawList picture = new();

    [Fact]
    public void APlainGameHasNoObserverAndTheUnfocusedSimulationPacesEveryFrameAfterTheWarmUpAsBehind()
    {
        Assert.Null(new MeasuringOptions().CreateObserver());

        var observer = new MeasuringOptions { SimulateUnfocused = true, WarmupFrames = 5 }.CreateObserver()!;
        // Warm-up includes frame 5 itself, so frame 6 is the first one marked as in the
        // background.
        var frame = new WindowFrame(() => picture, () => false) { Number = 5 };
        observer.FrameStarted(frame);
        Assert.False(frame.InBackground);
        frame.Number = 6;
        observer.FrameStarted(frame);
        Assert.True(frame.InBackground);
    }

    [Fact]
    public void TheReplayKeepsTheLastFrameAndNothingElse()
    {
        var replay = new FrameReplay(frames: 10, stats: null);
        var frame = new WindowFrame(() => picture, () => false);
        Draw(replay, frame, number: 1, last: false, calls: 3);
        Assert.Equal(0, replay.RecordedCalls);

        Draw(replay, frame, number: 2, last: true, calls: 2);
        // What the window records after the last frame is not the replay's.
        Record(5);
        // The replay must hold its own count of 2 by now, because the later recording of 5 calls
        // went into the same picture.
        Assert.Equal(2, replay.RecordedCalls);
    }

    /// <summary>
    /// Recording sits between the two observer calls because FrameDrawn is where the finished
    /// picture can be taken over.
    /// </summary>
    private void Draw(IFrameObserver observer, WindowFrame frame, long number, bool last, int calls)
    {
        frame.Number = number;
        frame.IsLast = last;
        observer.FrameStarted(frame);
        Record(calls);
        observer.FrameDrawn(frame);
    }

    private void Record(int calls)
    {
        var canvas = new Canvas(execute: false);
        canvas.StartRecording(picture);
        for (int i = 0; i < calls; i++) canvas.Rect(new Rectangle(i, 0, 10, 10), Color.White);
        canvas.StopRecording();
    }
}
