namespace Verdelle.Sound.Core;

/// <summary>A fixed delay of whole samples: read what was written that many samples ago, then write.</summary>
public sealed class DelayLine
{
    private readonly double[] buffer;
    private int position;

    public DelayLine(int delaySamples) => buffer = new double[Math.Max(1, delaySamples)];

    public double Read() => buffer[position];

    public void Write(double value)
    {
        buffer[position] = value;
        position = position + 1 == buffer.Length ? 0 : position + 1;
    }
}
