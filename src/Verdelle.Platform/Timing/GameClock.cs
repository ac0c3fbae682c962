namespace Verdelle.Platform.Timing;

/// <summary>Frame time of the running engine.</summary>
public sealed class GameClock
{
    /// <summary>Seconds of the current frame.</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Game seconds since the engine started, the current frame included.</summary>
    public double TimeSinceStart { get; internal set; }

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Largest delta one frame may take, so a stall does not jump the game (0: no cap).</summary>
    public float MaxDeltaTime { get; set; }
}
