using Raylib_cs;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Rendering;

namespace Verdelle.Desktop.Measuring;

/// <summary>
/// --replay N: records the draw calls of the last frame, and once the game has stopped draws that recording N
/// more times with nothing behind it, as the benchmark's yardstick for the game's own frames. With --stats it
/// also reports the frame's draw calls and overdraw, and its frames count as the "replay" phase.
/// </summary>
public sealed class FrameReplay(int frames, IFrameObserver? stats) : IFrameObserver
{
    private readonly DrawList recorded = new();
    private bool recording;

    /// <summary>The draw calls of the recorded frame.</summary>
    public int RecordedCalls => recorded.Count;

    public void FrameStarted(WindowFrame frame)
    {
        if (!frame.IsLast) return;
        frame.Canvas.StartRecording(recorded);
        recording = true;
    }

    public void FrameDrawn(WindowFrame frame)
    {
        if (!recording) return;
        frame.Canvas.StopRecording();
        recording = false;
        if (stats != null) ReportOverdraw(frame.Letterbox);
    }

    public void GameEnded(WindowFrame last)
    {
        GC.Collect();
        Raylib.SetTargetFPS(FramePacer.ForegroundFramesPerSecond);
        stats?.PhaseBegun("replay");
        for (int i = 0; i < frames && !last.StopRequested; i++)
        {
            Raylib.BeginDrawing();
            recorded.Replay();
            Raylib.EndDrawing();
            stats?.FrameDrawn(last);
        }
        stats?.PhaseEnded();
    }

    private void ReportOverdraw(Letterbox box)
    {
        double canvasPixels = box.Content.Width * (double)box.Content.Height;
        FrameStats.Report("draw-calls", recorded.Count);
        FrameStats.Report("overdraw", recorded.PixelsDrawn(includeClear: false) / canvasPixels);
        FrameStats.Report("overdraw-with-clear", recorded.PixelsDrawn(includeClear: true) / canvasPixels);
    }
}
