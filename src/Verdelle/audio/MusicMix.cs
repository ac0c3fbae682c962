namespace Verdelle.Audio;

/// <summary>
/// The music's two layers, the hazy one and the clear one, and how loud each plays: a cross-fade that follows
/// the sky (0 heavy smog … 5 clear), a dip under the spirit's cadence, a fade out while the window is behind
/// others or minimised, and a short ramp for the mute, so that no change is heard as a jump.
/// </summary>
public sealed class MusicMix
{
    public const int ClearSky = 5;

    /// <summary>A change of the sky glides to its new mix over this long.</summary>
    public const double CrossFadeSeconds = 4.0;

    /// <summary>The dip under the cadence: this deep (about −10 dB), reached this fast, let go over this long.</summary>
    public const float DuckLevel = 0.32f;
    public const double DuckAttackSeconds = 0.25;
    public const double DuckReleaseSeconds = 1.5;

    /// <summary>Behind other windows the music fades out over this long, and back in as long when the window returns.</summary>
    public const float PresenceFadeSeconds = 2f;

    public const float MuteRampSeconds = 0.15f;

    private double moodFrom, moodTo, moodChangedAt = double.NegativeInfinity;
    private double duckStart = double.NegativeInfinity, duckEnd = double.NegativeInfinity;
    private float presenceGain = 1f;
    private float muteGain;

    /// <param name="muted">Whether the game starts muted (the music then starts silent rather than ramping down).</param>
    public MusicMix(bool muted = false) => muteGain = muted ? 0f : 1f;

    /// <summary>Where the mix stands between the two moods: 0 all smog, 1 all clear.</summary>
    public double Mood(double now)
    {
        double progress = Math.Clamp((now - moodChangedAt) / CrossFadeSeconds, 0, 1);
        double eased = progress * progress * (3 - 2 * progress);
        return moodFrom + (moodTo - moodFrom) * eased;
    }

    /// <summary>The sky changed: glide from where the mix is now towards the new sky's mix.</summary>
    public void SetSky(int cloudLayer, double now)
    {
        double target = Math.Clamp(cloudLayer, 0, ClearSky) / (double)ClearSky;
        if (target == moodTo) return;
        moodFrom = Mood(now);
        moodTo = target;
        moodChangedAt = now;
    }

    /// <summary>The sky as the game starts: no glide.</summary>
    public void StartAt(int cloudLayer)
    {
        moodFrom = moodTo = Math.Clamp(cloudLayer, 0, ClearSky) / (double)ClearSky;
        moodChangedAt = double.NegativeInfinity;
    }

    /// <summary>Dips the music under a sound that starts now and lasts this long.</summary>
    public void Duck(double now, double seconds)
    {
        duckStart = now;
        duckEnd = now + Math.Max(seconds - DuckReleaseSeconds * 0.5, DuckAttackSeconds);
    }

    /// <summary>The dip's gain now: 1 when none.</summary>
    public float DuckGain(double now)
    {
        if (now < duckStart) return 1f;
        double depth;
        if (now < duckStart + DuckAttackSeconds) depth = (now - duckStart) / DuckAttackSeconds;
        else if (now < duckEnd) depth = 1;
        else depth = 1 - Math.Min(1, (now - duckEnd) / DuckReleaseSeconds);
        return (float)(1 - depth * (1 - DuckLevel));
    }

    /// <summary>Moves the window and mute fades on by one frame.</summary>
    public void Advance(float deltaTime, bool heard, bool muted)
    {
        presenceGain = Toward(presenceGain, heard ? 1f : 0f, deltaTime / PresenceFadeSeconds);
        muteGain = Toward(muteGain, muted ? 0f : 1f, deltaTime / MuteRampSeconds);
    }

    /// <summary>The volumes of the smog and the clear layer now, at this music volume.</summary>
    public (float Smog, float Clear) Volumes(double now, float musicVolume)
    {
        float level = musicVolume * presenceGain * muteGain * DuckGain(now);
        float clear = (float)Mood(now);
        return (level * (1 - clear), level * clear);
    }

    private static float Toward(float value, float target, float step)
        => value < target ? Math.Min(target, value + step) : Math.Max(target, value - step);
}
