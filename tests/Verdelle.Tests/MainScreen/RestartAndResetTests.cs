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
        screen.StartPlaying();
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
        Assert.True(gamemanager.StoreList[0].ManagerUnlocked);
        screen.Seconds(1);
        screen.Click("ShareholdersDialog/Sheet/ConfirmButton");

        Assert.False(screen.Active("ShareholdersDialog"));
        Assert.False(gamemanager.StoreList[0].ManagerUnlocked);
        Assert.Equal("9 Inf", screen.Text("ManagerListPanel/#0/UnlockManagerButton/UnlockManagerButtonText"));
        var hire = screen.Find("ManagerListPanel/#0/UnlockManagerButton").GetComponent<Button>()!;
        var nextHire = screen.Find("ManagerListPanel/#1/UnlockManagerButton").GetComponent<Button>()!;
        screen.Frames(16);
        Assert.True(hire.Interactable); // the starting balance (10) covers the bins' manager (9) again
        Assert.False(nextHire.Interactable); // but not the next venture's (58.5)
        gamemanager.AddToBalance(100);
        Assert.True(nextHire.Interactable);
    }

    [Fact]
    public void AResetAsksFirstAndOnlyTheConfirmationResets()
    {
        screen.StartPlaying();
        gamemanager.AddToBalance(1000);
        screen.Click("MenuButton");
        screen.Click("MenuPopup/MenuCard/SaveButton");
        Assert.Equal(1, screen.World.Services.Preferences.GetInt("GameSaved"));
        Assert.True(screen.Active("SavedNotice"));
        double lifetime = gamemanager.LifeTimeEarnings;

        screen.Click("MenuButton");
        screen.Click("MenuPopup/MenuCard/ResetButton");
        Assert.True(screen.Active("ResetDialog"));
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
        Assert.False(screen.World.Services.Preferences.HasKey("GameSaved"));
    }

    [Fact]
    public void TheSavedNoteGoesAwayByItself()
    {
        screen.StartPlaying();
        screen.Click("MenuButton");
        screen.Click("MenuPopup/MenuCard/SaveButton");
        Assert.True(screen.Active("SavedNotice"));
        screen.Seconds(1.6);
        Assert.False(screen.Active("SavedNotice"));
    }

    [Fact]
    public void ATapOutsideTheMenuClosesItWithoutSavingOrResetting()
    {
        screen.StartPlaying();
        screen.Click("MenuButton");
        Assert.Equal(screen.Find("MenuPopup/Catcher").GetComponent<Button>(), screen.World.Host.Pointer.Click(new System.Numerics.Vector2(100, 300)));
        Assert.False(screen.Active("MenuPopup"));
        Assert.False(screen.World.Services.Preferences.HasKey("GameSaved"));
    }
}
