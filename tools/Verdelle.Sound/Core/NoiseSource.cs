namespace Verdelle.Sound.Core;

/// <summary>Seeded white noise from a 64-bit mixing generator: the same seed gives the same noise everywhere.</summary>
public sealed class NoiseSource
{
    private ulong state;

    public NoiseSource(ulong seed) => state = seed;

    /// <summary>The next value, evenly spread over [−1, 1).</summary>
    public double Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        z ^= z >> 31;
        return (z >> 11) * (2.0 / 9007199254740992.0) - 1.0;
    }

    /// <summary>The next value, evenly spread over [0, 1).</summary>
    public double NextUnit() => 0.5 * (Next() + 1.0);

}
