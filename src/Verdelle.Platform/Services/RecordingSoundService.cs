namespace Verdelle.Platform.Services;

/// <summary>One sound started: its name, group, volume and the frame it started in.</summary>
public readonly record struct StartedSound(string Name, SoundGroup Group, float Volume, long Frame);

/// <summary>
/// The headless sound service: it records every sound started and the music layers' latest volumes, for tests
/// and the script driver, and passes everything on to another service when given one (the real device).
/// </summary>
public sealed class RecordingSoundService : ISoundService
{
    private readonly ISoundService? playback;
    private readonly Func<long> frame;
    private readonly List<StartedSound> started = new();
    private readonly Dictionary<string, float> layers = new(StringComparer.Ordinal);
    private int taken;

    /// <param name="frame">The current frame number, stamped on each sound (null: 0).</param>
    /// <param name="playback">A service that really plays, or null.</param>
    public RecordingSoundService(Func<long>? frame = null, ISoundService? playback = null)
    {
        this.frame = frame ?? (() => 0);
        this.playback = playback;
    }

    /// <summary>Every sound started so far, in order.</summary>
    public IReadOnlyList<StartedSound> Started => started;

    /// <summary>The volume each music layer was last set to.</summary>
    public IReadOnlyDictionary<string, float> MusicLayers => layers;

    /// <summary>Where the window is: the real service's word when there is one, else what was set (in front by default).</summary>
    public WindowPresence Presence
    {
        get => playback?.Presence ?? presence;
        set => presence = value;
    }

    private WindowPresence presence;

    public void Play(string sound, SoundGroup group, float volume)
    {
        started.Add(new StartedSound(sound, group, volume, frame()));
        playback?.Play(sound, group, volume);
    }

    public void SetMusicLayer(string loop, float volume)
    {
        layers[loop] = volume;
        playback?.SetMusicLayer(loop, volume);
    }

    /// <summary>The names of the sounds started since the last call.</summary>
    public List<string> TakeStartedNames()
    {
        var names = new List<string>(started.Count - taken);
        for (int i = taken; i < started.Count; i++) names.Add(started[i].Name);
        taken = started.Count;
        return names;
    }
}
