using System.Globalization;

namespace Verdelle.Core;

/// <summary>
/// Writes a text in the culture it was meant for: a label written when it is read uses the conventions of the
/// moment its figure changed. Switches only when that culture is not the current one, and switches back at the end.
/// </summary>
public readonly ref struct WrittenInCulture
{
    private readonly CultureInfo? previous;

    public WrittenInCulture(CultureInfo? culture)
    {
        previous = null;
        if (culture == null || ReferenceEquals(culture, CultureInfo.CurrentCulture)) return;
        previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
    }

    public void Dispose()
    {
        if (previous != null) CultureInfo.CurrentCulture = previous;
    }
}
