using Verdelle.Core;
using Verdelle.Platform;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Tests.MainScreen;

namespace Verdelle.Tests.Audio;

/// <summary>The real scene on the headless host with the sound recorder as its sound service.</summary>
internal sealed class SoundScreen : IDisposable
{
    public SoundScreen(IPreferenceStore? prefs = null)
    {
        var services = EngineServices.InMemory(Path.Combine(AppContext.BaseDirectory, "Resources"));
        if (prefs != null) services.Preferences = prefs;
        Engine? engine = null;
        Sounds = new RecordingSoundService(() => engine?.Clock.FrameCount ?? 0);
        services.Sound = Sounds;
        Screen = new MainScreenWorld(services);
        engine = Screen.World.Engine;
    }

    public MainScreenWorld Screen { get; }
    public RecordingSoundService Sounds { get; }
    public GameSession Session => Screen.World.Session;

    /// <summary>The sounds started since the last look.</summary>
    public List<string> Heard() => Sounds.TakeStartedNames();

    public void Dispose() => Screen.Dispose();
}
