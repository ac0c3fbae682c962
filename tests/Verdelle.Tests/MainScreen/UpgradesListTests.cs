/*
 * Checks the upgrades list: its order, texts, prices and icons, buying from it, and upgrades
 * restored from a saved game. Most figures come from AlphaAndBeta, a small game built as XML from
 * the Upgrade and Venture helpers and handed to the screen at its start. Entries are built late:
 * an entry holds what the game writes to it and creates its labels and button only when something
 * looks inside. Tests that depend on this must therefore check IsBuilt before they read any text
 * through the screen.
 */
using Verdelle.Core;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;
using Verdelle.Scenes;

namespace Verdelle.Tests.MainScreen;

public sealed class UpgradesListTests : IDisposable
{
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The arguments go into the XML unescaped, so they must hold no markup characters, and the
    /// cost must be a plain number.
    /// </summary>
    private static string Upgrade(string name, string cost)
        => "<Upgrade><UpgradeName>" + name + "</UpgradeName><UpgradeCost>" + cost + "</UpgradeCost><UpgradeMultiplier>1</UpgradeMultiplier></Upgrade>";

    /// <summary>
    /// Ventures differ only in id, name, image and upgrades. The cycle of 2 seconds matters to the
    /// test that waits for a payout, and the image becomes the file name under StoreIcons.
    /// </summary>
    private static string Venture(int id, string name, string image, string upgrades)
        => "<store><id>" + id + "</id><name>" + name + "</name><StorePrefab>StorePrefab</StorePrefab><image>" + image + "</image>"
           + "<BaseStoreCost>1</BaseStoreCost><BaseStoreProfit>1</BaseStoreProfit><StoreTimer>2</StoreTimer><StoreMultiplier>1.1</StoreMultiplier>"
           + "<Manager><ManagerCost>50</ManagerCost><ManagerName>Ann</ManagerName></Manager><Upgrades>" + upgrades + "</Upgrades></store>";

    /// <summary>
    /// Upgrades are numbered through the whole game and not per venture: First is 1, Second is 2
    /// and Third, though it belongs to Beta, is 3. The starting 10 pays for First at 5, and the 5
    /// left do not reach Third at 7.
    /// </summary>
    private static readonly string AlphaAndBeta =
        "<?xml version=\"1.0\" encoding=\"utf-8\"?><gamedata><StartingBalance>10</StartingBalance><CompanyName>Co</CompanyName>"
        + "<GameName>Game</GameName><ShareHolderBonusPercent>0.02</ShareHolderBonusPercent><FirstStoreCount>1</FirstStoreCount>"
        + Venture(1, "Alpha", "bin", Upgrade("First", "5") + Upgrade("Second", "2500000"))
        + Venture(2, "Beta", "solar", Upgrade("Third", "7"))
        + "</gamedata>";

    [Fact]
    public void TheListHoldsEveryUpgradeInGameDataOrderWithVentureNameCaptionIconAndPrice()
    {
        screen.StartPlaying(AlphaAndBeta);
        screen.Click("UpgradesButton");

        var list = screen.Find("UpgradesListPanel");
        Assert.Equal(3, list.Children.Count);
        Assert.Equal(new[] { "Alpha: First", "Alpha: Second", "Beta: Third" },
            list.Children.Select(e => e.Find("UpgradeText")!.GetComponent<Label>()!.Text));
        // Millions are rounded to a whole number with halves going up, so 2500000, which is 2.5
        // million, reads as 3 million.
        Assert.Equal(new[] { "5 Inf", "3 million", "7 Inf" },
            list.Children.Select(e => e.Find("UnlockUpgradeButton")!.Find("UnlockUpgradeButtonText")!.GetComponent<Label>()!.Text));
        var icons = list.Children.Select(e => e.Find("ImageButtonClick")!.GetComponent<Image>()!.Picture).ToArray();
        Assert.Equal(screen.World.Services.Assets.LoadPicture("StoreIcons/bin"), icons[0]);
        // Upgrades of one venture share a single picture object, not just equal ones.
        Assert.Same(icons[0], icons[1]);
        Assert.Equal(screen.World.Services.Assets.LoadPicture("StoreIcons/solar"), icons[2]);

        // Laid out top to bottom in that order.
        screen.World.Engine.Layout.Flush(screen.Scene);
        var tops = list.Children.Select(e => e.Rect!.WorldRect.Y).ToArray();
        Assert.True(tops[0] < tops[1] && tops[1] < tops[2]);
    }

