/*
 * Pins the two ways TimeSpanText writes a number of seconds. Format rounds to a whole second and
 * names the largest units, and Shown gives a value that is equal for two spans exactly when their
 * Format texts are equal. Precise cuts fractions off and keeps seconds beside minutes. The tests
 * fix the culture so that the machine's settings don't matter.
 */
using Verdelle.Core;

namespace Verdelle.Tests.Economy;

public sealed class TimeSpanTextTests
{
    /// <summary>
    /// Seconds are rounded before the unit is chosen: 59.6 becomes 60 and reads "1 min", and
    /// 28799.7 reads as 8 hours. Smaller units are then cut off, so 239 stays at 3 min.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0 s")]
    [InlineData(-5.0, "0 s")]
    [InlineData(11.4, "11 s")]
    [InlineData(12.0, "12 s")]
    [InlineData(59.6, "1 min")]
    [InlineData(180.0, "3 min")]
    [InlineData(239.0, "3 min")]
    [InlineData(3599.0, "59 min")]
    [InlineData(28800.0, "8 h 0 min")]
    [InlineData(28829.0, "8 h 0 min")]
    [InlineData(28799.7, "8 h 0 min")]
    [InlineData(45296.0, "12 h 34 min")]
    [InlineData(190800.0, "2 d 5 h")]
    [InlineData(1e12, "1000+ d")]
    [InlineData(double.PositiveInfinity, "1000+ d")]
    [InlineData(double.NaN, "")]
    public void ASpanReadsInItsLargestUnits(double seconds, string expected)
    {
        using var culture = new CultureScope("en-US");
        Assert.Equal(expected, TimeSpanText.Format(seconds));
    }

    /// <summary>
    /// 12.2 and 12.4 both round to 12, while 185 and 230 both fall within the fourth minute; 245
    /// has reached 4 min.
    /// </summary>
    [Theory]
    [InlineData(12.2, 12.4, true)]
    [InlineData(12.2, 13.2, false)]
    [InlineData(185.0, 230.0, true)]
    [InlineData(185.0, 245.0, false)]
    [InlineData(28800.0, 28830.0, true)]
    public void TwoSpansThatReadTheSameShowTheSameValue(double a, double b, bool same)
    {
        using var culture = new CultureScope("en-US");
        Assert.Equal(same, TimeSpanText.Shown(a) == TimeSpanText.Shown(b));
        Assert.Equal(same, TimeSpanText.Format(a) == TimeSpanText.Format(b));
    }
}

public sealed class PreciseTimeSpanTextTests
{
    /// <summary>
    /// Unlike Format, NaN reads "0 s" here and 11.9 stays at 11. From an hour upwards the seconds
    /// are dropped.
    /// </summary>
    [Theory]
    [InlineData(-5, "0 s")]
    [InlineData(double.NaN, "0 s")]
    [InlineData(11.9, "11 s")]
    [InlineData(60, "1 min 0 s")]
    [InlineData(8 * 60 + 3, "8 min 3 s")]
    [InlineData(3599, "59 min 59 s")]
    [InlineData(8 * 3600 + 59 * 60 + 59, "8 h 59 min")]
    [InlineData(86400 * 3 + 4 * 3600 + 5, "3 d 4 h")]
    [InlineData(1e16, "1000+ d")]
    public void ATimePlayedReadsToTheSecondInItsTwoLargestUnits(double seconds, string expected)
    {
        using var culture = new Verdelle.Tests.Economy.CultureScope("en-US");
        Assert.Equal(expected, Verdelle.Core.TimeSpanText.Precise(seconds));
    }
}
