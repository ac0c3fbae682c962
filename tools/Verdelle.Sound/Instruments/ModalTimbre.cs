namespace Verdelle.Sound.Instruments;

/// <summary>One resonance of a struck thing: its frequency against the fundamental, level and ring time.</summary>
public readonly record struct Partial(double Ratio, double Gain, double DecaySeconds);

/// <summary>
/// How a struck or plucked thing (a bar, a tine, a glass, a block of wood) sounds: its partials, how softly
/// it is struck, how quickly its highs fade and a breath of strike noise.
/// </summary>
/// <param name="AttackSeconds">time to reach full level; never zero, so nothing starts with a click.</param>
/// <param name="BrightnessHz">partials far above this are damped (a soft mallet, a felt tip).</param>
/// <param name="ReferenceHz">the pitch the decay times are given for; higher notes ring shorter.</param>
/// <param name="StartPitchRatio">the pitch starts this much higher and settles (a knock on wood).</param>
/// <param name="StrikeNoiseGain">level of the short noise of the strike, against the first partial.</param>
public sealed record ModalTimbre(
    IReadOnlyList<Partial> Partials,
    double AttackSeconds,
    double BrightnessHz,
    double ReferenceHz,
    double StartPitchRatio = 1.0,
    double PitchSettleSeconds = 0.01,
    double StrikeNoiseGain = 0.0,
    double StrikeNoiseSeconds = 0.004);
