using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Timing;

/// <summary>A running routine: resumes when its wait has elapsed; ends when it returns or its object is destroyed.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator<Wait> Body { get; }
    internal double WaitStartedAt;
    internal long WaitStartedFrame;
    internal float WaitSeconds;

    public bool IsFinished { get; internal set; }

    public void Stop() => IsFinished = true;
}
