using System.Globalization;

namespace Verdelle.Persistence;

/// <summary>
/// The per-venture and per-upgrade keys: a prefix followed by the 1-based position in its list. Built once per
/// position and reused, so the autosave builds no strings. Shared by every game in the process, so growing the
/// table publishes a new array under a lock and readers never see a half-grown one.
/// </summary>
internal sealed class PositionKeys
{
    private readonly string prefix;
    private readonly object growing = new();
    private volatile string[] keys = [];

    public PositionKeys(string prefix) => this.prefix = prefix;

    public string this[int position]
    {
        get
        {
            var known = keys;
            if (position <= known.Length) return known[position - 1];
            lock (growing)
            {
                known = keys;
                if (position > known.Length)
                {
                    var grown = new string[Math.Max(position, known.Length * 2)];
                    known.CopyTo(grown, 0);
                    for (int i = known.Length; i < grown.Length; i++) grown[i] = prefix + (i + 1).ToString(CultureInfo.InvariantCulture);
                    keys = known = grown;
                }
                return known[position - 1];
            }
        }
    }
}