    [Fact]
    public void ABoughtUpgradeReadsPurchasedAndTakesNoMoreClicks()
    {
        screen.StartPlaying(AlphaAndBeta);
        screen.Click("UpgradesButton");
        screen.Click("UpgradesListPanel/#0/UnlockUpgradeButton");

        Assert.True(gamemanager.StoreUpgrades[0].UpgradeUnlocked);
        // The venture ends at 2 although the upgrade's own figure is 1, so buying does not simply
        // put that figure in place of the old multiplier.
        Assert.Equal(2f, gamemanager.StoreList[0].CurrentMultiplier);
        Assert.Equal("PURCHASED", screen.Text("UpgradesListPanel/#0/UnlockUpgradeButton/UnlockUpgradeButtonText"));
        Assert.False(screen.Find("UpgradesListPanel/#0/UnlockUpgradeButton").GetComponent<Button>()!.Interactable);
        Assert.Equal("7 Inf", screen.Text("UpgradesListPanel/#2/UnlockUpgradeButton/UnlockUpgradeButtonText"));
    }

    [Fact]
    public void AnUpgradeBoughtInTheSavedGameReadsPurchasedAtItsPlaceOnceTheBalanceChanges()
    {
        // Number 2 counts from one, so the bought upgrade is Second, which stands at index 1 in
        // the list.
        StartSavedGameWithUpgradeBought(2);

        // The venture has no manager, so its cycle must be started by hand; 2.5 seconds then cover
        // its 2-second timer.
        screen.Click("StorePanel/#0/IconImage");
        screen.Click("UpgradesButton");
        screen.Seconds(2.5); // the venture pays, and the balance changes

        Assert.Equal("5 Inf", screen.Text("UpgradesListPanel/#0/UnlockUpgradeButton/UnlockUpgradeButtonText"));
        Assert.Equal("PURCHASED", screen.Text("UpgradesListPanel/#1/UnlockUpgradeButton/UnlockUpgradeButtonText"));
        Assert.False(screen.Find("UpgradesListPanel/#1/UnlockUpgradeButton").GetComponent<Button>()!.Interactable);
        Assert.True(screen.Find("UpgradesListPanel/#0/UnlockUpgradeButton").GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void AnEntryBuiltWhenFirstLookedAtReadsWhatTheGameWroteToItWhileTheListWasClosed()
    {
        StartSavedGameWithUpgradeBought(3);
        // Must come before any lookup by path, since looking inside an entry builds it.
        Assert.All(gamemanager.StoreUpgrades, u => Assert.False(u.Entry!.IsBuilt));

        // Written while nothing of the entries is built: the prices in another style.
        var session = screen.World.Session;
        session.ChooseNumberStyle(NumberStyle.Scientific);
        // Rewriting the prices must not build the entries either, or putting off the work would
        // gain nothing.
        Assert.All(gamemanager.StoreUpgrades, u => Assert.False(u.Entry!.IsBuilt));

        Assert.Equal("Alpha: Second", screen.Text("UpgradesListPanel/#1/UpgradeText"));
        Assert.Equal(session.Money(5), screen.Text("UpgradesListPanel/#0/UnlockUpgradeButton/UnlockUpgradeButtonText"));
        Assert.Equal(session.Money(2500000), screen.Text("UpgradesListPanel/#1/UnlockUpgradeButton/UnlockUpgradeButtonText"));
        // Guards the line above: if both styles gave the same text, a price left in the old style
        // would pass unnoticed.
        Assert.NotEqual("3 million", session.Money(2500000));
        Assert.Equal("PURCHASED", screen.Text("UpgradesListPanel/#2/UnlockUpgradeButton/UnlockUpgradeButtonText"));
        Assert.True(screen.Find("UpgradesListPanel/#0/UnlockUpgradeButton").GetComponent<Button>()!.Interactable);
        // Three cases at a balance of 20: First at 5 can be bought, Second at 2500000 cannot, and
        // Third is already owned.
        Assert.False(screen.Find("UpgradesListPanel/#1/UnlockUpgradeButton").GetComponent<Button>()!.Interactable);
        Assert.False(screen.Find("UpgradesListPanel/#2/UnlockUpgradeButton").GetComponent<Button>()!.Interactable);
        Assert.Equal(screen.World.Services.Assets.LoadPicture("StoreIcons/solar"), screen.Find("UpgradesListPanel/#2/ImageButtonClick").GetComponent<Image>()!.Picture);

        // The entry looked at is built; a click on its button buys it.
        screen.Click("UpgradesButton");
        screen.Click("UpgradesListPanel/#0/UnlockUpgradeButton");
        Assert.True(gamemanager.StoreUpgrades[0].UpgradeUnlocked);
        Assert.Equal("PURCHASED", screen.Text("UpgradesListPanel/#0/UnlockUpgradeButton/UnlockUpgradeButtonText"));
    }

    [Fact]
    public void AnEntryNamesWhatItWouldBuildSoASearchPassesItByOnlyWhenItHoldsNothingSought()
    {
        // Yields each child before its own descendants and leaves out the starting object. Reading
        // Children is what triggers the building, so merely walking the tree completes it.
        static IEnumerable<GameObject> Below(GameObject obj) => obj.Children.SelectMany(c => Below(c).Prepend(c));
        foreach (var parts in new ITemplateParts[] { UpgradeEntryTemplate.Build(), ManagerEntryTemplate.Build() })
        {
            var builder = (IDeferredChildren)parts;
            // Asked before the walk, because afterwards nothing is pending and the check would be
            // meaningless.
            Assert.True(parts.Root.HasPendingChildren);
            var built = Below(parts.Root).ToList();
            Assert.False(parts.Root.HasPendingChildren);
            Assert.Equal(5, built.Count);
            foreach (var obj in built)
            {
                // A wrong no here would make a search skip an entry that does hold the object it
                // wants, so each name and component type that gets built must be admitted.
                Assert.True(builder.MayBuild(obj.Name), obj.Name);
                foreach (var component in obj.Components) Assert.True(builder.MayBuild(component.GetType()), component.GetType().Name);
            }
            // A builder that said yes to everything would pass the loop above; these two need a
            // no, or a search would build entries for nothing.
            Assert.False(builder.MayBuild(typeof(storeupgrade)));
            Assert.False(builder.MayBuild(SceneNames.UpgradeEntry));
        }
    }

    // A saved game: one unit of the first venture, 20 Inf, the video question answered and one upgrade bought.
    private void StartSavedGameWithUpgradeBought(int upgrade)
    {
        var prefs = screen.World.Services.Preferences;
        prefs.SetInt("GameSaved", 1);
        prefs.SetInt("storecount_1", 1);
        prefs.SetInt("storeunlocked_1", 1);
        prefs.SetFloat("storemultiple_1", 2);
        prefs.SetFloat("storetimer_1", 2);
        prefs.SetInt("storeupgradeunlocked_" + upgrade, 1);
        prefs.SetString("Cash", "20");
        prefs.SetInt("VideoConsent", 2);
        screen.Start(AlphaAndBeta);
        screen.Frames(1);
    }
}
