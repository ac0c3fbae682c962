namespace Verdelle.Platform.Services;

/// <summary>Random integers in a half-open range [min, max).</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
}

public sealed class SystemRandomSource : IRandomSource
{
    private readonly Random random;

    public SystemRandomSource(int seed) => random = new Random(seed);

    public SystemRandomSource() => random = new Random();

    /// <summary>An empty or inverted range yields its lower bound.</summary>
    public int Range(int minInclusive, int maxExclusive)
        => maxExclusive <= minInclusive ? minInclusive : random.Next(minInclusive, maxExclusive);
}

/// <summary>Where random numbers come from: one shared generator, and new generators on request.</summary>
public sealed class RandomServices
{
    private int created;
    private readonly int? seed;

    /// <param name="seed">Seeds the shared generator and every new one (each new one gets the next seed); null: the clock.</param>
    public RandomServices(int? seed = null)
    {
        this.seed = seed;
        Shared = seed is { } s ? new SystemRandomSource(s) : new SystemRandomSource();
    }

    public IRandomSource Shared { get; set; }

    /// <summary>Makes the generators that would be "seeded from the clock"; replaceable in tests.</summary>
    public Func<IRandomSource>? NewGeneratorFactory { get; set; }

    /// <summary>From the shared generator: minInclusive ≤ n &lt; maxExclusive.</summary>
    public int Range(int minInclusive, int maxExclusive) => Shared.Range(minInclusive, maxExclusive);

    public IRandomSource CreateClockSeeded()
    {
        if (NewGeneratorFactory != null) return NewGeneratorFactory();
        created++;
        return seed is { } s ? new SystemRandomSource(unchecked(s + created)) : new SystemRandomSource(Environment.TickCount ^ created);
    }
}
