namespace Verdelle.Audio;

/// <summary>
/// Keeps payouts from chattering: the payouts that arrive are held and go out as one chime when the last chime is
/// far enough back, so fast or many ventures give at most a few chimes a second, each standing for all it merged.
/// </summary>
public sealed class PayoutLimiter
{
    /// <summary>At most three payout chimes a second.</summary>
    public const double MinimumSpacing = 1.0 / 3.0;

    private double lastChime = double.NegativeInfinity;
    private int held;

    /// <summary>Payouts waiting for their chime.</summary>
    public int Held => held;

    public void Arrive() => held++;

    /// <summary>How many payouts the chime due now stands for; 0 when none is due.</summary>
    public int TakeDue(double now)
    {
        if (held == 0 || now - lastChime < MinimumSpacing - 1e-9) return 0;
        int merged = held;
        held = 0;
        lastChime = now;
        return merged;
    }

    /// <summary>Forgets the payouts waiting (they were not to be heard).</summary>
    public void Drop() => held = 0;
}
