using BenchmarkDotNet.Attributes;
using Verdelle.Platform;
using Verdelle.Platform.Hosting;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;

namespace Verdelle.Bench;

/// <summary>One headless frame of a scene of 1,000 objects, each with one active component that does nothing.</summary>
[MemoryDiagnoser]
public class HeadlessFrameBenchmark
{
    public const int ObjectCount = 1000;
    private HeadlessHost host = null!;

    public sealed class Idle : Component
    {
        protected override void Update() { }
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(EngineServices.InMemory());
        var root = new GameObject("Root", host.Engine.Scene, active: false);
        for (int i = 0; i < ObjectCount; i++)
            new GameObject("Object " + i, root).AddComponent<Idle>();
        root.SetActive(true);
        // The first frames run Start and settle the lists; the measured frames are steady ones.
        host.Frames(3);
    }

    [Benchmark]
    public void OneFrame() => host.Engine.Step(HeadlessHost.DefaultFrameTime);
}
