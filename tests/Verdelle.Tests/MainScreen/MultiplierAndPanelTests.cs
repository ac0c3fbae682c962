/*
 * Checks the buy multiplier's cycle, the rules by which the panel toggles open and close, and the
 * header and offline earnings texts. The panel tests read the static UIManager.CurrentState
 * together with what is actually shown, since the state holds one value while two panels can be
 * open. Where no button leads to the wanted situation, a test calls the UI's own methods or writes
 * the game's fields directly.
 */
using Verdelle.Core;
using Verdelle.UI;

namespace Verdelle.Tests.MainScreen;

public sealed class MultiplierAndPanelTests : IDisposable
{
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void EightClicksOfTheMultiplierCycleFromFiveThroughMaxBackToOneAndFive()
    {
        screen.StartPlaying();
        Assert.Equal("X 1", screen.Text("MultiplierText"));
        var labels = new List<string>();
        var multipliers = new List<int>();
        // Seven clicks make a full round, with MAX held as int.MaxValue. The eighth shows that the
        // cycle carries on from 1 as it did at the start.
        for (int i = 0; i < 8; i++)
        {
            screen.Click("MultiplierButton");
            labels.Add(screen.Text("MultiplierText"));
            multipliers.Add(gamemanager.CurrentBuyMultiplier);
        }
        Assert.Equal(new[] { "X 5", "X 10", "X 25", "X 50", "X 100", "MAX", "X 1", "X 5" }, labels);
        Assert.Equal(new[] { 5, 10, 25, 50, 100, int.MaxValue, 1, 5 }, multipliers);
    }

    // A toggle pressed while another panel of the state machine is open closes every panel; pressed again it opens its own.
    [Theory]
    [InlineData("UpgradesButton", "ManagersButton", "ManagerPanel")]
    [InlineData("ManagersButton", "UpgradesButton", "UpgradePanel")]
    [InlineData("ManagersButton", "ManagersButton", "ManagerPanel")]
    [InlineData("UpgradesButton", "UpgradesButton", "UpgradePanel")]
    [InlineData("offline earnings", "ManagersButton", "ManagerPanel")]
    [InlineData("offline earnings", "UpgradesButton", "UpgradePanel")]
    public void ATogglePressedWhileAPanelIsOpenClosesEveryPanelAndTheNextPressOpensItsOwn(string opener, string toggle, string ownPanel)
    {
        screen.StartPlaying();
        // The offline earnings panel is opened by a direct call, as loading a game would show it,
        // and the toggles must still be reachable with it up.
        if (opener == "offline earnings") screen.Ui.onLoadGame();
        else screen.Click(opener);
        Assert.NotEqual(UIManager.State.Main, UIManager.CurrentState);

        // The first press closes whatever is open, even when the toggle belongs to another panel,
        // so switching from managers to upgrades takes two presses.
        screen.Click(toggle);
        Assert.Equal(UIManager.State.Main, UIManager.CurrentState);
        Assert.False(screen.Active("ManagerPanel"));
        Assert.False(screen.Active("UpgradePanel"));
        Assert.False(screen.Active("LoadGamePanel"));

        screen.Click(toggle);
        Assert.True(screen.Active(ownPanel));
        Assert.NotEqual(UIManager.State.Main, UIManager.CurrentState);
    }

    [Fact]
    public void ShowingUpgradesOverManagersKeepsBothOpenUntilOnePressOfEitherToggleClosesBoth()
    {
        screen.StartPlaying();
        screen.Click("ManagersButton");
        // Called directly because a press of the upgrades toggle would close the managers instead
        // of opening over them.
        screen.Ui.onShowUpgrades();
        Assert.True(screen.Active("ManagerPanel") && screen.Active("UpgradePanel"));
        // The state names just the panel shown last. Closing only that one would leave the
        // managers open behind it, which the next press checks.
        Assert.Equal(UIManager.State.Upgrades, UIManager.CurrentState);

        screen.Click("ManagersButton");
        Assert.False(screen.Active("ManagerPanel") || screen.Active("UpgradePanel"));
        Assert.Equal(UIManager.State.Main, UIManager.CurrentState);
    }

    [Fact]
    public void TheHeaderShowsTheShareholderLinesAndTheBonusAsAPercentage()
    {
        screen.StartPlaying();
        Assert.Equal("Bonus %: 0.00%", screen.Text("ShareHolderBonusText"));

        gamemanager.LifeTimeEarnings = 1e14; // 47 shareholders earned
        // Must follow the write to LifeTimeEarnings, from which the total is worked out. Plain
        // field writes don't redraw the header, hence the UpdateUI call below.
        gamemanager.RecomputeTotalShareholders();
        gamemanager.ActiveShareholders = 10;
        screen.Ui.UpdateUI();

        Assert.Equal("Active: 10", screen.Text("ActiveShareholdersText"));
        // 47 earned less 10 active leaves 37. Ten active shareholders show as 20.00%, which is 2%
        // each.
        Assert.Equal("Available: 37", screen.Text("AvailableShareholdersText"));
        Assert.Equal("Bonus %: 20.00%", screen.Text("ShareHolderBonusText"));
    }

    [Fact]
    public void TheOfflineEarningsPanelShowsTheAmountAndTheStoredRewardMultiplier()
    {
        screen.StartPlaying();
        gamemanager.Idleprofits = 2_500_000;
        // Stored before the panel opens, because opening it is what copies the value into noAds.
        // The label shows one more than the stored number: 2 reads as x3.
        screen.World.Services.Preferences.SetInt("Ads", 2);

        screen.Ui.onLoadGame();

        Assert.Equal(UIManager.State.LoadGame, UIManager.CurrentState);
        Assert.Equal(gamemanager.FormatNumber(2_500_000), screen.Text("LoadGamePanel/Sheet/IdleProfitsText"));
        Assert.Equal(2, gamemanager.noAds);
        Assert.Equal("Reward Multipler x3", screen.Text("LoadGamePanel/Sheet/noAdsText"));
        screen.Click("LoadGamePanel/Sheet/CollectButton");
        Assert.False(screen.Active("LoadGamePanel"));
    }
}
