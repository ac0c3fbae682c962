using System.Globalization;
using Verdelle.Core;
using Verdelle.Desktop.Simulate;
using Verdelle.Tests.MainScreen;

namespace Verdelle.Tests.Simulate;

/// <summary>
/// The built-in game feels alive from the first tap: the first payout moves the balance label by at least one
/// whole influence, and a player who taps and buys without planning meets at least four milestones in each of its
/// first three five-minute blocks, never waits three minutes for one in the first half hour, nor five in the
/// first three hours.
/// </summary>
public sealed class OpeningGuardTests
{
    private const int OpeningBlocks = 3;
    private const int MilestonesPerOpeningBlock = 4;
    private const double FirstHalfHour = 1800;
    private const double FirstHours = 3 * 3600;
    private const string BalanceLabel = "CurrentBalanceText";

    [Fact]
    public void TheFirstTapsPayoutMovesTheBalanceLabelByAWholeInfluence()
    {
        using var screen = new MainScreenWorld();
        screen.StartPlaying();
        var bins = gamemanager.StoreList[0];
        screen.Seconds(1);
        string before = screen.Text(BalanceLabel);

        screen.Click("StorePanel/#0/IconImage");
        screen.Seconds(bins.StoreTimer + 0.5);

        string after = screen.Text(BalanceLabel);
        Assert.True(Figure(after) >= Figure(before) + 1, $"the first payout turned \"{before}\" into \"{after}\"");
    }

    [Fact]
    public void APlayerWithoutAPlanMeetsMilestonesOftenFromTheStart()
    {
        var (_, figures) = SimulationRun.Play("--player", "tapper", "--hours", "3", "--no-charts");

        var blocks = figures.MilestonesPerBlock();
        for (int b = 0; b < OpeningBlocks; b++)
            Assert.True(blocks[b] >= MilestonesPerOpeningBlock, $"{blocks[b]} milestones from {b * 5}:00 to {b * 5 + 5}:00");
        var opening = figures.LongestGap(FirstHalfHour);
        Assert.True(opening.Length <= 180, $"no milestone from {Figures.Clock(opening.From)} to {Figures.Clock(opening.To)}");
        var gap = figures.LongestGap(FirstHours);
        Assert.True(gap.Length <= 300, $"no milestone from {Figures.Clock(gap.From)} to {Figures.Clock(gap.To)}");
    }

    /// <summary>The whole number of a balance below a million ("10 Inf").</summary>
    private static double Figure(string label) => double.Parse(label.Split(' ')[0], CultureInfo.InvariantCulture);
}
