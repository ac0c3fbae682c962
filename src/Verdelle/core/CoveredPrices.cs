namespace Verdelle.Core;

/// <summary>
/// How many of a set of prices the balance covers (a price of at most the balance), among those still on offer:
/// the prices are sorted once, so the count at each change of the balance is a binary search, however many there are.
/// </summary>
public sealed class CoveredPrices
{
    private readonly List<double> offered = new();

    /// <summary>The prices on offer, in any order; a price that is not a number is never covered.</summary>
    public void Offer(IEnumerable<double> prices)
    {
        offered.Clear();
        foreach (var price in prices)
            if (!double.IsNaN(price)) offered.Add(price);
        offered.Sort();
    }

    /// <summary>How many of the prices on offer are at most <paramref name="balance"/>.</summary>
    public int Covered(double balance)
    {
        int low = 0, high = offered.Count;
        while (low < high)
        {
            int middle = (low + high) >>> 1;
            if (offered[middle] <= balance) low = middle + 1;
            else high = middle;
        }
        return low;
    }
}
