namespace Verdelle.Desktop.Simulate;

/// <summary>How a player gets to a button: leave the sheet on top for the main screen, open the panel, press.</summary>
public static class Navigation
{
    /// <summary>The next click towards pressing <paramref name="move"/>'s button, which lies in <paramref name="place"/>.</summary>
    public static Move Towards(Place current, Place place, Move move)
    {
        if (current == place) return move;
        if (current != Place.Main) return Leave(current);
        return place switch
        {
            Place.Managers => new Move(MoveKind.Navigate, GamePaths.ManagersButton, "open managers"),
            Place.Upgrades => new Move(MoveKind.Navigate, GamePaths.UpgradesButton, "open upgrades"),
            Place.Earth => new Move(MoveKind.Navigate, GamePaths.EarthSpirit, "open the Earth"),
            Place.Shareholders => new Move(MoveKind.OpenRestart, GamePaths.ShareholdersButton, "open shareholders"),
            _ => move,
        };
    }

    /// <summary>The click that closes what is on top (answering the consent question "No thanks", playing on after the ending).</summary>
    public static Move Leave(Place current)
        => new(current is Place.Consent or Place.Tutorial or Place.Offline or Place.Ending ? MoveKind.Dismiss : MoveKind.Navigate,
            GamePaths.Leave(current) ?? GamePaths.ManagersClose, "close " + current.ToString().ToLowerInvariant());

    /// <summary>Where an offer's button lies.</summary>
    public static Place PlaceOf(OfferKind kind) => kind switch
    {
        OfferKind.Manager => Place.Managers,
        OfferKind.Upgrade => Place.Upgrades,
        OfferKind.Area => Place.Earth,
        _ => Place.Main,
    };
}
