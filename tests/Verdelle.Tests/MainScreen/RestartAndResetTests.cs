/*
 * Checks that the two actions that wipe progress, the shareholder restart and the full reset, ask
 * before acting and leave everything alone when cancelled. Each test goes through the dialogs by
 * clicks and looks at the game's static state and the stored preferences after every step. The
 * restart test goes on to prove that hiring works again at its first price. The last tests cover
 * the saved note and closing the menu by a tap outside it.
 */
using Verdelle.Core;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.MainScreen;

public sealed class RestartAndResetTests : IDisposable
{
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void TheShareholderRestartAsksFirstAndPutsTheHirePriceBack()
    {
        // The six-venture game: the bins' manager (100) and the next one (800) are both beyond the starting 10.
        screen.StartPlaying(SixVentureGame.Text);
        // The starting 10 plus 150 makes 160, enough for the first manager at 100 but not for the
        // second at 800.
        gamemanager.AddToBalance(150);
        screen.Click("ManagersButton");
        screen.Click("ManagerListPanel/#0/UnlockManagerButton");
        screen.Click("ManagersButton");
        screen.Frames(16); // the hire shows at the next refresh
        Assert.Equal("Active", screen.Text("ManagerListPanel/#0/UnlockManagerButton/UnlockManagerButtonText"));

        screen.Click("ShareholdersButton");
        Assert.True(gamemanager.StoreList[0].ManagerUnlocked, "opening the dialog restarts nothing");
        screen.Click("ShareholdersDialog/Sheet/CancelButton");
        Assert.True(gamemanager.StoreList[0].ManagerUnlocked);

        // Nothing is gained here, so the restart takes a second, deliberate press.
        screen.Click("ShareholdersButton");
        screen.Click("ShareholdersDialog/Sheet/ConfirmButton");
        // The first press of confirm must change nothing. The pause before the second press
        // matters, because that one has to count as deliberate.
        Assert.True(gamemanager.StoreList[0].ManagerUnlocked);
        screen.Seconds(1);
        screen.Click("ShareholdersDialog/Sheet/ConfirmButton");

        Assert.False(screen.Active("ShareholdersDialog"));
        Assert.False(gamemanager.StoreList[0].ManagerUnlocked);
        // The price is read with no frame run since the restart, so the label has to change with
        // the restart itself and not at a later refresh.
        Assert.Equal("100 Inf", screen.Text("ManagerListPanel/#0/UnlockManagerButton/UnlockManagerButtonText"));
        var hire = screen.Find("ManagerListPanel/#0/UnlockManagerButton").GetComponent<Button>()!;
        var nextHire = screen.Find("ManagerListPanel/#1/UnlockManagerButton").GetComponent<Button>()!;
        screen.Frames(16);
        Assert.False(hire.Interactable); // the bins' manager is for sale again, at a price the starting 10 do not cover
        // 10 + 90 is exactly 100, so a balance equal to the price must be enough. Adding 700 does
        // the same for the 800 one. The buttons are checked without a frame between, so they have
        // to follow the balance change at once.
        gamemanager.AddToBalance(90);
        Assert.True(hire.Interactable);
        Assert.False(nextHire.Interactable); // but not the next venture's (800)
        gamemanager.AddToBalance(700);
        Assert.True(nextHire.Interactable);
    }

    [Fact]
    public void AResetAsksFirstAndOnlyTheConfirmationResets()
    {
        screen.StartPlaying();
        gamemanager.AddToBalance(1000);
        screen.Click("MenuButton");
        screen.Click("MenuPopup/MenuCard/SaveButton");
        // A save is made first so that the checks below can tell whether opening or cancelling the
        // dialog touched it.
        Assert.Equal(1, screen.World.Services.Preferences.GetInt("GameSaved"));
        Assert.True(screen.Active("SavedNotice"));
        double lifetime = gamemanager.LifeTimeEarnings;

        screen.Click("MenuButton");
        screen.Click("MenuPopup/MenuCard/ResetButton");
        Assert.True(screen.Active("ResetDialog"));
        // The dialog replaces the menu, which is why the menu is opened afresh after the cancel.
        Assert.False(screen.Active("MenuPopup"));
        Assert.Equal(lifetime, gamemanager.LifeTimeEarnings);
        Assert.Equal(1, screen.World.Services.Preferences.GetInt("GameSaved"));

        screen.Click("ResetDialog/Sheet/CancelButton");
        Assert.False(screen.Active("ResetDialog"));
        Assert.Equal(lifetime, gamemanager.LifeTimeEarnings);
        Assert.Equal(1, screen.World.Services.Preferences.GetInt("GameSaved"));

        screen.Click("MenuButton");
        screen.Click("MenuPopup/MenuCard/ResetButton");
        screen.Click("ResetDialog/Sheet/ConfirmButton");
        Assert.Equal(0, gamemanager.LifeTimeEarnings);
        Assert.Equal(gamemanager.StartingBalance, gamemanager.CurrentBalance);
        // The key must be gone, not merely set to 0.
        Assert.False(screen.World.Services.Preferences.HasKey("GameSaved"));
    }

    [Fact]
    public void TheSavedNoteGoesAwayByItself()
    {
        screen.StartPlaying();
        screen.Click("MenuButton");
        screen.Click("MenuPopup/MenuCard/SaveButton");
        Assert.True(screen.Active("SavedNotice"));
        // The note has to leave by time alone; nothing is clicked in between.
        screen.Seconds(1.6);
        Assert.False(screen.Active("SavedNotice"));
    }

    [Fact]
    public void ATapOutsideTheMenuClosesItWithoutSavingOrResetting()
    {
        screen.StartPlaying();
        screen.Click("MenuButton");
        // Clicks a bare point, since the screen's Click aims at an object's centre. The point must
        // lie outside the menu card, and the check that the catcher took the click confirms it.
        Assert.Equal(screen.Find("MenuPopup/Catcher").GetComponent<Button>(), screen.World.Host.Pointer.Click(new System.Numerics.Vector2(100, 300)));
        Assert.False(screen.Active("MenuPopup"));
        // No key means that closing the menu wrote no save.
        Assert.False(screen.World.Services.Preferences.HasKey("GameSaved"));
    }
}
