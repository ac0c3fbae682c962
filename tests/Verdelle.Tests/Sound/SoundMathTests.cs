/*
 * Compares the sound tool's own sine and exponential with the .NET ones, at points that include
 * zero, negative and large arguments.
 */
using Verdelle.Sound.Core;

namespace Verdelle.Tests.Sound;

/// <summary>The tool's own sine and exponential (kept to plain arithmetic so every machine agrees) are accurate.</summary>
public sealed class SoundMathTests
{
    /// <summary>
    /// The argument counts whole turns, so -3.3 must give the same sine as 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(0.25)]
    [InlineData(0.4999)]
    [InlineData(0.75)]
    [InlineData(-3.3)]
    [InlineData(1234.567)]
    public void TheSineOfATurnMatchesTheLibrarySine(double turns)
    {
        Assert.Equal(Math.Sin(2 * Math.PI * turns), SoundMath.SinTurns(turns), 1e-9);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(-0.00005)]
    [InlineData(-7.5)]
    [InlineData(12.25)]
    [InlineData(-600.0)]
    public void TheExponentialMatchesTheLibraryExponentialToTwelveDigits(double x)
    {
        double expected = Math.Exp(x);
        // The error is relative: exp(-600) is so small that a fixed tolerance would accept even
        // zero.
        Assert.True(Math.Abs(SoundMath.Exp(x) - expected) <= 1e-12 * expected, $"exp({x}) = {SoundMath.Exp(x)}, not {expected}");
    }
}
