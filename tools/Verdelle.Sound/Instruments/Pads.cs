namespace Verdelle.Sound.Instruments;

/// <summary>The sustained, breath-like tones.</summary>
public static class Pads
{
    /// <summary>A warm swell under the bigger effects (milestone, heal, the spirit's cadence).</summary>
    public static readonly PadTimbre Warm = new(BrightnessHz: 1500.0, EvenHarmonics: 0.6, Voices: 3, DetuneCents: 7.0,
        AttackSeconds: 0.3, ReleaseSeconds: 0.6);

    /// <summary>The music's pad in smog: dark and close, as if heard through haze.</summary>
    public static readonly PadTimbre Haze = new(BrightnessHz: 520.0, EvenHarmonics: 0.5, Voices: 3, DetuneCents: 9.0,
        AttackSeconds: 2.2, ReleaseSeconds: 2.8);

    /// <summary>The music's pad under a clear sky: the same voices, open and airy.</summary>
    public static readonly PadTimbre Open = new(BrightnessHz: 1700.0, EvenHarmonics: 0.7, Voices: 3, DetuneCents: 6.0,
        AttackSeconds: 2.2, ReleaseSeconds: 2.8);
}
