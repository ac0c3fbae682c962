/*
 * Holds no time itself: each read goes to the current engine's clock.
 */
namespace Verdelle.Platform.Timing;

/// <summary>The running engine's frame time, for components.</summary>
public static class GameTime
{
    public static float DeltaTime => Engine.Current.Clock.DeltaTime;

    /// <summary>
    /// Narrowing to float coarsens it: near 10,000 s, steps are about 0.001 s.
    /// </summary>
    public static float TimeSinceStart => (float)Engine.Current.Clock.TimeSinceStart;

    public static double TimeSinceStartPrecise => Engine.Current.Clock.TimeSinceStart;

    public static long FrameCount => Engine.Current.Clock.FrameCount;
}
