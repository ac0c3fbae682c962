namespace Verdelle.Audio;

/// <summary>
/// Decides what the player hears: each thing that happens asks for its effect once, and the director plays it,
/// or not. Nothing plays before the game runs, while muted or while the window is minimised; payouts are merged
/// and spaced (<see cref="PayoutLimiter"/>); in one frame a sound gives way to a bigger one already started; and
/// every sound is fitted under a ceiling, so that all that sounds at once, music included, can never clip. The
/// music's mix (<see cref="MusicMix"/>) is set on the sound service every frame.
/// </summary>
public sealed class SoundDirector
{
    /// <summary>What everything sounding at once can reach, peaks added, stays at most this (−1 dBFS).</summary>
    public const float Ceiling = 0.891f;

    public const int MaxVoices = 6;

    /// <summary>A sound is played up to this much quieter (−6 dB) to fit under the ceiling; past that it is left out.</summary>
    public const float SmallestFit = 0.5f;

    /// <summary>A merged payout chime is this much louder for each doubling of the payouts it stands for, up to the most.</summary>
    public const float MergeBoostPerDoubling = 1.5f;
    public const float MostMergeBoost = 3f;

    private readonly Engine engine;
    private readonly SoundSettings settings;
    private readonly SoundCatalog catalog;
    private readonly Func<bool> gameRunning;
    private readonly Voice[] voices = new Voice[MaxVoices];
    private readonly float loudestMusicPeak;
    private int payoutTurn;
    private long moment = -1;
    private int momentWeight;

    // A sound that is playing: when it started, at what volume, and its file's figures.
    private record struct Voice(double StartedAt, float Volume, WaveFacts? Facts);

    public SoundDirector(Engine engine, SoundSettings settings, SoundCatalog catalog, Func<bool> gameRunning)
    {
        this.engine = engine;
        this.settings = settings;
        this.catalog = catalog;
        this.gameRunning = gameRunning;
        loudestMusicPeak = Math.Max(catalog[GameSounds.SmogMusic].Peak, catalog[GameSounds.ClearMusic].Peak);
        Music = new MusicMix(settings.Muted.Value);
    }

    public SoundSettings Settings => settings;
    public MusicMix Music { get; }
    public PayoutLimiter Payouts { get; } = new();

    private ISoundService Service => engine.Sound;
    private double Now => engine.Clock.TimeSinceStart;

    /// <summary>Whether an effect asked for now may be heard at all.</summary>
    public bool EffectsHeard
        => gameRunning() && !settings.Muted.Value && settings.EffectsVolume.Value > 0 && Service.Presence != WindowPresence.Minimised;

    /// <summary>Something happened: its effect plays now, or (a payout) with the next chime, or not at all.</summary>
    public void Play(GameSound sound)
    {
        if (!EffectsHeard) return;
        if (sound == GameSound.Payout)
        {
            Payouts.Arrive();
            return;
        }
        long frame = engine.Clock.FrameCount;
        int weight = GameSounds.Weight(sound);
        if (frame == moment && weight < momentWeight) return;
        var file = GameSounds.FileOf(sound);
        if (!Start(file, 1f)) return;
        if (frame != moment || weight > momentWeight) (moment, momentWeight) = (frame, weight);
        if (sound == GameSound.SpiritHealed) Music.Duck(Now, catalog[file].Seconds);
    }

    /// <summary>The sky's cloud layer changed (0 heavy smog … 5 clear); the saved sky, set while the game starts, needs no glide.</summary>
    public void SetSky(int cloudLayer)
    {
        if (gameRunning()) Music.SetSky(cloudLayer, Now);
        else Music.StartAt(cloudLayer);
    }

    /// <summary>Once a frame: the payout chime that is due, and the music's volumes.</summary>
    public void Update()
    {
        double now = Now;
        if (!EffectsHeard) Payouts.Drop();
        else if (Payouts.TakeDue(now) is var merged and > 0)
            Start(GameSounds.PayoutVariants[payoutTurn++ % GameSounds.PayoutVariants.Length], MergeBoost(merged));

        var service = Service;
        Music.Advance(engine.Clock.DeltaTime, service.Presence == WindowPresence.Foreground, settings.Muted.Value);
        var (smog, clear) = Music.Volumes(now, settings.MusicVolume.Value);
        service.SetMusicLayer(GameSounds.SmogMusic, smog);
        service.SetMusicLayer(GameSounds.ClearMusic, clear);
    }

    /// <summary>How much louder a chime that stands for this many payouts plays.</summary>
    public static float MergeBoost(int payouts)
    {
        double decibels = Math.Min(MostMergeBoost, MergeBoostPerDoubling * Math.Log2(Math.Max(1, payouts)));
        return (float)Math.Pow(10, decibels / 20);
    }

    /// <summary>The loudest the music can be while the effects now sounding last: its volume at the loudest mood, no dip.</summary>
    private float MusicPeakBound => settings.Muted.Value ? 0 : settings.MusicVolume.Value * loudestMusicPeak;

    private bool Start(string file, float boost)
    {
        double now = Now;
        float room = Ceiling - MusicPeakBound;
        int free = -1;
        for (int i = 0; i < voices.Length; i++)
        {
            // What a playing sound can still reach from now on, not its first peak: a pluck leaves room as it fades.
            float still = voices[i].Facts is { } playing ? playing.PeakFrom(now - voices[i].StartedAt) * voices[i].Volume : 0f;
            if (still > 0) room -= still;
            else if (free < 0) free = i;
        }
        if (free < 0) return false;

        var facts = catalog[file];
        float volume = Math.Min(1f, settings.EffectsVolume.Value * boost);
        float peak = facts.Peak * volume;
        if (peak > room)
        {
            float fit = room / peak;
            if (fit < SmallestFit) return false;
            volume *= fit;
        }
        Service.Play(file, SoundGroup.Effects, volume);
        voices[free] = new Voice(now, volume, facts);
        return true;
    }
}
