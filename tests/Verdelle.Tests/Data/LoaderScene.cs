/*
 * Builds the small scene that loader tests run in and composes the XML documents they feed it.
 * Start stores the document as an asset override under the name the loader is told to open,
 * assembles the panels under an inactive root, then activates the root and calls Load itself, so
 * results can be checked as soon as it returns. Document wraps settings around venture entries,
 * and Entry makes one such entry.
 */
using Verdelle.Data;
using Verdelle.Platform.Scene;
using Verdelle.Scenes;
using Verdelle.Services;

namespace Verdelle.Tests.Data;

/// <summary>A small scene around the game-data loader: a store panel with pre-placed rows, the hidden upgrades list, a tracker.</summary>
internal static class LoaderScene
{
    public const string DocumentName = "fixture";

    /// <summary>
    /// The returned loader has already run, so a handler or changed field that must affect the load
    /// has to go through configure.
    /// </summary>
    public static LoadGameData Start(TestWorld world, string document, int rows = 3, bool storePanel = true,
        bool upgradesPanel = true, Action<LoadGameData>? configure = null)
    {
        var assets = world.Services.Assets;
        GameTemplates.Register(assets);
        assets.OverrideText(LoadGameData.GameDataFolder + DocumentName, document);
        var root = new GameObject("Root", world.Scene, active: false);
        new GameObject("Tracker", root).AddComponent<AnalytiscManager>();
        var placed = new List<GameObject?>();
        if (storePanel)
        {
            var panel = new GameObject(LoadGameData.StorePanelName, root);
            for (int i = 0; i < rows; i++)
            {
                var row = assets.Instantiate<StoreRowParts>(LoadGameData.StoreTemplatePath, world.Scene, panel)!.Root;
                // Names count from 1, so the row at index 0 is Placed1 and tests can tell placed
                // rows from template ones.
                row.Name = "Placed" + (i + 1);
                placed.Add(row);
            }
        }
        if (upgradesPanel)
        {
            var upgrades = new GameObject("UpgradePanel", root, active: false);
            new GameObject(LoadGameData.UpgradesListPanelName, upgrades);
        }
        var loader = new GameObject("Loader", root).AddComponent<LoadGameData>();
        loader.GameDataFile = DocumentName;
        loader.Stores = placed;
        // Runs after the defaults are set, so it can replace them, and before activation and Load.
        configure?.Invoke(loader);
        root.SetActive(true);
        loader.Load();
        return loader;
    }

    /// <summary>A document with the usual settings around the given venture entries.</summary>
    public static string Document(string entries, string settings = "<StartingBalance>10</StartingBalance><CompanyName>Co</CompanyName><GameName>Game</GameName><ShareHolderBonusPercent>0.02</ShareHolderBonusPercent><FirstStoreCount>1</FirstStoreCount>")
        => "<?xml version=\"1.0\" encoding=\"utf-8\"?>\r\n<gamedata>" + settings + entries + "</gamedata>";

    /// <summary>
    /// With placed false the StorePrefab element is left out, which makes the loader take a
    /// template row; extra goes in last, after the numbers.
    /// </summary>
    public static string Entry(int id, string name, bool placed = true, string extra = "")
        => "<store><id>" + id + "</id><name>" + name + "</name>" + (placed ? "<StorePrefab>StorePrefab</StorePrefab>" : "")
            + "<BaseStoreCost>1</BaseStoreCost><BaseStoreProfit>1</BaseStoreProfit><StoreTimer>2</StoreTimer><StoreMultiplier>1.1</StoreMultiplier>"
            + extra + "</store>";
}
