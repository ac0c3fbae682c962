/*
 * Drives the restart dialog through a simulated main screen and checks what it tells the player
 * and how many presses a restart takes. Where a run is needed, PlayARun builds it by clicks; the
 * test then opens the dialog with ShareholdersButton and compares its labels and the static
 * gamemanager state. The amount credited picks the branch: 1e13 earns shareholders and restarts on
 * one press, while 1e6 earns none and needs two. xUnit makes a new instance for each test, so each
 * gets its own world and disposes it.
 */
using Verdelle.Core;
using Verdelle.Platform.Widgets;
using Verdelle.UI;

namespace Verdelle.Tests.MainScreen;

public sealed class RestartDialogTests : IDisposable
{
    /// <summary>
    /// Ends in a slash so that a part's name can be appended directly; the dialog as a whole is
    /// looked up by its bare name instead.
    /// </summary>
    private const string Dialog = "ShareholdersDialog/Sheet/";
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    private string Money(double amount) => screen.World.Session.Money(amount);

    /// <summary>A run with two ventures bought up, a manager and an upgrade: what a restart would give up.</summary>
    private void PlayARun(double lifetime)
    {
        screen.StartPlaying();
        // Credited before the purchases so that the clicks below can be paid for. Spending lowers
        // the balance but not the lifetime earnings, from which shareholders are counted.
        gamemanager.AddToBalance(lifetime);
        screen.Click("StorePanel/#0/BuyButton");
        screen.Click("StorePanel/#0/BuyButton");
        // Two units of the first venture and one of the second make the 3 units that the loss text
        // names.
        screen.Click("StorePanel/#1/BuyButton");
        screen.Click("ManagersButton");
        screen.Click("ManagerListPanel/#0/UnlockManagerButton");
        screen.Click("ManagersButton");
        screen.Click("UpgradesButton");
        screen.Click("UpgradesListPanel/#0/UnlockUpgradeButton");
        screen.Click("UpgradesButton");
    }

    [Fact]
    public void TheDialogShowsTheShareholdersAndBonusNowAndAfterAndWhatIsGivenUp()
    {
        // The first shareholder comes at about 4.444e10 and the count grows with the square root:
        // 1e13 is 225 times that, and the root of 225 is 15.
        PlayARun(1e13); // 15 shareholders earned
        Assert.Equal(15, gamemanager.TotalShareholders);
        Assert.Equal("+15", screen.Text("ShareholdersButton/Badge/BadgeCountText"));
        screen.Click("ShareholdersButton");

        Assert.Equal("Active shareholders: 0 → 15", screen.Text(Dialog + "HoldersText"));
        Assert.Equal("Bonus: 0.00% → 30.00%", screen.Text(Dialog + "BonusText"));
        Assert.Equal("You give up " + Money(gamemanager.CurrentBalance) + ", 3 units, 1 manager and 1 upgrade. Lifetime earnings and healed areas stay.",
            screen.Text(Dialog + "LossText"));
        Assert.Equal("The next shareholder after these comes at " + Money(GameEconomy.LifetimeForShareholders(16)) + " lifetime earnings.",
            screen.Text(Dialog + "NoteText"));

        screen.Click(Dialog + "ConfirmButton"); // something to gain: one press restarts
        Assert.False(screen.Active("ShareholdersDialog"));
        Assert.Equal(15, gamemanager.ActiveShareholders);
        // The badge showed +15 while the shareholders were only earned; once all of them are
        // active nothing is left to announce.
        Assert.False(screen.Active("ShareholdersButton/Badge"));
    }

    [Fact]
    public void WithNothingToGainTheDialogSaysSoAndTheRestartNeedsASecondDeliberatePress()
    {
        PlayARun(1e6);
        double balance = gamemanager.CurrentBalance;
        screen.Click("ShareholdersButton");
        Assert.Equal("Active shareholders: 0 → 0", screen.Text(Dialog + "HoldersText"));
        string nothing = "This restart gains no shareholder: the next one comes at " + Money(GameEconomy.LifetimeForShareholders(1))
            + " lifetime earnings, and you have " + Money(gamemanager.LifeTimeEarnings) + ".";
        Assert.Equal(nothing, screen.Text(Dialog + "NoteText"));
        Assert.False(screen.Active("ShareholdersButton/Badge"));

        screen.Click(Dialog + "ConfirmButton");
        Assert.True(screen.Active("ShareholdersDialog"));
        Assert.Equal(balance, gamemanager.CurrentBalance);
        Assert.Equal(RestartDialog.RestartAnywayText, screen.Text(Dialog + "ConfirmButton/ConfirmButtonText"));
        Assert.StartsWith(nothing + " Press", screen.Text(Dialog + "NoteText"));
        // A double click is not a second thought: the button answers again only after a pause.
        Assert.NotEqual(screen.Find(Dialog + "ConfirmButton").GetComponent<Button>(), screen.ClickAt(Dialog + "ConfirmButton"));
        Assert.Equal(balance, gamemanager.CurrentBalance);

        // A tenth of a second beyond the pause, so the press does not fall on its very edge.
        screen.Seconds(RestartDialog.SecondPressDelay + 0.1);
        screen.Click(Dialog + "ConfirmButton");
        Assert.False(screen.Active("ShareholdersDialog"));
        Assert.Equal(gamemanager.StartingBalance, gamemanager.CurrentBalance);
        Assert.Equal(gamemanager.FirstStoreCount, gamemanager.StoreList[0].StoreCount);
    }

    [Fact]
    public void ClosingTheDialogDisarmsIt()
    {
        PlayARun(1e6);
        screen.Click("ShareholdersButton");
        screen.Click(Dialog + "ConfirmButton");
        screen.Click(Dialog + "CancelButton");
        // Time passes while the dialog is closed: if closing left it armed, the next press could
        // count as the second one and restart.
        screen.Seconds(1);
        screen.Click("ShareholdersButton");
        Assert.Equal(RestartDialog.RestartText, screen.Text(Dialog + "ConfirmButton/ConfirmButtonText"));
        screen.Click(Dialog + "ConfirmButton");
        Assert.True(screen.Active("ShareholdersDialog"), "a first press after opening again still only asks");
    }

    [Theory]
    [InlineData(0.0, 0.0)]
    [InlineData(1.111e10, 0.5)]   // a quarter of the first shareholder's lifetime is half its square root
    [InlineData(4.45e10, 0.0)]    // just past the first: the way to the second starts again
    public void TheShareholdersButtonShowsTheWayToTheNextShareholder(double lifetime, double expected)
    {
        // Compared to two decimals: 4.45e10 is about 1.001 times the first threshold, its root is
        // about 1.0006, and the remaining 0.0006 rounds to 0.00.
        Assert.Equal(expected, ShareholderProgress.ProgressToNext(lifetime), 2);
    }

    [Fact]
    public void OneActiveShareholderGivesNoBonusYetAndTheDialogSaysSo()
    {
        screen.StartPlaying();
        // Crediting exactly the threshold is enough to earn the shareholder; no margin is added.
        gamemanager.AddToBalance(GameEconomy.LifetimeForShareholders(1));
        screen.Click("ShareholdersButton");
        Assert.Equal("Bonus: 0.00% → 2.00% (paid from two active on)", screen.Text(Dialog + "BonusText"));
    }
}
