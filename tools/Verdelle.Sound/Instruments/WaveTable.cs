using Verdelle.Sound.Core;

namespace Verdelle.Sound.Instruments;

/// <summary>One cycle of a tone built from harmonics, read back at any pitch with linear interpolation.</summary>
public sealed class WaveTable
{
    private const int Size = 4096;
    private readonly double[] cycle = new double[Size + 1];

    /// <param name="harmonicGains">level of harmonic n + 1 at index n.</param>
    /// <param name="seed">spreads the harmonics' starting phases, so their peaks do not all line up.</param>
    public WaveTable(IReadOnlyList<double> harmonicGains, ulong seed)
    {
        var phases = new NoiseSource(seed);
        for (int n = 0; n < harmonicGains.Count; n++)
        {
            double gain = harmonicGains[n];
            double start = phases.NextUnit();
            if (gain == 0.0)
            {
                continue;
            }

            for (int i = 0; i < Size; i++)
            {
                cycle[i] += gain * SoundMath.SinTurns(start + (double)(n + 1) * i / Size);
            }
        }

        cycle[Size] = cycle[0];
    }

    /// <summary>The tone at a phase in turns, kept within [0, 1).</summary>
    public double Read(double phase)
    {
        double position = phase * Size;
        int index = (int)position;
        double fraction = position - index;
        return cycle[index] + fraction * (cycle[index + 1] - cycle[index]);
    }
}
