namespace Verdelle.Desktop.Simulate;

/// <summary>
/// Buys whatever pays back soonest: for each offer, the wait until the balance covers it plus the time its gain
/// takes to earn its price back; saves for the best one and taps in the meantime. Heals an area once it costs no
/// more than <see cref="HealWindow"/> seconds of earnings, cheapest first; restarts once the restart at least
/// doubles its shareholders and brings at least <see cref="FirstRestartShareholders"/>, having first healed every
/// area the balance pays for, since the restart gives the balance up.
/// </summary>
public sealed class GreedyPlayer : IPlayer
{
    public const double HealWindow = 120;
    public const int FirstRestartShareholders = 10;

    private readonly double awayShare;
    private readonly OfferMoves moves = new();

    /// <param name="awayShare">The share of the time the game is open: what a venture without a manager is worth.</param>
    public GreedyPlayer(double awayShare = 1) => this.awayShare = awayShare;

    public void Opened(PlayedGame game) => moves.Opened();

    public Move? Decide(PlayedGame game)
    {
        var current = game.Paths.Current;
        if (current is Place.Consent or Place.Tutorial or Place.Offline or Place.Ending or Place.Elsewhere) return Navigation.Leave(current);
        var economy = game.Economy;
        if (Offers.RestartPays(economy, FirstRestartShareholders))
        {
            // The restart gives up the balance: first it goes on healing, which stays.
            var area = Offers.All(game, awayShare).Where(o => o.Kind == OfferKind.Area && economy.CanBuy(o.Price)).OrderBy(o => o.Price).FirstOrDefault();
            return area.Price > 0 ? moves.Buy(game, area) : OfferMoves.Restart(game);
        }
        if (current == Place.Shareholders) return Navigation.Leave(current);

        var target = Choose(game);
        if (target is { } offer && economy.CanBuy(offer.Price)) return moves.Buy(game, offer);
        var tap = OfferMoves.Tap(game, speedUpRunning: true);
        if (tap != null) return tap;
        return null;
    }

    /// <summary>The area due for healing, else the offer that pays back soonest.</summary>
    private Offer? Choose(PlayedGame game)
    {
        var economy = game.Economy;
        var offers = Offers.All(game, awayShare);
        double rate = Math.Max(Offers.PresentRate(economy, awayShare), 1e-9);
        Offer? heal = null;
        Offer? best = null;
        double bestScore = double.PositiveInfinity;
        foreach (var offer in offers)
        {
            if (offer.Kind == OfferKind.Area)
            {
                if (offer.Price <= HealWindow * rate && (heal == null || offer.Price < heal.Value.Price)) heal = offer;
                continue;
            }
            if (!(offer.Gain > 0)) continue;
            double wait = Math.Max(0, offer.Price - economy.CurrentBalance) / rate;
            double score = wait + offer.Price / offer.Gain;
            if (score < bestScore) (best, bestScore) = (offer, score);
        }
        return heal ?? best;
    }
}
