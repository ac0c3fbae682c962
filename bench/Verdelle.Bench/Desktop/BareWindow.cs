using System.Diagnostics;
using Raylib_cs;

namespace Verdelle.Bench.Desktop;

/// <summary>The yardstick for start-up: a program that opens the same window and draws one frame, nothing more.</summary>
public static class BareWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(540, 960, "Verdelle");
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(238, 243, 236, 255));
        Raylib.EndDrawing();
        Console.WriteLine($"first-frame-ms={(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0}");
        Console.Out.Flush();
        Raylib.CloseWindow();
        return 0;
    }
}
