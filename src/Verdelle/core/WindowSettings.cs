using System.Globalization;
using Verdelle.Platform.Binding;
using Verdelle.Platform.Storage;

namespace Verdelle.Core;

/// <summary>
/// Full screen and the window's scale (the canvas at 540 × 960 times the scale), as the player chose them. The
/// desktop window applies them; a host without a window ignores them. Each change is remembered at once.
/// </summary>
public sealed class WindowSettings
{
    public const string FullScreenKey = "FullScreen";
    public const string ScaleKey = "WindowScale";
    public const float DefaultScale = 1f;

    /// <summary>The scales the settings offer, smallest first.</summary>
    public static readonly float[] Scales = { 0.5f, 0.75f, 1f, 1.25f, 1.5f, 2f };

    private readonly Func<IPreferenceStore> prefs;

    internal WindowSettings(Func<IPreferenceStore> prefs) => this.prefs = prefs;

    public Bindable<bool> FullScreen { get; } = new(false);
    public Bindable<float> Scale { get; } = new(DefaultScale);

    public void SetFullScreen(bool fullScreen)
    {
        FullScreen.Value = fullScreen;
        prefs().SetInt(FullScreenKey, fullScreen ? 1 : 0);
    }

    /// <summary>The next offered scale up (+1) or down (-1); at either end it stays.</summary>
    public void StepScale(int direction)
    {
        int at = Array.IndexOf(Scales, Scale.Value);
        if (at < 0) at = Array.IndexOf(Scales, DefaultScale);
        SetScale(Scales[Math.Clamp(at + Math.Sign(direction), 0, Scales.Length - 1)]);
    }

    public void SetScale(float scale)
    {
        Scale.Value = Nearest(scale);
        prefs().SetFloat(ScaleKey, Scale.Value);
    }

    /// <summary>A scale as the settings write it: "125%".</summary>
    public static string Percent(float scale) => Math.Round(scale * 100).ToString("0", CultureInfo.CurrentCulture) + "%";

    internal void Store(IPreferenceStore store)
    {
        store.SetInt(FullScreenKey, FullScreen.Value ? 1 : 0);
        store.SetFloat(ScaleKey, Scale.Value);
    }

    internal void Load(IPreferenceStore store)
    {
        FullScreen.Value = store.GetInt(FullScreenKey) == 1;
        Scale.Value = store.HasKey(ScaleKey) ? Nearest(store.GetFloat(ScaleKey)) : DefaultScale;
    }

    private static float Nearest(float scale)
    {
        if (float.IsNaN(scale)) return DefaultScale;
        float best = Scales[0];
        foreach (var offered in Scales)
            if (Math.Abs(offered - scale) < Math.Abs(best - scale)) best = offered;
        return best;
    }
}
