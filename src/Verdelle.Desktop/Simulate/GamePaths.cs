using Verdelle.Core;
using Verdelle.Desktop.Scripting;
using Verdelle.Platform.Input;
using Verdelle.Platform.Scene;

namespace Verdelle.Desktop.Simulate;

/// <summary>What the player sees in front of it: the main screen, or the panel or sheet on top.</summary>
public enum Place { Main, Managers, Upgrades, Earth, Shareholders, Offline, Consent, Tutorial, Ending, Elsewhere }

/// <summary>
/// The paths of the buttons a player presses, found once per session in the scene the game built (the venture
/// rows, manager and upgrade entries, the Earth's areas), and which panel is open now.
/// </summary>
public sealed class GamePaths
{
    public const string ManagersButton = "ManagersButton";
    public const string UpgradesButton = "UpgradesButton";
    public const string ShareholdersButton = "ShareholdersButton";
    public const string EarthSpirit = "EarthSpirit";
    public const string ManagersClose = "ManagerPanel/Sheet/CloseButton";
    public const string UpgradesClose = "UpgradePanel/Sheet/CloseButton";
    public const string EarthClose = "EarthPanel/Sheet/CloseButton";
    public const string HealButton = "EarthPanel/Sheet/HealButton";
    public const string RestartConfirm = "ShareholdersDialog/Sheet/ConfirmButton";
    public const string ShareholdersClose = "ShareholdersDialog/Sheet/CloseButton";
    public const string OfflineCollect = "LoadGamePanel/Sheet/CollectButton";
    public const string ConsentNo = "ConsentPanel/Sheet/ConsentNoButton";
    public const string TutorialDone = "TutorialPanel/Sheet/TutorialDoneButton";
    public const string EndingKeepPlaying = "EndingPanel/Sheet/KeepPlayingButton";
    private const string AreasGrid = "EarthPanel/Sheet/Areas";

    // Checked from the top down: a modal sheet covers everything, the tutorial lies under the consent question, and
    // the ending's summary opens over the Earth panel that healed the last area.
    private static readonly (string Name, Place Place)[] Sheets =
    {
        ("ConsentPanel", Place.Consent), ("TutorialPanel", Place.Tutorial), ("EndingPanel", Place.Ending), ("ShareholdersDialog", Place.Shareholders),
        ("EarthPanel", Place.Earth), ("LoadGamePanel", Place.Offline), ("ManagerPanel", Place.Managers),
        ("UpgradePanel", Place.Upgrades), ("ResetDialog", Place.Elsewhere), ("MenuPopup", Place.Elsewhere),
        ("VideoOverlay", Place.Elsewhere),
    };

    private readonly (GameObject? Panel, Place Place)[] sheets;
    private readonly GameObject[] rows;

    /// <summary>Whether venture i's card shows on the main screen (a card that is faded out cannot be tapped).</summary>
    public bool RowShows(int i) => rows[i].IsPresent;

    public GamePaths(GameSession session)
    {
        var scene = session.Engine.Scene;
        var economy = session.Economy;
        int ventures = economy.StoreList.Count;
        Buy = new string[ventures];
        Tap = new string[ventures];
        rows = new GameObject[ventures];
        Hire = new string?[ventures];
        for (int i = 0; i < ventures; i++)
        {
            var venture = economy.StoreList[i];
            rows[i] = venture.GameObject;
            string row = ObjectPath.Of(venture.GameObject);
            Buy[i] = row + "/BuyButton";
            Tap[i] = row + "/IconImage";
            Hire[i] = venture.StoreUI?.ManagerEntry is { } entry ? ObjectPath.Of(entry.Hire.GameObject) : null;
        }
        Upgrade = new string?[economy.StoreUpgrades.Count];
        for (int n = 0; n < Upgrade.Length; n++)
            Upgrade[n] = economy.StoreUpgrades[n].Entry is { } entry ? ObjectPath.Of(entry.Buy.GameObject) : null;
        var grid = ObjectPath.Resolve(scene, AreasGrid, out _);
        Area = grid == null ? Array.Empty<string>() : grid.Children.Select(ObjectPath.Of).ToArray();
        sheets = Array.ConvertAll(Sheets, s => (scene.FindAny(s.Name), s.Place));
    }

    /// <summary>Venture i's buy button and icon, by its place in the venture list.</summary>
    public string[] Buy { get; }
    public string[] Tap { get; }

    /// <summary>Venture i's hire button (null without a manager entry) and upgrade n's buy button.</summary>
    public string?[] Hire { get; }
    public string?[] Upgrade { get; }

    /// <summary>The Earth's area buttons by selection index.</summary>
    public string[] Area { get; }

    /// <summary>The sheet on top, or the main screen.</summary>
    public Place Current
    {
        get
        {
            foreach (var (panel, place) in sheets)
                if (panel != null && panel.ActiveInHierarchy) return place;
            return Place.Main;
        }
    }

    /// <summary>The button that leaves a place for the main screen (the restart dialog is left without restarting).</summary>
    public static string? Leave(Place place) => place switch
    {
        Place.Managers => ManagersClose,
        Place.Upgrades => UpgradesClose,
        Place.Earth => EarthClose,
        Place.Shareholders => ShareholdersClose,
        Place.Offline => OfflineCollect,
        Place.Consent => ConsentNo,
        Place.Tutorial => TutorialDone,
        Place.Ending => EndingKeepPlaying,
        _ => null,
    };
}
