using Verdelle.Sound.Instruments;

namespace Verdelle.Sound.Music;

/// <summary>
/// How the one score is played: which voices join, how bright they are and what air is around them. The
/// smog and clear moods differ only here, so the game can cross-fade between them at any moment.
/// </summary>
public sealed record MusicMood(
    string Name,
    PadTimbre Pad,
    double PadGain,
    double UpperPadGain,
    double BassGain,
    IReadOnlyList<(int Eighth, int ChordNote)> MarimbaPattern,
    double MarimbaGain,
    double MarimbaBrightness,
    double MelodyGain,
    double BellGain,
    double BirdGain,
    double AirGain,
    bool AirIsWind,
    double RoomSize,
    double RoomDarkness,
    double RoomWet,
    double LoudnessDecibels)
{
    /// <summary>Hazy and low: a dark pad, a muffled marimba far apart, the bass, and a dull hum of haze.</summary>
    public static readonly MusicMood Smog = new(
        "music_smog", Pads.Haze, PadGain: 0.28, UpperPadGain: 0.0, BassGain: 0.5,
        Score.SparsePattern, MarimbaGain: 0.32, MarimbaBrightness: 0.3,
        MelodyGain: 0.0, BellGain: 0.0, BirdGain: 0.0, AirGain: 0.7, AirIsWind: false,
        RoomSize: 0.8, RoomDarkness: 0.75, RoomWet: 0.7, LoudnessDecibels: -31.0);

    /// <summary>Opened up: the pad bright with a voice above, the full marimba, a kalimba tune with echoes, bells, birds and a breeze.</summary>
    public static readonly MusicMood Clear = new(
        "music_clear", Pads.Open, PadGain: 0.22, UpperPadGain: 0.08, BassGain: 0.5,
        Score.FullPattern, MarimbaGain: 0.32, MarimbaBrightness: 0.9,
        MelodyGain: 0.45, BellGain: 0.25, BirdGain: 0.25, AirGain: 0.45, AirIsWind: true,
        RoomSize: 0.7, RoomDarkness: 0.45, RoomWet: 0.55, LoudnessDecibels: -29.0);
}
