/*
 * Pins how DurationText.Write words a span. Fractions are cut, not rounded (59.99 gives "59 s"),
 * negative, NaN and infinite input reads "0 s", and 1e16 seconds gives whole days with the hours
 * left out.
 */
using Verdelle.Core;
using Verdelle.Tests.Economy;

namespace Verdelle.Tests.Statistics;

public sealed class DurationTextTests
{
    [Theory]
    [InlineData(-5, "0 s")]
    [InlineData(double.NaN, "0 s")]
    [InlineData(0, "0 s")]
    [InlineData(11.9, "11 s")]
    [InlineData(59.99, "59 s")]
    [InlineData(60, "1 min 0 s")]
    [InlineData(8 * 60 + 3, "8 min 3 s")]
    [InlineData(3599, "59 min 59 s")]
    [InlineData(8 * 3600, "8 h 0 min")]
    [InlineData(8 * 3600 + 59 * 60 + 59, "8 h 59 min")]
    [InlineData(86400 * 3 + 4 * 3600 + 5, "3 d 4 h")]
    [InlineData(1e16, "115740740740 d")]
    [InlineData(double.PositiveInfinity, "0 s")]
    public void ASpanReadsInItsTwoLargestUnits(double seconds, string expected)
    {
        // Held until the method returns, so the culture covers the call to Write.
        using var culture = new CultureScope("en-US");
        Assert.Equal(expected, DurationText.Write(seconds));
    }
}
