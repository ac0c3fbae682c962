using Raylib_cs;
using Verdelle.Platform.Services;

namespace Verdelle.Desktop.Audio;

/// <summary>
/// Plays the game's sounds on Raylib's audio device: each effect loaded on first use with a few aliases so it may
/// overlap itself, and the music layers as looping streams started together. It decides nothing: the game says
/// what to play and how loud. The host calls <see cref="Update"/> once a frame to keep the music streams fed and
/// tells it where the window is.
/// </summary>
public sealed class RaylibSoundService : ISoundService, IDisposable
{
    // One effect may sound this many times at once; a further start takes over the oldest.
    private const int VoicesPerSound = 3;

    // Frames of each half of a music stream's buffer (0.37 s at the loops' 22,050 Hz): enough for a window in
    // the background, which is stepped only five times a second.
    private const uint MusicBufferFrames = 8192;

    private readonly string folder;
    private readonly LogHub log;
    private readonly Dictionary<string, Voices?> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Music?> layers = new(StringComparer.Ordinal);
    private readonly List<Music> playing = new();
    private bool disposed;

    private RaylibSoundService(string folder, LogHub log)
    {
        this.folder = folder;
        this.log = log;
    }

    /// <summary>
    /// Opens the default audio device; null, after one information line in the log, when there is none. Raylib's
    /// own messages are held to errors meanwhile, then set back to <paramref name="hostTraceLevel"/>.
    /// </summary>
    public static RaylibSoundService? Open(string soundsFolder, LogHub log, TraceLogLevel hostTraceLevel)
    {
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(hostTraceLevel > TraceLogLevel.Error ? hostTraceLevel : TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(hostTraceLevel);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Info("No audio device could be opened: the game plays on without sound.");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault((int)MusicBufferFrames);
        return new RaylibSoundService(soundsFolder, log);
    }

    public WindowPresence Presence { get; private set; }

    /// <summary>The host's word on the window: in front, behind others, or minimised.</summary>
    public void SetWindowState(bool focused, bool minimised)
        => Presence = minimised ? WindowPresence.Minimised : focused ? WindowPresence.Foreground : WindowPresence.Background;

    public void Play(string sound, SoundGroup group, float volume)
    {
        if (disposed || Load(sound) is not { } voices) return;
        var voice = voices.Next();
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice);
    }

    public void SetMusicLayer(string loop, float volume)
    {
        if (disposed) return;
        if (!layers.TryGetValue(loop, out var music))
        {
            music = LoadMusic(loop);
            layers[loop] = music;
        }
        if (music is { } m) Raylib.SetMusicVolume(m, Math.Clamp(volume, 0f, 1f));
    }

    /// <summary>Refills the music streams; once a frame.</summary>
    public void Update()
    {
        if (disposed) return;
        foreach (var music in playing) Raylib.UpdateMusicStream(music);
    }

    private Voices? Load(string name)
    {
        if (effects.TryGetValue(name, out var found)) return found;
        Voices? voices = null;
        var path = PathOf(name);
        if (path != null)
        {
            var sound = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(sound)) voices = new Voices(sound, VoicesPerSound);
            else log.Warning($"The sound '{name}' could not be loaded from {path}.");
        }
        effects[name] = voices;
        return voices;
    }

    private Music? LoadMusic(string name)
    {
        var path = PathOf(name);
        if (path == null) return null;
        var music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music))
        {
            log.Warning($"The music '{name}' could not be loaded from {path}.");
            return null;
        }
        music.Looping = true;
        Raylib.SetMusicVolume(music, 0);
        Raylib.PlayMusicStream(music);
        playing.Add(music);
        return music;
    }

    // Sound names are the game's own words: letters, digits and underscores, nothing that leaves the folder.
    private string? PathOf(string name)
    {
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_')) return null;
        var path = Path.Combine(folder, name + ".wav");
        return name.Length > 0 && File.Exists(path) ? path : null;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var music in playing)
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        playing.Clear();
        foreach (var voices in effects.Values) voices?.Unload();
        effects.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>An effect and its aliases, taken in turn.</summary>
    private sealed class Voices
    {
        private readonly Sound[] sounds;
        private int next;

        public Voices(Sound sound, int count)
        {
            sounds = new Sound[count];
            sounds[0] = sound;
            for (int i = 1; i < count; i++) sounds[i] = Raylib.LoadSoundAlias(sound);
        }

        public Sound Next()
        {
            var sound = sounds[next];
            next = (next + 1) % sounds.Length;
            return sound;
        }

        public void Unload()
        {
            for (int i = sounds.Length - 1; i > 0; i--) Raylib.UnloadSoundAlias(sounds[i]);
            Raylib.UnloadSound(sounds[0]);
        }
    }
}
