namespace Verdelle.Desktop.Simulate;

/// <summary>
/// Plays actively without planning: as soon as anything is affordable it buys one of those things, picked at
/// random (and keeps to that pick until it is bought or out of reach), and taps all the time otherwise. Restarts
/// on the same rule as the greedy player.
/// </summary>
public sealed class TapperPlayer : IPlayer
{
    private readonly Random choices;
    private readonly OfferMoves moves = new();
    private Offer? pick;

    public TapperPlayer(int seed) => choices = new Random(seed);

    public void Opened(PlayedGame game)
    {
        moves.Opened();
        pick = null;
    }

    public Move? Decide(PlayedGame game)
    {
        var current = game.Paths.Current;
        if (current is Place.Consent or Place.Tutorial or Place.Offline or Place.Ending or Place.Elsewhere) return Navigation.Leave(current);
        var economy = game.Economy;
        if (Offers.RestartPays(economy, GreedyPlayer.FirstRestartShareholders)) return OfferMoves.Restart(game);
        if (current == Place.Shareholders) return Navigation.Leave(current);

        var affordable = Offers.All(game).FindAll(o => economy.CanBuy(o.Price) && (o.Kind == OfferKind.Area || o.Gain > 0));
        if (pick is not { } chosen || !affordable.Exists(o => o.Kind == chosen.Kind && o.Index == chosen.Index))
            pick = affordable.Count == 0 ? null : affordable[choices.Next(affordable.Count)];
        if (pick is { } offer) return moves.Buy(game, affordable.Find(o => o.Kind == offer.Kind && o.Index == offer.Index));
        return OfferMoves.Tap(game, speedUpRunning: true);
    }
}
