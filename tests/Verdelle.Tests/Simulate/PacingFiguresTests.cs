/*
 * Checks two pacing measures on hand-made logs: the longest stretch without a milestone, and the
 * number of milestones in each five-minute block. Each test passes a duration and milestone times,
 * in seconds, to one helper that builds the figures from them.
 */
using Verdelle.Desktop.Simulate;

namespace Verdelle.Tests.Simulate;

public sealed class PacingFiguresTests
{
    private static PacingFigures Figures(double duration, params double[] milestones)
    {
        var log = new SimulationLog();
        foreach (var t in milestones) log.Milestones.Add(new Milestone(t, MilestoneKind.Upgrade, "u", 1));
        return new PacingFigures(new SimulationResult(log, "", duration, TimeSpan.FromSeconds(1)));
    }

    /// <summary>
    /// With an end at 850 the gaps are 10, 390, 100 and 350, so 10 to 400 wins. An end at 1200
    /// makes the last gap 700, and a limit of 600 cuts that to 100.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 10, 400, 500 }, 850, null, 10, 400)]
    [InlineData(new double[] { 10, 400, 500 }, 1200, null, 500, 1200)]
    [InlineData(new double[] { 10, 400, 500 }, 1200, 600.0, 10, 400)]
    [InlineData(new double[] { }, 300, null, 0, 300)]
    public void TheLongestGapCountsFromTheStartAndToTheEnd(double[] milestones, double duration, double? upTo, double from, double to)
    {
        var gap = Figures(duration, milestones).LongestGap(upTo);
        Assert.Equal((from, to), (gap.From, gap.To));
    }

    [Fact]
    public void MilestonesAreCountedPerFiveMinutesFromTheStart()
    {
        // 299.9 still belongs to the first block and 300 opens the second; 900, the very end, is
        // counted in the last block with 899 instead of opening a fourth.
        var figures = Figures(900, 0, 299.9, 300, 899, 900);
        Assert.Equal(new[] { 2, 1, 2 }, figures.MilestonesPerBlock());
    }
}
