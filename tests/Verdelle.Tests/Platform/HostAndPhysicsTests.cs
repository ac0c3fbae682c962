/*
 * Checks that the headless host cuts time into frames and that physics runs its own fixed steps
 * inside them. FrameLog records what a component sees of both, and each test runs frames and then
 * reads the log or a Body2D. No real time passes in the assertions, so the counts are exact.
 */
using System.Numerics;
using Verdelle.Platform.Hosting;
using Verdelle.Platform.Physics;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Timing;

namespace Verdelle.Tests.Platform;

public sealed class HostAndPhysicsTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class FrameLog : Component
    {
        public readonly List<float> Deltas = new();
        public int FixedSteps;
        protected override void Update() => Deltas.Add(Time.DeltaTime);
        protected override void FixedUpdate() => FixedSteps++;
    }

    /// <summary>
    /// The host runs frames of 1/60 s and gives the rest to a shorter last one: 0.06 s is three
    /// whole frames (0.05) and one of 0.01.
    /// </summary>
    [Theory]
    [InlineData(0.05, 3, 1f / 60f)]
    [InlineData(0.1, 6, 1f / 60f)]
    [InlineData(0.06, 4, 0.01f)]
    [InlineData(1.0 / 60 * 3 + 0.005, 4, 0.005f)]
    public void SecondsRunsWholeFramesAndAShorterLastOne(double seconds, int frames, float lastDelta)
    {
        var log = new GameObject("Log", world.Scene).AddComponent<FrameLog>();
        world.Host.Seconds(seconds);
        Assert.Equal(frames, log.Deltas.Count);
        Assert.Equal(lastDelta, log.Deltas[^1], 4);
        Assert.All(log.Deltas.Take(frames - 1), d => Assert.Equal(HeadlessHost.DefaultFrameTime, d));
        Assert.Equal(seconds, world.Engine.Clock.TimeSinceStart, 5);
    }

    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(1f / 144f, 144)]
    [InlineData(1f / 20f, 20)]
    [InlineData(1f / 50f, 50)]
    public void PhysicsStepsFiftyTimesASecondWhateverTheFrameTime(float frameTime, int framesInASecond)
    {
        // This host has its own engine, so the log must go into its scene and not the world's.
        var host = new HeadlessHost(world.Services, frameTime);
        var log = new GameObject("Log", host.Engine.Scene).AddComponent<FrameLog>();
        host.Frames(framesInASecond);
        Assert.Equal(50, log.FixedSteps);
        // Nine more seconds show that leftover time does not drift: 500 steps after ten.
        host.Frames(framesInASecond * 9);
        Assert.Equal(500, log.FixedSteps);
    }

    [Fact]
    public void AForceActsForOneFixedStepAndIntegrationMovesTheObject()
    {
        // One frame is one physics step here, so frames count steps.
        var host = new HeadlessHost(world.Services, PhysicsWorld.FixedStep);
        var obj = new GameObject("Leaf", host.Engine.Scene) { LocalPosition = new Vector2(10, 10) };
        var body = obj.AddComponent<Body2D>();
        body.GravityScale = 0;
        body.Mass = 2;
        body.AddForce(new Vector2(100, -50));
        host.Frames(1);
        // Force / mass * step: 100 / 2 * 0.02 = 1 and -50 / 2 * 0.02 = -0.5. The next four frames
        // leave it unchanged, as the force is spent.
        Assert.Equal(new Vector2(1f, -0.5f), body.Velocity);
        host.Frames(4);
        Assert.Equal(new Vector2(1f, -0.5f), body.Velocity);
        Assert.Equal(10 + 5 * 1f * PhysicsWorld.FixedStep, obj.LocalPosition.X, 4);
        Assert.Equal(10 - 5 * 0.5f * PhysicsWorld.FixedStep, obj.LocalPosition.Y, 4);

        body.GravityScale = 1;
        host.Frames(1);
        Assert.Equal(-0.5f + host.Engine.Physics.Gravity.Y * PhysicsWorld.FixedStep, body.Velocity.Y, 3);
    }
}
