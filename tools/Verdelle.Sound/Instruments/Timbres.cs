namespace Verdelle.Sound.Instruments;

/// <summary>The struck and plucked instruments of the game's sound, from the soft tick to the glass bell.</summary>
public static class Timbres
{
    /// <summary>A rosewood bar under a yarn mallet: a warm fundamental and the bar's tuned fourth and tenth partials.</summary>
    public static readonly ModalTimbre Marimba = new(
        new Partial[] { new(1.0, 1.0, 0.55), new(3.93, 0.22, 0.09), new(9.2, 0.05, 0.03) },
        AttackSeconds: 0.004, BrightnessHz: 2600.0, ReferenceHz: 440.0, StrikeNoiseGain: 0.05);

    /// <summary>A thumb-piano tine: a long pure tone, a faint octave from the box and a quick metallic overtone.</summary>
    public static readonly ModalTimbre Kalimba = new(
        new Partial[] { new(1.0, 1.0, 0.8), new(2.0, 0.06, 0.3), new(5.9, 0.12, 0.07) },
        AttackSeconds: 0.003, BrightnessHz: 3200.0, ReferenceHz: 600.0, StrikeNoiseGain: 0.03);

    /// <summary>A glass struck with a felt beater: slightly inharmonic partials that ring long and clear.</summary>
    public static readonly ModalTimbre Glass = new(
        new Partial[] { new(1.0, 1.0, 1.1), new(2.76, 0.28, 0.45), new(5.40, 0.08, 0.2), new(8.93, 0.025, 0.1) },
        AttackSeconds: 0.006, BrightnessHz: 3600.0, ReferenceHz: 800.0);

    /// <summary>A small block of hard wood tapped with a fingertip: short, hollow, a pitch that drops as it settles.</summary>
    public static readonly ModalTimbre Wood = new(
        new Partial[] { new(1.0, 1.0, 0.018), new(2.61, 0.35, 0.011), new(4.3, 0.12, 0.006) },
        AttackSeconds: 0.0025, BrightnessHz: 2400.0, ReferenceHz: 800.0,
        StartPitchRatio: 1.08, PitchSettleSeconds: 0.008, StrikeNoiseGain: 0.12, StrikeNoiseSeconds: 0.003);

    /// <summary>Wood wrapped in felt: a low, dull knock with almost no ring (the sound of "not now").</summary>
    public static readonly ModalTimbre FeltKnock = new(
        new Partial[] { new(1.0, 1.0, 0.028), new(2.3, 0.25, 0.012) },
        AttackSeconds: 0.003, BrightnessHz: 700.0, ReferenceHz: 220.0,
        StartPitchRatio: 1.12, PitchSettleSeconds: 0.012, StrikeNoiseGain: 0.05, StrikeNoiseSeconds: 0.004);

    /// <summary>A deep, round plucked bass for the music: almost a sine, with a soft second harmonic.</summary>
    public static readonly ModalTimbre SoftBass = new(
        new Partial[] { new(1.0, 1.0, 1.8), new(2.0, 0.25, 0.7), new(3.0, 0.06, 0.3) },
        AttackSeconds: 0.012, BrightnessHz: 600.0, ReferenceHz: 73.4);
}
