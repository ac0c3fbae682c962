namespace Verdelle.Desktop.Simulate;

/// <summary>
/// The clicks that buy an offer or restart, from wherever the player is. Healing takes two presses in the Earth
/// panel, choosing the area and then the heal button, so it remembers which area was chosen in this opening.
/// </summary>
public sealed class OfferMoves
{
    private int chosenArea = -1;

    public void Opened() => chosenArea = -1;

    /// <summary>The next click towards buying the offer.</summary>
    public Move Buy(PlayedGame game, Offer offer)
    {
        var current = game.Paths.Current;
        if (current != Place.Earth) chosenArea = -1;
        switch (offer.Kind)
        {
            case OfferKind.Unit:
                return Navigation.Towards(current, Place.Main, new Move(MoveKind.BuyUnit, game.Paths.Buy[offer.Index], offer.Subject, offer.Price));
            case OfferKind.Manager:
                return Navigation.Towards(current, Place.Managers, new Move(MoveKind.Hire, game.Paths.Hire[offer.Index]!, offer.Subject, offer.Price));
            case OfferKind.Upgrade:
                return Navigation.Towards(current, Place.Upgrades, new Move(MoveKind.Upgrade, game.Paths.Upgrade[offer.Index]!, offer.Subject, offer.Price));
            default:
                if (current == Place.Earth && chosenArea == offer.Index)
                {
                    chosenArea = -1;
                    return new Move(MoveKind.Heal, GamePaths.HealButton, offer.Subject, offer.Price);
                }
                if (current == Place.Earth) chosenArea = offer.Index;
                return Navigation.Towards(current, Place.Earth, new Move(MoveKind.SelectArea, game.Paths.Area[offer.Index], offer.Subject, offer.Price));
        }
    }

    /// <summary>The next click towards the shareholder restart.</summary>
    public static Move Restart(PlayedGame game)
        => Navigation.Towards(game.Paths.Current, Place.Shareholders,
            new Move(MoveKind.Restart, GamePaths.RestartConfirm, game.Economy.TotalShareholders + " shareholders"));

    /// <summary>The tap that keeps the ventures going: a stopped venture first, else the best-paying one without a manager.</summary>
    public static Move? Tap(PlayedGame game, bool speedUpRunning)
    {
        var economy = game.Economy;
        int best = -1;
        double bestRate = -1;
        for (int i = 0; i < economy.StoreList.Count; i++)
        {
            var venture = economy.StoreList[i];
            if (venture.StoreCount == 0 || !game.Paths.RowShows(i)) continue;
            if (!venture.StartTimer) return TapAt(game, i);
            if (!speedUpRunning || venture.ManagerUnlocked) continue;
            double rate = Offers.Rate(venture, venture.StoreCount);
            if (rate > bestRate) (best, bestRate) = (i, rate);
        }
        return best < 0 ? null : TapAt(game, best);
    }

    private static Move TapAt(PlayedGame game, int i)
        => Navigation.Towards(game.Paths.Current, Place.Main, new Move(MoveKind.Tap, game.Paths.Tap[i], game.Economy.StoreList[i].StoreName));
}
