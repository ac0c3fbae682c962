namespace Verdelle.Desktop.Simulate;

/// <summary>What a player finds on opening the game: the offline earnings and the new things it can afford.</summary>
public static class VisitNotes
{
    /// <summary>
    /// The visit as the game opened: new is a venture not owned yet, a manager or an upgrade of an owned venture
    /// not bought yet in this run, an area not healed, or a restart that pays.
    /// </summary>
    public static Visit OnReturn(PlayedGame game, int number, double start)
    {
        var economy = game.Economy;
        var affordable = new List<string>();
        foreach (var offer in Offers.All(game))
        {
            if (!economy.CanBuy(offer.Price)) continue;
            if (offer.Kind == OfferKind.Unit && economy.StoreList[offer.Index].StoreCount > 0) continue;
            affordable.Add(offer.Kind + ": " + offer.Subject);
        }
        if (Offers.RestartPays(economy, GreedyPlayer.FirstRestartShareholders)) affordable.Add("Restart: " + economy.TotalShareholders + " shareholders");
        return new Visit(number, start, economy.Idleprofits, economy.CurrentBalance, affordable, Array.Empty<string>());
    }
}
