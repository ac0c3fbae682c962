namespace Verdelle.Audio;

/// <summary>The effects the game plays, one for each thing a player does or sees happen.</summary>
public enum GameSound
{
    Tap,
    Payout,
    BuyOne,
    BuyMany,
    Hire,
    Upgrade,
    Milestone,
    Heal,
    SpiritHealed,
    Restart,
    VideoStart,
    VideoFinish,
    Refused,
    SheetOpen,
    SheetClose,
}

/// <summary>The files of each effect and how much each one matters when several arrive at once.</summary>
public static class GameSounds
{
    /// <summary>The payout chime's pitch variants, in the order they take turns: never the same one twice running.</summary>
    public static readonly string[] PayoutVariants = ["payout_1", "payout_3", "payout_2", "payout_4", "payout_3", "payout_1", "payout_4", "payout_2"];

    public const string SmogMusic = "music_smog";
    public const string ClearMusic = "music_clear";

    /// <summary>Every effect file, each once.</summary>
    public static IEnumerable<string> EffectFiles()
    {
        foreach (var sound in Enum.GetValues<GameSound>())
        {
            if (sound == GameSound.Payout)
                foreach (var variant in PayoutVariants.Distinct()) yield return variant;
            else yield return FileOf(sound);
        }
    }

    /// <summary>The file of an effect (a payout's first variant for the payout).</summary>
    public static string FileOf(GameSound sound) => sound switch
    {
        GameSound.Tap => "tap",
        GameSound.Payout => PayoutVariants[0],
        GameSound.BuyOne => "buy_one",
        GameSound.BuyMany => "buy_many",
        GameSound.Hire => "hire",
        GameSound.Upgrade => "upgrade",
        GameSound.Milestone => "milestone",
        GameSound.Heal => "heal",
        GameSound.SpiritHealed => "spirit_healed",
        GameSound.Restart => "restart",
        GameSound.VideoStart => "video_start",
        GameSound.VideoFinish => "video_finish",
        GameSound.Refused => "refused",
        GameSound.SheetOpen => "sheet_open",
        GameSound.SheetClose => "sheet_close",
        _ => throw new ArgumentOutOfRangeException(nameof(sound)),
    };

    /// <summary>
    /// How big a moment the sound marks: in one frame a sound gives way to a bigger one already started (the
    /// spirit's cadence covers the bloom of the area that healed it, a milestone covers the purchase).
    /// </summary>
    public static int Weight(GameSound sound) => sound switch
    {
        GameSound.SpiritHealed => 3,
        GameSound.Milestone or GameSound.Heal or GameSound.Restart => 2,
        GameSound.BuyOne or GameSound.BuyMany or GameSound.Hire or GameSound.Upgrade
            or GameSound.VideoStart or GameSound.VideoFinish => 1,
        _ => 0,
    };
}
