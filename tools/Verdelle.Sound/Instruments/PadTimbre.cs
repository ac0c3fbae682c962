namespace Verdelle.Sound.Instruments;

/// <summary>
/// A breath-like sustained tone: a few detuned voices of a soft harmonic spectrum (each harmonic at 1/n,
/// damped above the brightness), swelling in and fading out slowly.
/// </summary>
/// <param name="EvenHarmonics">level of the even harmonics against the odd ones (below 1 sounds hollow, reed-like).</param>
/// <param name="DetuneCents">the outer voices sit this far either side of the pitch, for a slow chorus.</param>
public sealed record PadTimbre(
    double BrightnessHz,
    double EvenHarmonics,
    int Voices,
    double DetuneCents,
    double AttackSeconds,
    double ReleaseSeconds,
    int MaxHarmonics = 24);
