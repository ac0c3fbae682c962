using System.Reflection;
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Timing;

/// <summary>
/// Runs resumable routines and delayed calls. A wait of s seconds resumes at the first frame whose game time
/// since the wait began is at least s, and never in the frame the wait began (so a zero wait is the next frame);
/// delayed calls follow the same rule and are never cancelled.
/// </summary>
public sealed class RoutineScheduler
{
    // Absorbs the rounding of summed frame times, so 15 frames of 1/60 s count as a full 0.25 s.
    private const double Tolerance = 1e-5;

    private readonly List<Routine> routines = new();
    private readonly List<DelayedCall> calls = new();
    private readonly GameClock clock;

    internal RoutineScheduler(GameClock clock) => this.clock = clock;

    public int RunningCount => routines.Count;

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        Advance(routine);
        if (!routine.IsFinished) routines.Add(routine);
        return routine;
    }

    public void Invoke(Component owner, string methodName, float seconds)
    {
        var method = owner.GetType().GetMethod(methodName,
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(owner.GetType().Name, methodName);
        calls.Add(new DelayedCall(owner, method, clock.TimeSinceStart, clock.FrameCount, seconds));
    }

    /// <summary>Resumes every routine and delayed call that is due in this frame.</summary>
    internal void RunDue()
    {
        double now = clock.TimeSinceStart;
        long frame = clock.FrameCount;
        for (int i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsFinished || r.Owner.destroyed) { r.IsFinished = true; continue; }
            if (r.WaitStartedFrame < frame && now - r.WaitStartedAt + Tolerance >= r.WaitSeconds) Advance(r);
        }
        routines.RemoveAll(static r => r.IsFinished);

        if (calls.Count == 0) return;
        for (int i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Done) continue;
            if (call.Owner.destroyed) { call.Done = true; continue; }
            if (call.ScheduledFrame < frame && now - call.ScheduledAt + Tolerance >= call.Delay)
            {
                call.Done = true;
                call.Method.Invoke(call.Owner, null);
            }
        }
        calls.RemoveAll(static c => c.Done);
    }

    private void Advance(Routine r)
    {
        if (r.Owner.destroyed || !r.Body.MoveNext()) { r.IsFinished = true; return; }
        r.WaitStartedAt = clock.TimeSinceStart;
        r.WaitStartedFrame = clock.FrameCount;
        r.WaitSeconds = r.Body.Current.Seconds;
    }

    private sealed class DelayedCall(Component owner, MethodInfo method, double scheduledAt, long scheduledFrame, float delay)
    {
        public Component Owner { get; } = owner;
        public MethodInfo Method { get; } = method;
        public double ScheduledAt { get; } = scheduledAt;
        public long ScheduledFrame { get; } = scheduledFrame;
        public float Delay { get; } = delay;
        public bool Done { get; set; }
    }
}
