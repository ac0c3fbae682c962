namespace Verdelle.Sound.Core;

/// <summary>
/// A small room: eight damped feedback combs in parallel and four all-passes in series, with delays chosen
/// as primes so their echoes never line up. Returns the dry signal plus the wet room at the given level.
/// </summary>
public sealed class Reverb : ISampleProcess
{
    private static readonly int[] CombDelaysAt44k = { 1103, 1181, 1277, 1361, 1433, 1499, 1571, 1637 };
    private static readonly int[] AllPassDelaysAt44k = { 557, 439, 337, 227 };
    private const double AllPassFeedback = 0.5;

    private readonly DelayLine[] combs;
    private readonly double[] combLows;
    private readonly DelayLine[] allPasses;
    private readonly double feedback;
    private readonly double damping;
    private readonly double wet;
    private readonly double dry;

    /// <param name="size">0 to 1: how long the room rings (comb feedback 0.7 to 0.95).</param>
    /// <param name="darkness">0 to 1: how much each reflection loses its highs.</param>
    /// <param name="wet">level of the room against the dry sound.</param>
    public Reverb(int sampleRate, double size, double darkness, double wet, double dry = 1.0)
    {
        double scale = sampleRate / 44100.0;
        combs = CombDelaysAt44k.Select(d => new DelayLine((int)Math.Round(d * scale))).ToArray();
        combLows = new double[combs.Length];
        allPasses = AllPassDelaysAt44k.Select(d => new DelayLine((int)Math.Round(d * scale))).ToArray();
        feedback = 0.7 + 0.25 * size;
        damping = darkness;
        // Scaled so that 'wet' is roughly the room's loudness against the dry sound, whatever the size.
        this.wet = wet * Math.Sqrt((1.0 - feedback * feedback) / combs.Length);
        this.dry = dry;
    }

    public double Next(double input)
    {
        double sum = 0.0;
        for (int i = 0; i < combs.Length; i++)
        {
            double delayed = combs[i].Read();
            combLows[i] = delayed + damping * (combLows[i] - delayed);
            combs[i].Write(input + feedback * combLows[i]);
            sum += delayed;
        }

        for (int i = 0; i < allPasses.Length; i++)
        {
            double delayed = allPasses[i].Read();
            double written = sum + AllPassFeedback * delayed;
            allPasses[i].Write(written);
            sum = delayed - AllPassFeedback * written;
        }

        return dry * input + wet * sum;
    }
}
