using Verdelle.Desktop.Simulate;
using Verdelle.Restoration;
using Verdelle.Tests.Platform;

namespace Verdelle.Tests.Simulate;

/// <summary>A simulated player who heals the last area closes the ending's summary and plays on, as a player would.</summary>
public sealed class EndingPlayTests : IDisposable
{
    // Twenty seconds of play: the heals, the restart, and the summary that opens 2.4 s after the last heal.
    private const int Decisions = 100;

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AGreedyPlayerHealsEveryAreaRestartsAndClosesTheSummaryToPlayOn()
    {
        using var game = PlayedGame.Open(folder.Path, SixVentureGame.DocumentPath, Simulation.StartClock, 1, 1, new MoveScript(), out var failure)
            ?? throw new InvalidOperationException(failure);
        var player = new GreedyPlayer();
        player.Opened(game);
        // Money for every area and for a restart worth taking, before which the player heals every area it can pay for.
        game.Economy.AddToBalance(EarthAreas.All.Sum(a => a.Price) + 1e14);
        bool sawEnding = false;
        var answers = new List<string>();

        for (int i = 0; i < Decisions; i++)
        {
            if (player.Decide(game) is { } move) answers.Add(game.Click(move.Path));
            game.Frames(Simulation.ActionFrames);
            sawEnding |= game.Paths.Current == Place.Ending;
        }

        Assert.True(sawEnding, "the ending's summary never opened");
        Assert.Equal(1, game.Earth!.healed);
        Assert.Equal(game.Economy.TotalShareholders, game.Economy.ActiveShareholders);
        Assert.NotEqual(Place.Ending, game.Paths.Current);
        Assert.DoesNotContain(answers, a => a.StartsWith("ignored: covered", StringComparison.Ordinal));
    }
}
