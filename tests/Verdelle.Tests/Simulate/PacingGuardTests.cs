using Verdelle.Desktop.Simulate;

namespace Verdelle.Tests.Simulate;

/// <summary>
/// The built-in game keeps its pacing: a greedy player from a new game never waits more than five minutes for a
/// milestone in the first three hours, restarts once, with at least ten shareholders, between 1.5 and 2.5 hours,
/// and heals nothing before two hours; it opens fast (many milestones in its first five minutes, four ventures
/// in ten, real earnings at five minutes); a player who opens the game for one minute every two hours can afford
/// something new at every visit of the first day.
/// </summary>
public sealed class PacingGuardTests(PacingGuardTests.GreedyThreeHours greedy) : IClassFixture<PacingGuardTests.GreedyThreeHours>
{
    private const double FirstHours = 3 * 3600;
    private const int FirstBlockMilestones = 10;
    private const int VenturesInTenMinutes = 4;

    // A hundred times what the game earned at five minutes before its opening was rebalanced (0.107 a second).
    private const double EarningsAtFiveMinutes = 11;

    /// <summary>One greedy player's first three hours, played once for the facts below.</summary>
    public sealed class GreedyThreeHours
    {
        public PacingFigures Figures { get; } = SimulationRun.Play("--player", "greedy", "--hours", "3", "--no-charts").Figures;
    }

    [Fact]
    public void AGreedyPlayerMeetsAMilestoneEveryFiveMinutesAndRestartsAtAboutTwoHours()
    {
        var figures = greedy.Figures;

        var gap = figures.LongestGap(FirstHours);
        Assert.True(gap.Length <= 300, $"no milestone from {Figures.Clock(gap.From)} to {Figures.Clock(gap.To)}");
        var restart = Assert.Single(figures.Of(MilestoneKind.Restart), r => r.Time < 2.5 * 3600);
        Assert.InRange(restart.Time, 1.5 * 3600, 2.5 * 3600);
        Assert.True(int.Parse(restart.Subject.Split(' ')[0]) >= 10, restart.Subject);
        Assert.DoesNotContain(figures.Of(MilestoneKind.Area), a => a.Time < 2 * 3600);
        // Every venture of the first run but the last two came before the restart.
        Assert.True(figures.Runs()[0].Ventures.Count(v => v.FirstUnit != null) >= figures.Log.VentureNames.Count - 2);
    }

    [Fact]
    public void AGreedyPlayerOpensWithManyMilestonesFourVenturesInTenMinutesAndRealEarnings()
    {
        var figures = greedy.Figures;

        int firstBlock = figures.MilestonesPerBlock()[0];
        Assert.True(firstBlock >= FirstBlockMilestones, $"{firstBlock} milestones in the first five minutes");
        var opened = figures.Runs()[0].Ventures.Count(v => v.FirstUnit <= 600);
        Assert.True(opened >= VenturesInTenMinutes, $"{opened} ventures opened in the first ten minutes");
        var atFive = figures.SampleAt(300);
        Assert.NotNull(atFive);
        Assert.True(atFive.EarningsPerSecond >= EarningsAtFiveMinutes, $"{atFive.EarningsPerSecond} a second at five minutes");
    }

    [Fact]
    public void AnIdlerAffordsSomethingNewAtEveryVisitOfTheFirstDay()
    {
        var (_, figures) = SimulationRun.Play("--player", "idler", "--hours", "24", "--away", "1m/2h", "--no-charts");

        Assert.Equal(12, figures.Log.Visits.Count);
        Assert.All(figures.Log.Visits, v => Assert.True(v.NewAffordable.Count > 0, $"nothing new at the visit at {Figures.Clock(v.Start)}"));
        Assert.All(figures.Log.Visits.Skip(1), v => Assert.True(v.OfflineEarnings > 0, $"nothing earned before {Figures.Clock(v.Start)}"));
    }
}
