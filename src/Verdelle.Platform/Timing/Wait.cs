namespace Verdelle.Platform.Timing;

/// <summary>What a routine yields: a number of game seconds to wait (0 = the next frame).</summary>
public readonly struct Wait
{
    private Wait(float seconds) => Seconds = seconds;

    public float Seconds { get; }

    public static Wait ForSeconds(float seconds) => new(seconds);

    public static Wait NextFrame => default;
}
