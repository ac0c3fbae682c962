/*
 * Checks what survives when a run starts over. ProcessShareholders turns the earned shareholders
 * into active ones and begins a new run, while ResetGame also clears lifetime earnings,
 * shareholders and the saved preferences. Both tests start a game and let PlayARun fill it with
 * progress, then look at what is left. The economy lives in static members of gamemanager, so a
 * TestWorld is built for a test and disposed after it.
 */
using Verdelle.Core;
using Verdelle.Scenes;

namespace Verdelle.Tests.Economy;

public sealed class RestartTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void TheFirstVentureWithAFirstCountOfZeroStaysEmptyAndLocked()
    {
        // A first venture is normally given FirstStoreCount units and unlocked with them; with
        // zero units it must stay locked.
        gamemanager.FirstStoreCount = 0;
        var first = Ventures.Make();
        gamemanager.AddStore(first);
        Assert.Equal(0, first.StoreCount);
        Assert.False(first.StoreUnlocked);

        // The empty first venture still holds index 0, so the next one lands at index 1 and does
        // not count as the first.
        var second = Ventures.Make();
        gamemanager.AddStore(second);
        Assert.Same(second, gamemanager.StoreList[1]);
    }

    /// <summary>
    /// Needs a started game, because it uses the registered ventures and the UIManager instance. It
    /// moves the state away from its values at the start of a run, so that the assertions after a
    /// restart can't pass on untouched fields.
    /// </summary>
    private static void PlayARun()
    {
        gamemanager.CurrentBalance = 1e6;
        foreach (var venture in gamemanager.StoreList)
        {
            gamemanager.CurrentBuyMultiplier = 3;
            venture.BuyStores();
            venture.StoreUnlocked = true;
            venture.ManagerUnlocked = true;
            venture.StartTimer = true;
            venture.CurrentTimer = 0.7f;
            venture.CurrentMultiplier = 4;
        }
        foreach (var upgrade in gamemanager.StoreUpgrades) upgrade.UpgradeUnlocked = true;
        // The flags above were set directly and not through a purchase, so the screen is refreshed
        // here; the restart test then reads "Active" on a manager button.
        Verdelle.UI.UIManager.instance!.UpdateUI();
    }

    private static Verdelle.Platform.Widgets.Label HireLabel(store venture)
        => venture.StoreUI!.ManagerButton!.GameObject.Find("UnlockManagerButtonText")!.GetComponent<Verdelle.Platform.Widgets.Label>()!;

    [Fact]
    public void TheShareholderRestartActivatesEveryEarnedShareholderAndStartsTheRunOver()
    {
        world.StartGame(new GameOptions());
        PlayARun();
        gamemanager.ActiveShareholders = 2;
        // Lifetime earnings of 2.5e12 give 7 shareholders. With 2 already active, 5 are waiting,
        // and the restart must end with 7 active, not 5 or 9.
        gamemanager.AddToBalance(2.5e12);
        Assert.Equal(7, gamemanager.TotalShareholders);
        Assert.Equal("Active", HireLabel(gamemanager.StoreList[0]).Text);

        gamemanager.instance!.ProcessShareholders();

        Assert.Equal(7, gamemanager.ActiveShareholders);
        Assert.Equal(0, gamemanager.TotalShareholders - gamemanager.ActiveShareholders);
        Assert.Equal(gamemanager.StartingBalance, gamemanager.CurrentBalance);
        var ventures = gamemanager.StoreList;
        Assert.Equal(gamemanager.FirstStoreCount, ventures[0].StoreCount);
        Assert.True(ventures[0].StoreUnlocked);
        // Starts at 1 because the first venture gets its starting units back.
        for (int i = 1; i < ventures.Count; i++)
        {
            Assert.Equal(0, ventures[i].StoreCount);
            Assert.False(ventures[i].StoreUnlocked);
        }
        foreach (var venture in ventures)
        {
            Assert.False(venture.ManagerUnlocked);
            Assert.False(venture.StartTimer);
            Assert.Equal(1f, venture.CurrentMultiplier);
            Assert.Equal(0, venture.CurrentTimer);
            Assert.Equal(venture.BaseTimer, venture.StoreTimer);
            Assert.Equal(gamemanager.FormatNumber(venture.ManagerCost), HireLabel(venture).Text);
        }
        Assert.All(gamemanager.StoreUpgrades, u => Assert.False(u.UpgradeUnlocked));
    }

    [Fact]
    public void TheFullResetEmptiesTheStoreAndForgetsLifetimeAndShareholders()
    {
        world.StartGame(new GameOptions());
        // Puts an entry into the preferences, so that the empty snapshot below proves a deletion.
        world.Services.Preferences.SetInt("GameSaved", 1);
        // Far past the first shareholder, so the zero total below depends on lifetime earnings
        // being cleared. PlayARun later overwrites the balance but not the lifetime figure.
        gamemanager.AddToBalance(1e15);
        gamemanager.ActiveShareholders = 3;
        PlayARun();

        gamemanager.ResetGame();

        Assert.Empty(world.Services.Preferences.Snapshot());
        Assert.Equal(0, gamemanager.LifeTimeEarnings);
        Assert.Equal(0, gamemanager.TotalShareholders);
        Assert.Equal(0, gamemanager.ActiveShareholders);
        Assert.Equal(gamemanager.StartingBalance, gamemanager.CurrentBalance);
        Assert.Equal(gamemanager.FirstStoreCount, gamemanager.StoreList[0].StoreCount);
        Assert.Equal(0, gamemanager.StoreList[5].StoreCount);
    }
}
