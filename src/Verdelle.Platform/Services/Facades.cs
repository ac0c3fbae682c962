using Verdelle.Platform.Storage;

namespace Verdelle.Platform.Services;

/// <summary>The running engine's preference store.</summary>
public static class Prefs
{
    private static IPreferenceStore Store => Engine.Current.Services.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
}

/// <summary>The running engine's wall clock.</summary>
public static class WallClock
{
    public static DateTime Now => Engine.Current.Services.WallClock.Now;
}

/// <summary>The running engine's random numbers.</summary>
public static class Rng
{
    /// <summary>From the shared generator: minInclusive ≤ n &lt; maxExclusive.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Engine.Current.Services.Random.Shared.Range(minInclusive, maxExclusive);

    /// <summary>A new generator seeded from the clock (or from the run's seed).</summary>
    public static IRandomSource NewClockSeeded() => Engine.Current.Services.Random.CreateClockSeeded();
}

/// <summary>The application: quitting.</summary>
public static class App
{
    /// <summary>Quits at the end of the frame: every component's quit hook runs, the store is written, the host stops.</summary>
    public static void Quit() => Engine.Current.RequestQuit();
}

/// <summary>The running engine's rewarded-video service.</summary>
public static class RewardedVideo
{
    public static IRewardedVideoService Service => Engine.Current.Services.Video;
}
