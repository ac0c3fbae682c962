/*
 * Covers buying upgrades: the price check, the raised multiplier, the save that follows and the
 * state of the button. The constructor runs before each test, starts a six-venture game and steps
 * one frame so that the ventures are set up. It also replaces the save callback with a recorder,
 * so a test can see how often a save happened and what it would have stored.
 */
using Verdelle.Core;
using Verdelle.Scenes;

namespace Verdelle.Tests.Economy;

public sealed class UpgradeTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<float> multiplierAtSave = new();

    public UpgradeTests()
    {
        world.StartGame(SixVentureGame.Options);
        world.Host.Frames(1); // the ventures' start steps
        // Reads the multiplier at the moment of saving. A save made before the multiplier was
        // raised would record 1 instead of 4, and the purchase's effect would be missing from it.
        gamemanager.SavePlayerState = () => multiplierAtSave.Add(gamemanager.StoreList[0].CurrentMultiplier);
    }

    public void Dispose() => world.Dispose();

    private static storeupgrade FirstUpgrade => gamemanager.StoreUpgrades[0];

    [Fact]
    public void ABalanceOfExactlyThePriceBuysTheUpgradeAndSavesTheRaisedMultiplier()
    {
        var upgrade = FirstUpgrade;
        gamemanager.CurrentBalance = upgrade.UpgradeCost;

        upgrade.UnlockUpgrade();

        Assert.True(upgrade.UpgradeUnlocked);
        Assert.Equal(0, gamemanager.CurrentBalance);
        Assert.Equal(1f + 3f, upgrade.Store!.CurrentMultiplier);
        Assert.Equal(new[] { 4f }, multiplierAtSave);
        Assert.Equal(storeupgrade.PurchaseText, upgrade.ButtonText!.Text);
        Assert.False(upgrade.UpgradeButton!.Interactable);
    }

    [Fact]
    public void ASecondPressOrAnUnaffordablePressChangesNothing()
    {
        var upgrade = FirstUpgrade;
        // One hundredth short of the price: the press must be refused outright.
        gamemanager.CurrentBalance = upgrade.UpgradeCost - 0.01;
        upgrade.UnlockUpgrade();
        Assert.False(upgrade.UpgradeUnlocked);

        gamemanager.CurrentBalance = 1000;
        upgrade.UnlockUpgrade();
        double after = gamemanager.CurrentBalance;
        upgrade.UnlockUpgrade();
        Assert.Equal(after, gamemanager.CurrentBalance);
        Assert.Equal(4f, upgrade.Store!.CurrentMultiplier);
        // Of three presses only the successful one saved.
        Assert.Single(multiplierAtSave);
    }

    [Fact]
    public void UpgradesOfOneVentureAddUp()
    {
        var venture = gamemanager.StoreList[0];
        // Raises of 1 and 2 are added to the starting multiplier of 1, giving 4; they are not
        // multiplied together.
        var first = storeupgrade.CreateStoreUpgrade(1, 1, venture, "One")!;
        var second = storeupgrade.CreateStoreUpgrade(1, 2, venture, "Two")!;
        gamemanager.CurrentBalance = 10;
        first.UnlockUpgrade();
        second.UnlockUpgrade();
        Assert.Equal(4f, venture.CurrentMultiplier);
    }

    [Fact]
    public void ARestoredPurchaseShowsAtTheNextBalanceChangeAndARestartMakesItBuyableAgain()
    {
        // Entries follow the balance while the upgrades panel shows them.
        Verdelle.UI.UIManager.instance!.onShowUpgrades();
        var upgrade = FirstUpgrade;
        // Sets only the flag, as a restored purchase would, without going through UnlockUpgrade;
        // the entry catches up at the next balance change.
        upgrade.UpgradeUnlocked = true;
        gamemanager.AddToBalance(1000);
        Assert.Equal(storeupgrade.PurchaseText, upgrade.ButtonText!.Text);
        Assert.False(upgrade.UpgradeButton!.Interactable);

        gamemanager.RestartGame();
        gamemanager.CurrentBalance = 1000;
        // Adding zero leaves the money alone but still announces a balance change, which makes the
        // entry look at the new balance and enable its button.
        gamemanager.AddToBalance(0);

        Assert.False(upgrade.UpgradeUnlocked);
        Assert.Equal(1f, upgrade.Store!.CurrentMultiplier);
        Assert.True(upgrade.UpgradeButton.Interactable);
    }
}
