using System.Globalization;

namespace Verdelle.Data;

/// <summary>
/// The entries one generation drew from a list, so that a list that runs out can be used again in turn, in the
/// order its entries were first drawn: icons as they are, names with the number of the round after them
/// ("Sun Up 2", "Sun Up 3"), so that no two ventures share a name.
/// </summary>
public sealed class EntryRounds(bool numbered)
{
    private readonly List<string> firstRound = new();
    private long reused;

    /// <summary>Entries drawn before the list ran out.</summary>
    public int Distinct => firstRound.Count;

    /// <summary>Entries given again after the list ran out.</summary>
    public long Reused => reused;

    /// <summary>The most times one entry was given, counting its first draw.</summary>
    public long MostUses => firstRound.Count == 0 ? 0 : 1 + (reused + firstRound.Count - 1) / firstRound.Count;

    public bool CanReuse => firstRound.Count > 0;

    public void Drawn(string entry) => firstRound.Add(entry);

    /// <summary>The next entry again, in turn.</summary>
    public string Next()
    {
        if (firstRound.Count == 0) throw new InvalidOperationException("Nothing was drawn that could be used again.");
        var entry = firstRound[(int)(reused % firstRound.Count)];
        long round = reused / firstRound.Count + 2;
        reused++;
        return numbered ? entry + " " + round.ToString(CultureInfo.InvariantCulture) : entry;
    }

    public void Clear()
    {
        firstRound.Clear();
        reused = 0;
    }
}
