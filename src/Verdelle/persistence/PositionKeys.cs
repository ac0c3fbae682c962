using System.Globalization;

namespace Verdelle.Persistence;

/// <summary>
/// The per-venture and per-upgrade keys: a prefix followed by the 1-based position in its list. Built once per
/// position and reused, so the autosave builds no strings.
/// </summary>
internal sealed class PositionKeys
{
    private readonly string prefix;
    private readonly List<string> keys = new();

    public PositionKeys(string prefix) => this.prefix = prefix;

    public string this[int position]
    {
        get
        {
            while (keys.Count < position) keys.Add(prefix + (keys.Count + 1).ToString(CultureInfo.InvariantCulture));
            return keys[position - 1];
        }
    }
}
