using Raylib_cs;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Measuring;
using Verdelle.Desktop.Rendering;

namespace Verdelle.Tests.Desktop;

/// <summary>The measuring aids the command line chooses, watching frames as the window loop reports them.</summary>
public sealed class MeasuringTests
{
    private readonly Canvas canvas = new(execute: false);

    [Fact]
    public void APlainGameHasNoObserverAndTheUnfocusedSimulationPacesEveryFrameAsBehind()
    {
        Assert.Null(new MeasuringOptions().CreateObserver());

        var observer = new MeasuringOptions { SimulateUnfocused = true }.CreateObserver()!;
        var frame = new WindowFrame(canvas, () => false) { Number = 1 };
        observer.FrameStarted(frame);
        Assert.True(frame.InBackground);
    }

    [Fact]
    public void TheReplayRecordsTheLastFrameAndNothingElse()
    {
        var replay = new FrameReplay(frames: 10, stats: null);
        var frame = new WindowFrame(canvas, () => false);
        Draw(replay, frame, number: 1, last: false, calls: 3);
        Assert.Equal(0, replay.RecordedCalls);

        Draw(replay, frame, number: 2, last: true, calls: 2);
        canvas.Rect(new Rectangle(0, 0, 1, 1), Color.Black);
        Assert.Equal(2, replay.RecordedCalls);
    }

    private void Draw(IFrameObserver observer, WindowFrame frame, long number, bool last, int calls)
    {
        frame.Number = number;
        frame.IsLast = last;
        observer.FrameStarted(frame);
        for (int i = 0; i < calls; i++) canvas.Rect(new Rectangle(i, 0, 10, 10), Color.White);
        observer.FrameDrawn(frame);
    }
}
