/*
 * Lists the sounds the tool can make, each as a design that pairs a name and sample rate with a
 * delegate. Building the list synthesises nothing: the delegate runs when SoundFile.Synthesise
 * calls it, possibly alongside others, so it must not rely on another sound having been made
 * first. The name is also the file name and the text that --only searches, so a renamed entry is
 * written to a new file and the old one stays in the folder.
 */
using Verdelle.Sound.Effects;
using Verdelle.Sound.Music;

namespace Verdelle.Sound;

/// <summary>
/// Picks the loudness that SoundReport prints: the sounding part's RMS for Effect, the RMS of the
/// whole length for Music.
/// </summary>
public enum SoundKind
{
    Effect,
    Music,
}

/// <summary>One sound file the game uses: its name, what it is, its sample rate and how to make it.</summary>
public sealed record SoundDesign(string Name, SoundKind Kind, int SampleRate, Func<short[]> Synthesise)
{
    public string FileName => Name + ".wav";
}

/// <summary>Every sound the game uses, in a fixed order.</summary>
public static class SoundCatalog
{
    public static IReadOnlyList<SoundDesign> All() => new SoundDesign[]
    {
        Effect("tap", InterfaceSounds.Tap),
        Effect("payout_1", () => RewardSounds.Payout(1)),
        Effect("payout_2", () => RewardSounds.Payout(2)),
        Effect("payout_3", () => RewardSounds.Payout(3)),
        Effect("payout_4", () => RewardSounds.Payout(4)),
        Effect("buy_one", RewardSounds.BuyOne),
        Effect("buy_many", RewardSounds.BuyMany),
        Effect("hire", RewardSounds.Hire),
        Effect("upgrade", RewardSounds.Upgrade),
        Effect("milestone", RewardSounds.Milestone),
        Effect("heal", EarthSounds.Heal),
        Effect("spirit_healed", EarthSounds.SpiritHealed),
        Effect("restart", EarthSounds.Restart),
        Effect("video_start", VideoSounds.Start),
        Effect("video_finish", VideoSounds.Finish),
        Effect("refused", InterfaceSounds.Refused),
        Effect("sheet_open", InterfaceSounds.SheetOpen),
        Effect("sheet_close", InterfaceSounds.SheetClose),
        Music(MusicMood.Smog),
        Music(MusicMood.Clear),
    };

    /// <summary>
    /// The rate only labels the samples for the WAV encoder and the duration; the delegate has to
    /// produce them at that rate already.
    /// </summary>
    private static SoundDesign Effect(string name, Func<short[]> synthesise) =>
        new(name, SoundKind.Effect, EffectTrack.SampleRate, synthesise);

    private static SoundDesign Music(MusicMood mood) =>
        new(mood.Name, SoundKind.Music, LoopClock.SampleRate, () => MusicLoop.Render(mood));
}
