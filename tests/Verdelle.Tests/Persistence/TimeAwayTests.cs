/*
 * Checks how many seconds away the game counts at load, worked out from the local moment stored as
 * text under "SaveDateTime" and the clock's present reading. Each test encodes or plants that text
 * in its own world and, where the span matters, moves the manual clock before LoadPlayerDataPrefs
 * reads both.
 */
using Verdelle.Persistence;
using Verdelle.Platform.Services;

namespace Verdelle.Tests.Persistence;

/// <summary>
/// TZ and the static fields of LoadPlayerDataPrefs belong to the whole process, so these tests
/// share a collection, whose members xUnit does not run side by side.
/// </summary>
[Collection(ProcessWideState.Name)]
public sealed class TimeAwayTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private ManualWallClock Clock => (ManualWallClock)world.Services.WallClock;

    [Theory]
    // Berlin: clocks go forward at 02:00 on 29 March and back at 03:00 on 25 October 2026.
    [InlineData("2026-03-29T01:30:00", "2026-03-29T03:30:00", 3600)]
    [InlineData("2026-10-25T01:30:00", "2026-10-25T03:30:00", 3 * 3600)]
    [InlineData("2026-10-25T02:30:00", "2026-10-25T03:30:00", 3600)]   // saved in the repeated hour
    [InlineData("2026-07-01T10:00:00", "2026-07-01T10:10:00", 600)]
    public void TheTimeAwayIsRealTimeAcrossADaylightSavingChange(string savedAt, string loadedAt, float expectedSeconds)
    {
        using var zone = new TimeZoneScope("Europe/Berlin");
        // Without daylight saving rules the first case would give 7200 instead of 3600, so a
        // missing zone fails here under its own message.
        Assert.True(TimeZoneInfo.Local.SupportsDaylightSavingTime, "the Berlin zone is not installed");
        // 02:30 on 25 October comes twice; .NET takes such a local time as the later,
        // standard-time one, which leaves 3600 seconds until 03:30.
        Clock.Now = DateTime.SpecifyKind(DateTime.Parse(savedAt, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);
        world.Services.Preferences.SetString("SaveDateTime", SaveMoment.Encode(world.Services.WallClock.Now));
        Clock.Now = DateTime.SpecifyKind(DateTime.Parse(loadedAt, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);

        Assert.Equal(expectedSeconds, LoadPlayerDataPrefs.GetIdleTime());
        Assert.Equal(Clock.Now, LoadPlayerDataPrefs.currentDate);
    }

    [Fact]
    public void TheSavedMomentIsTheNegativeLocalFormOfNow()
    {
        string text = SaveMoment.Encode(world.Services.WallClock.Now);

        // ToBinary sets the top bit for a local time, which makes the signed 64-bit number
        // negative.
        Assert.StartsWith("-", text);
        Assert.Equal(world.Services.WallClock.Now.ToBinary(), long.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(null)]                        // never saved
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("-99999999999999999999")]     // beyond 64 bits
    [InlineData("-1")]                        // the local mark with ticks past the last date
    [InlineData("-4611686018427387904")]      // bit 62 set
    [InlineData("638000000000000000")]        // no local mark: not the stored form
    public void ASaveMomentThatCannotBeReadMeansNoTimeAway(string? stored)
    {
        if (stored != null) world.Services.Preferences.SetString("SaveDateTime", stored);

        Assert.Equal(0f, LoadPlayerDataPrefs.GetIdleTime());
        // Zero seconds could also mean that no time had passed; the log entry shows that the text
        // was refused.
        Assert.True(world.Services.Log.Memory.Contains(LogLevel.Information, "exception caught...  We will start a new game."));
    }
}
