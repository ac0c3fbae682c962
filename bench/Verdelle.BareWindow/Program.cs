using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// A bare Raylib window of the game's size and flags, cleared in the game's background colour at 60 frames a
// second: `bare-window [--frames N] [--warmup N]` (default one frame). It prints the time from process start
// to the first frame and, after the warm-up frames, the CPU time per second of wall time, in the game's --stats words.
int frames = 1, warmup = 0;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    int value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    if (args[i] == "--frames") frames = value;
    else if (args[i] == "--warmup") warmup = value;
    else throw new ArgumentException("unknown option " + args[i]);
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.VSyncHint | ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
Raylib.InitWindow(540, 960, "Verdelle");
Raylib.SetTargetFPS(60);
var background = new Color(238, 243, 236, 255);
var process = Process.GetCurrentProcess();
TimeSpan cpuStart = default;
long wallStart = 0;
for (int frame = 1; frame <= frames && !Raylib.WindowShouldClose(); frame++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(background);
    Raylib.EndDrawing();
    if (frame == 1)
        Console.WriteLine($"first-frame-ms={(DateTime.Now - process.StartTime).TotalMilliseconds.ToString("F0", CultureInfo.InvariantCulture)}");
    if (frame == warmup || warmup == 0 && frame == 1)
    {
        process.Refresh();
        cpuStart = process.TotalProcessorTime;
        wallStart = Stopwatch.GetTimestamp();
    }
}
if (frames > Math.Max(1, warmup))
{
    double wall = Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
    process.Refresh();
    double cpu = (process.TotalProcessorTime - cpuStart).TotalSeconds;
    int measured = frames - Math.Max(1, warmup);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"phase=game frames={measured} seconds={wall:F3} fps={measured / wall:F1} cpu-per-second={cpu / wall:F4}"));
}
Console.Out.Flush();
Raylib.CloseWindow();
