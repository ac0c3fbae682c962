/*
 * Collects frame time in an accumulator and spends it in fixed steps, each running the
 * fixed-update hooks before it integrates the registered bodies.
 */
using System.Numerics;
using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Physics;

/// <summary>Steps the bodies at a fixed 50 steps per second, however long the frames are.</summary>
public sealed class PhysicsWorld
{
    public const float FixedStep = 1f / 50f;
    private const int MaxStepsPerFrame = 20;
    private readonly List<Body2D> bodies = new();
    private float accumulator;
    private bool anyDestroyed;

    /// <summary>Gravity in canvas units per second squared (towards +y, downwards).</summary>
    public Vector2 Gravity { get; set; } = new(0, 981f);

    internal void Register(Body2D body)
    {
        if (body.Registered) return;
        body.Registered = true;
        bodies.Add(body);
    }

    internal void Advance(float deltaTime, Lifecycle lifecycle)
    {
        accumulator += deltaTime;
        int steps = 0;
        // The tolerance lets a step run when rounding leaves the sum just short of 0.02 s; the
        // accumulator may then dip slightly below zero.
        while (accumulator >= FixedStep - 1e-6f && steps < MaxStepsPerFrame)
        {
            accumulator -= FixedStep;
            steps++;
            lifecycle.RunFixedUpdates();
            for (int i = 0; i < bodies.Count; i++)
            {
                var b = bodies[i];
                if (b.destroyed) { anyDestroyed = true; continue; }
                b.Integrate(FixedStep, Gravity);
            }
        }
        // At 20 steps (0.4 s) any time left over is dropped, so a long frame leaves no backlog.
        if (steps == MaxStepsPerFrame) accumulator = 0;
        if (anyDestroyed)
        {
            // Removal waits until the stepping ends, so indexes don't shift under the loop above.
            bodies.RemoveAll(static b => b.destroyed);
            anyDestroyed = false;
        }
    }
}
