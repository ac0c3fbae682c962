namespace Verdelle.Platform.Services;

/// <summary>The two kinds of sound the player sets a volume for.</summary>
public enum SoundGroup { Effects = 0, Music = 1 }

/// <summary>Where the window is: in front, behind other windows, or minimised (a headless run is always in front).</summary>
public enum WindowPresence { Foreground = 0, Background = 1, Minimised = 2 }

/// <summary>
/// Plays sounds by name (the file name without extension): a one-off sound in a group at a volume, and looping
/// music layers that run in step with each other at the volumes last set. Which sound, when and how loud is the
/// game's decision; a service only loads and plays.
/// </summary>
public interface ISoundService
{
    /// <summary>Starts the sound once at this volume (0 to 1, everything already applied).</summary>
    void Play(string sound, SoundGroup group, float volume);

    /// <summary>Sets a looping music layer's volume (0 to 1); the first call for a layer starts it.</summary>
    void SetMusicLayer(string loop, float volume);

    /// <summary>Where the window is, as its host last said.</summary>
    WindowPresence Presence { get; }
}

/// <summary>A service that plays nothing: for a run without an audio device.</summary>
public sealed class SilentSoundService : ISoundService
{
    public void Play(string sound, SoundGroup group, float volume) { }

    public void SetMusicLayer(string loop, float volume) { }

    public WindowPresence Presence => WindowPresence.Foreground;
}
