/*
 * Checks how the simulator's options and its away patterns are parsed. Both parsers return null
 * and give an error text through an out parameter when they refuse the input, so the tests look at
 * the value and the message together.
 */
using Verdelle.Desktop.Simulate;

namespace Verdelle.Tests.Simulate;

public sealed class SimulateOptionsTests
{
    [Theory]
    [InlineData("1m/2h", 60, 7200)]
    [InlineData("90s/30m", 90, 1800)]
    [InlineData("0.5h/1d", 1800, 86400)]
    public void AnAwayPatternIsAnOpenTimeAndItsPeriod(string text, double open, double period)
    {
        var pattern = AwayPattern.Parse(text, out var error);
        Assert.Null(error);
        Assert.Equal(TimeSpan.FromSeconds(open), pattern!.Open);
        Assert.Equal(TimeSpan.FromSeconds(period), pattern.Period);
    }

    /// <summary>
    /// In turn: no period, an open time longer than the period, a zero open time, an unknown unit,
    /// and a unit without a number.
    /// </summary>
    [Theory]
    [InlineData("1m")]
    [InlineData("2h/1m")]
    [InlineData("0m/1h")]
    [InlineData("1x/2h")]
    [InlineData("m/2h")]
    public void AnAwayPatternThatCannotBeOpenAndClosedIsRefused(string text)
    {
        Assert.Null(AwayPattern.Parse(text, out var error));
        // The message must quote the refused text, so the user sees which value was wrong.
        Assert.Contains(text, error);
    }

    [Fact]
    public void TheIdlerIsAwayByDefaultAndTheOthersAlwaysPlay()
    {
        Assert.Null(SimulateOptions.Parse(["--player", "greedy"], out _)!.Presence);
        Assert.Equal(AwayPattern.IdlerDefault, SimulateOptions.Parse(["--player", "idler"], out _)!.Presence);
        var tapperAway = SimulateOptions.Parse(["--player", "Tapper", "--away", "5m/1h", "--hours", "2.5", "--seed", "-4"], out _)!;
        // The capital in "Tapper" shows that case is ignored, and "-4" must be read as the seed's
        // value, not as another option.
        Assert.Equal((PlayerKind.Tapper, TimeSpan.FromMinutes(5), 2.5, -4), (tapperAway.Player, tapperAway.Presence!.Open, tapperAway.Hours, tapperAway.Seed));
    }

    /// <summary>
    /// A bare number is refused as a player, although .NET's enum parsing would accept one;
    /// "--away" stands here without its value.
    /// </summary>
    [Theory]
    [InlineData("--player", "lazy")]
    [InlineData("--player", "1")]
    [InlineData("--hours", "0")]
    [InlineData("--hours", "-1")]
    [InlineData("--seed", "x")]
    [InlineData("--away")]
    [InlineData("--colour")]
    public void AMistakeIsNamed(params string[] args)
    {
        Assert.Null(SimulateOptions.Parse(args, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
