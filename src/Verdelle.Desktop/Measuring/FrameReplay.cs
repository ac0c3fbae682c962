using Raylib_cs;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Rendering;

namespace Verdelle.Desktop.Measuring;

/// <summary>
/// --replay N: keeps the draw calls of the last frame, and once the game has stopped draws that recording whole
/// N more times with nothing behind it: what the frame costs when every frame is drawn in full. With --stats it
/// also reports the frame's draw calls and overdraw, and its frames count as the "replay" phase.
/// </summary>
public sealed class FrameReplay(int frames, IFrameObserver? stats) : IFrameObserver
{
    private readonly DrawList recorded = new();

    /// <summary>The draw calls of the recorded frame.</summary>
    public int RecordedCalls => recorded.Count;

    public void FrameDrawn(WindowFrame frame)
    {
        if (!frame.IsLast) return;
        recorded.CopyFrom(frame.Picture);
        if (stats != null) ReportOverdraw(frame.Letterbox);
    }

    public void GameEnded(WindowFrame last)
    {
        GC.Collect();
        Raylib.SetTargetFPS(FramePacer.ForegroundFramesPerSecond);
        stats?.PhaseBegun("replay");
        last.Drew = true;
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
