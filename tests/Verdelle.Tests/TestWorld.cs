using Verdelle.Platform;
using Verdelle.Platform.Hosting;
using Verdelle.Platform.Services;

namespace Verdelle.Tests;

/// <summary>A clean engine on the headless host and clean game statics, for one test.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(EngineServices? services = null)
    {
        GameStateReset.ResetAll();
        Host = new HeadlessHost(services ?? EngineServices.InMemory(Path.Combine(AppContext.BaseDirectory, "Resources")));
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public EngineServices Services => Host.Engine.Services;

    public void Dispose()
    {
        GameStateReset.ResetAll();
        Engine.ClearCurrent();
    }
}
