/*
 * Sends samples through one delay line whose smoothed output is fed back with the input, so an
 * instance carries one stream's history and needs its samples in order.
 */
namespace Verdelle.Sound.Core;

/// <summary>A soft tape-like echo: each repeat quieter and darker than the one before.</summary>
public sealed class Echo : ISampleProcess
{
    private readonly DelayLine line;
    private readonly double feedback;
    private readonly double level;
    private readonly double darkening;
    private double low;

    public Echo(int delaySamples, double feedback, double level, double darkening)
    {
        line = new DelayLine(delaySamples);
        this.feedback = feedback;
        this.level = level;
        this.darkening = darkening;
    }

    public double Next(double input)
    {
        double delayed = line.Read();
        // A darkening of 0 passes the delayed sample unchanged; nearer 1, more of the previous
        // value remains.
        low = delayed + darkening * (low - delayed);
        line.Write(input + feedback * low);
        return input + level * low;
    }
}
