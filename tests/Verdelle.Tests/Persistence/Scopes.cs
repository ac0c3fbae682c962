using System.Globalization;

namespace Verdelle.Tests.Persistence;

/// <summary>Runs a test under another current culture (the device's language setting) and puts the old one back.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}

/// <summary>Runs a test in another local time zone (through TZ, read again once the cache is cleared) and puts the old one back.</summary>
public sealed class TimeZoneScope : IDisposable
{
    private readonly string? previous = Environment.GetEnvironmentVariable("TZ");

    public TimeZoneScope(string zoneId)
    {
        Environment.SetEnvironmentVariable("TZ", zoneId);
        TimeZoneInfo.ClearCachedData();
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", previous);
        TimeZoneInfo.ClearCachedData();
    }
}
