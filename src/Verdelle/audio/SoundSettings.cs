using Verdelle.Platform.Binding;
using Verdelle.Platform.Storage;

namespace Verdelle.Audio;

/// <summary>
/// The player's sound settings: a volume for the effects and one for the music (0 to 1) and a mute over both.
/// Views bind to the values; changes go through the setters, which keep them in the preference store, so they
/// hold for the next game.
/// </summary>
public sealed class SoundSettings
{
    public const string EffectsVolumeKey = "SoundEffectsVolume";
    public const string MusicVolumeKey = "SoundMusicVolume";
    public const string MutedKey = "SoundMuted";

    // Effects sit well above the music, which stays in the background.
    public const float DefaultEffectsVolume = 0.8f;
    public const float DefaultMusicVolume = 0.6f;

    private readonly IPreferenceStore prefs;

    private SoundSettings(IPreferenceStore prefs) => this.prefs = prefs;

    public Bindable<float> EffectsVolume { get; } = new(DefaultEffectsVolume);
    public Bindable<float> MusicVolume { get; } = new(DefaultMusicVolume);
    public Bindable<bool> Muted { get; } = new();

    /// <summary>The steps the settings sheet moves a volume by.</summary>
    public const float VolumeStep = 0.1f;

    /// <summary>The settings as the store remembers them; what it does not hold keeps its default.</summary>
    public static SoundSettings Load(IPreferenceStore prefs)
    {
        var settings = new SoundSettings(prefs);
        settings.Reload();
        return settings;
    }

    /// <summary>Takes the settings the store holds again (a new game on the same store).</summary>
    public void Reload()
    {
        EffectsVolume.Value = prefs.HasKey(EffectsVolumeKey) ? Clamp(prefs.GetFloat(EffectsVolumeKey, DefaultEffectsVolume)) : DefaultEffectsVolume;
        MusicVolume.Value = prefs.HasKey(MusicVolumeKey) ? Clamp(prefs.GetFloat(MusicVolumeKey, DefaultMusicVolume)) : DefaultMusicVolume;
        Muted.Value = prefs.GetInt(MutedKey) != 0;
    }

    /// <summary>Writes every setting to the store (after a reset emptied it).</summary>
    public void Store()
    {
        prefs.SetFloat(EffectsVolumeKey, EffectsVolume.Value);
        prefs.SetFloat(MusicVolumeKey, MusicVolume.Value);
        prefs.SetInt(MutedKey, Muted.Value ? 1 : 0);
    }

    /// <summary>The effects' volume, snapped to the sheet's steps, so ten steps down reach silence exactly.</summary>
    public void SetEffectsVolume(float volume) => SetVolume(SoundGroup.Effects, InSteps(volume));

    public void SetMusicVolume(float volume) => SetVolume(SoundGroup.Music, InSteps(volume));

    /// <summary>A volume as the settings sheet writes it: "80%".</summary>
    public static string Percent(float volume) => Math.Round(volume * 100).ToString("0", System.Globalization.CultureInfo.CurrentCulture) + "%";

    private static float InSteps(float volume) => (float)(Math.Round(Clamp(volume) / VolumeStep) * VolumeStep);

    public float VolumeOf(SoundGroup group) => group == SoundGroup.Music ? MusicVolume.Value : EffectsVolume.Value;

    /// <summary>Sets a group's volume (held to 0 to 1) and remembers it.</summary>
    public void SetVolume(SoundGroup group, float volume)
    {
        volume = Clamp(volume);
        if (group == SoundGroup.Music)
        {
            MusicVolume.Value = volume;
            prefs.SetFloat(MusicVolumeKey, volume);
        }
        else
        {
            EffectsVolume.Value = volume;
            prefs.SetFloat(EffectsVolumeKey, volume);
        }
    }

    public void SetMuted(bool muted)
    {
        Muted.Value = muted;
        prefs.SetInt(MutedKey, muted ? 1 : 0);
    }

    public void ToggleMute() => SetMuted(!Muted.Value);

    private static float Clamp(float volume) => float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0f, 1f);
}
