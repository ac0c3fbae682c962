using System.Globalization;
using Verdelle.Platform.Binding;
using Verdelle.Platform.Storage;

namespace Verdelle.Core;

/// <summary>
/// The player's sound settings: a master mute and one volume for the effects and one for the music (0 to 1, in
/// tenths). The sound follows the bindables; each change is remembered in the preference store at once.
/// </summary>
public sealed class SoundSettings
{
    public const string MutedKey = "SoundMuted";
    public const string EffectsVolumeKey = "SoundEffectsVolume";
    public const string MusicVolumeKey = "SoundMusicVolume";
    public const float DefaultVolume = 1f;
    public const float VolumeStep = 0.1f;

    private readonly Func<IPreferenceStore> prefs;

    internal SoundSettings(Func<IPreferenceStore> prefs) => this.prefs = prefs;

    public Bindable<bool> Muted { get; } = new(false);
    public Bindable<float> EffectsVolume { get; } = new(DefaultVolume);
    public Bindable<float> MusicVolume { get; } = new(DefaultVolume);

    public void SetMuted(bool muted)
    {
        Muted.Value = muted;
        prefs().SetInt(MutedKey, muted ? 1 : 0);
    }

    public void SetEffectsVolume(float volume)
    {
        EffectsVolume.Value = InTenths(volume);
        prefs().SetFloat(EffectsVolumeKey, EffectsVolume.Value);
    }

    public void SetMusicVolume(float volume)
    {
        MusicVolume.Value = InTenths(volume);
        prefs().SetFloat(MusicVolumeKey, MusicVolume.Value);
    }

    /// <summary>A volume as the settings write it: "80%".</summary>
    public static string Percent(float volume) => Math.Round(volume * 100).ToString("0", CultureInfo.CurrentCulture) + "%";

    internal void Store(IPreferenceStore store)
    {
        store.SetInt(MutedKey, Muted.Value ? 1 : 0);
        store.SetFloat(EffectsVolumeKey, EffectsVolume.Value);
        store.SetFloat(MusicVolumeKey, MusicVolume.Value);
    }

    internal void Load(IPreferenceStore store)
    {
        Muted.Value = store.GetInt(MutedKey) == 1;
        EffectsVolume.Value = store.HasKey(EffectsVolumeKey) ? InTenths(store.GetFloat(EffectsVolumeKey)) : DefaultVolume;
        MusicVolume.Value = store.HasKey(MusicVolumeKey) ? InTenths(store.GetFloat(MusicVolumeKey)) : DefaultVolume;
    }

    // Clamped to 0..1 and snapped to whole tenths, so ten steps down from full reach silence exactly.
    private static float InTenths(float volume)
        => float.IsNaN(volume) ? DefaultVolume : (float)(Math.Round(Math.Clamp(volume, 0f, 1f) / VolumeStep) * VolumeStep);
}
