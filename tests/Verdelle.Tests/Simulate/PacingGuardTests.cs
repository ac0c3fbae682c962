using Verdelle.Desktop.Simulate;

namespace Verdelle.Tests.Simulate;

/// <summary>
/// The built-in game keeps its pacing: a greedy player from a new game never waits more than five minutes for a
/// milestone in the first three hours, restarts once, with at least ten shareholders, between 1.5 and 2.5 hours,
/// and heals nothing before two hours; a player who opens the game for one minute every two hours can afford
/// something new at every visit of the first day.
/// </summary>
public sealed class PacingGuardTests
{
    private const double FirstHours = 3 * 3600;

    [Fact]
    public void AGreedyPlayerMeetsAMilestoneEveryFiveMinutesAndRestartsAtAboutTwoHours()
    {
        var (_, figures) = SimulationRun.Play("--player", "greedy", "--hours", "3", "--no-charts");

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
    public void AnIdlerAffordsSomethingNewAtEveryVisitOfTheFirstDay()
    {
        var (_, figures) = SimulationRun.Play("--player", "idler", "--hours", "24", "--away", "1m/2h", "--no-charts");

        Assert.Equal(12, figures.Log.Visits.Count);
        Assert.All(figures.Log.Visits, v => Assert.True(v.NewAffordable.Count > 0, $"nothing new at the visit at {Figures.Clock(v.Start)}"));
        Assert.All(figures.Log.Visits.Skip(1), v => Assert.True(v.OfflineEarnings > 0, $"nothing earned before {Figures.Clock(v.Start)}"));
    }
}
