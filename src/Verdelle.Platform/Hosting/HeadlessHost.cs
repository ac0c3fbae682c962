using Verdelle.Platform.Input;
using Verdelle.Platform.Services;

namespace Verdelle.Platform.Hosting;

/// <summary>
/// Runs the frame loop with a fixed frame time (1/60 s unless told), with nothing drawn. Deterministic given
/// the seed and the wall clock of its services.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(EngineServices? services = null, float frameTime = DefaultFrameTime)
    {
        Engine = new Engine(services);
        FrameTime = frameTime;
        Pointer = new PointerRouter(Engine.Scene);
    }

    public Engine Engine { get; }
    public float FrameTime { get; }
    public PointerRouter Pointer { get; }

    /// <summary>Runs frames; stops early when the application quits.</summary>
    public void Frames(int count)
    {
        for (int i = 0; i < count && !Engine.HasQuit; i++) Engine.Step(FrameTime);
    }

    /// <summary>Runs game time in whole frames; the last frame is shorter when the time is not a whole number of frames.</summary>
    public void Seconds(double seconds)
    {
        long whole = (long)Math.Floor(seconds / FrameTime + 1e-9);
        for (long i = 0; i < whole && !Engine.HasQuit; i++) Engine.Step(FrameTime);
        double rest = seconds - whole * (double)FrameTime;
        if (rest > 1e-9 && !Engine.HasQuit) Engine.Step((float)rest);
    }

    public void Quit() => Engine.Quit();
}
