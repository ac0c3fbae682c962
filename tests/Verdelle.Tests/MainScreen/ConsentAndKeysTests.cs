/*
 * Drives the main screen by clicks, keys and the pointer, and checks which panels are open, what
 * they show and what reaches the game's static state and the preferences. Each test has its own
 * MainScreenWorld. Tests that call Start meet a new game with the consent question lying over the
 * tutorial, so they answer the first before they use the second; those that call StartPlaying go
 * straight to the game.
 */
using Verdelle.Core;
using Verdelle.Platform.Input;
using Verdelle.UI;

namespace Verdelle.Tests.MainScreen;

public sealed class ConsentAndKeysTests : IDisposable
{
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    private void Key(string key, bool ctrl = false)
    {
        // A key press is followed by one frame, so that its effect can be checked as soon as this
        // returns.
        screen.World.Engine.Keyboard.Press(key, ctrl);
        screen.Frames(1);
    }

    [Fact]
    public void ANewGameOpensTheTutorialAndTheConsentQuestionOverEverything()
    {
        screen.Start();
        Assert.True(screen.Active("TutorialPanel") && screen.Active("ConsentPanel"));
        // ClickAt returns what took the click at the button's place, which must not be the button
        // itself. The multiplier still at 1 confirms that the click did not get through.
        Assert.NotEqual(screen.Find("MultiplierButton").GetComponent<Verdelle.Platform.Widgets.Button>(), screen.ClickAt("MultiplierButton"));
        Assert.Equal(1, gamemanager.CurrentBuyMultiplier);
    }

    [Theory]
    [InlineData("ConsentPanel/Sheet/ConsentOkButton", true)]
    [InlineData("ConsentPanel/Sheet/ConsentNoButton", false)]
    public void TheAnswerDecidesWhetherVideosAreOfferedAndIsRemembered(string answer, bool offered)
    {
        screen.Start();
        screen.Click(answer);
        screen.Frames(1);
        Assert.False(screen.Active("ConsentPanel"));
        Assert.Equal(offered, screen.Active("VideoBonusButton"));
        Assert.Equal(offered ? VideoConsent.AcceptedAnswer : VideoConsent.DeclinedAnswer,
            screen.World.Services.Preferences.GetInt(VideoConsent.ConsentKey));
        // The load panel's video button must follow the same answer as the bonus button on the
        // main screen.
        screen.Ui.onLoadGame();
        Assert.Equal(offered, screen.Active("LoadGamePanel/Sheet/WatchVideoButton"));
        // Sixty more frames show that the question, once answered, does not come back.
        screen.Frames(60);
        Assert.False(screen.Active("ConsentPanel"));
    }

    [Fact]
    public void AfterAResetTheConsentQuestionIsAskedAgain()
    {
        screen.StartPlaying();
        screen.Ui.onClickReset();
        screen.Frames(1);
        Assert.True(screen.Active("ConsentPanel"));
        // The earlier answer no longer counts, so videos are not offered until the question is
        // answered again.
        Assert.False(screen.Active("VideoBonusButton"));
    }

    [Fact]
    public void TheTutorialsStartButtonBeginsTheTipsAndClosesIt()
    {
        screen.Start();
        screen.Click("ConsentPanel/Sheet/ConsentNoButton");
        screen.Click("TutorialPanel/Sheet/TutorialDoneButton");
        Assert.False(screen.Active("TutorialPanel"));
        Assert.Equal(1, gamemanager.TutorialComplete);
        screen.Frames(16);
        Assert.Equal("Please help me with segregation by tapping on bin icon", screen.Text("TipText"));
    }

    [Fact]
    public void TheSpiritOpensTheEarthPanelAndAnAreaShowsItsTextAndPrice()
    {
        screen.StartPlaying();
        screen.Click("EarthSpirit");
        Assert.True(screen.Active("EarthPanel"));
        // The first click only selects the area and shows its text and price; healing takes the
        // separate button below.
        screen.Click("EarthPanel/Sheet/Areas/RiverArea");
        Assert.Equal(Verdelle.Restoration.EarthAreas.All[3].Description, screen.Text("EarthPanel/Sheet/selectedHealDescription"));
        Assert.Equal(screen.World.Session.Money(Verdelle.Restoration.EarthAreas.All[3].Price), screen.Text("EarthPanel/Sheet/selectedHealPrice"));

        // Adds the full price, so the balance covers it whatever it held before.
        gamemanager.AddToBalance(Verdelle.Restoration.EarthAreas.All[3].Price);
        screen.Click("EarthPanel/Sheet/Areas/RiverArea");
        screen.Click("EarthPanel/Sheet/HealButton");
        Assert.True(screen.Active("EarthPanel/Sheet/Areas/RiverArea/Healthy"));
        Assert.False(screen.Active("EarthPanel/Sheet/Areas/RiverArea/Sick"));
        // One healed area moves the clouds on from layer 0 to layer 1, and only the new layer
        // stays visible.
        Assert.True(screen.Active("Clouds/CloudLayer1"));
        Assert.False(screen.Active("Clouds/CloudLayer0"));
        screen.Click("EarthPanel/Sheet/CloseButton");
        Assert.False(screen.Active("EarthPanel"));
    }

    [Fact]
    public void KeysCycleTheMultiplierToggleThePanelsAndEscapeClosesTheTopmost()
    {
        screen.StartPlaying();
        Key("M");
        Assert.Equal("X 5", screen.Text("MultiplierText"));
        Key("1");
        Assert.True(screen.Active("ManagerPanel"));
        // With the manager panel open, "2" only closes it. The upgrade panel opens on the second
        // press.
        Key("2");
        Assert.False(screen.Active("ManagerPanel") || screen.Active("UpgradePanel"));
        Key("2");
        Assert.True(screen.Active("UpgradePanel"));
        Key("Escape");
        Assert.False(screen.Active("UpgradePanel"));
        // Closing the panel must also bring the static UI state back to Main, not just hide the
        // panel.
        Assert.Equal(UIManager.State.Main, UIManager.CurrentState);

        Key("E");
        Assert.True(screen.Active("EarthPanel"));
        Key("M"); // the Earth panel covers the bar: its keys wait
        Assert.Equal("X 5", screen.Text("MultiplierText"));
        Key("Escape");
        Assert.False(screen.Active("EarthPanel"));

        Key("S", ctrl: true);
        Assert.Equal(1, screen.World.Services.Preferences.GetInt("GameSaved"));
    }

    [Fact]
    public void EscapeAnswersTheConsentQuestionWithNoAndThenStartsTheTutorial()
    {
        screen.Start();
        // The consent question is topmost, so the first Escape goes to it and is stored as a
        // refusal. The tutorial stays open until the second Escape, which also marks it complete.
        Key("Escape");
        Assert.False(screen.Active("ConsentPanel"));
        Assert.Equal(VideoConsent.DeclinedAnswer, screen.World.Services.Preferences.GetInt(VideoConsent.ConsentKey));
        Assert.True(screen.Active("TutorialPanel"));
        Key("Escape");
        Assert.False(screen.Active("TutorialPanel"));
        Assert.Equal(1, gamemanager.TutorialComplete);
    }

    [Fact]
    public void TheVideoBonusButtonPlaysTheReelAndAFinishedOnePaysTheBonusItShowed()
    {
        screen.Start();
        screen.Click("ConsentPanel/Sheet/ConsentOkButton");
        screen.Click("TutorialPanel/Sheet/TutorialDoneButton");
        screen.Frames(16);
        Assert.Equal(gamemanager.FormatNumber(gamemanager.LifeTimeEarnings / 10 + 500), screen.Text("VideoBonusText"));
        // Worked out before the click, from the amount the button shows: a tenth of lifetime
        // earnings plus 500, so earnings of 2000 would give 700. The exact comparison at the end
        // also means that nothing else may earn while the video plays.
        double expected = gamemanager.CurrentBalance + gamemanager.LifeTimeEarnings / 10 + 500;

        screen.Click("VideoBonusButton");
        Assert.True(screen.Active("VideoOverlay"));
        // Long enough for the reel to finish, which closes the overlay and pays the bonus.
        screen.Seconds(5.2);

        Assert.False(screen.Active("VideoOverlay"));
        Assert.Equal(expected, gamemanager.CurrentBalance, 9);
    }

    [Fact]
    public void TheWheelAndADragScrollTheUpgradesList()
    {
        screen.StartPlaying();
        screen.Click("UpgradesButton");
        // Lays the list out now, so that the positions read below are those of the opened panel.
        screen.World.Engine.Layout.Flush(screen.Scene);
        // Children are counted from 0, so "#9" is the tenth.
        var tenth = screen.Find("UpgradesListPanel/#9");
        float top = tenth.Rect!.WorldRect.Y;
        var inside = screen.Find("UpgradesListPanelScroll").Rect!.WorldRect.Center;

        screen.World.Host.Pointer.Wheel(inside, 200);
        // A wheel step of 200 moves the content up, which makes Y smaller by 200.
        Assert.Equal(top - 200, tenth.Rect.WorldRect.Y, 3);

        var pointer = screen.World.Host.Pointer;
        pointer.Press(inside);
        pointer.Move(inside + new System.Numerics.Vector2(0, 60));
        pointer.Move(inside + new System.Numerics.Vector2(0, 120));
        pointer.Release(inside + new System.Numerics.Vector2(0, 120));
        // The drag goes down by 120 in all, which takes back part of the wheel's scroll: -200 +
        // 120 = -80 from the start.
        Assert.Equal(top - 80, tenth.Rect.WorldRect.Y, 3);
        Assert.False(gamemanager.StoreUpgrades.Any(u => u.UpgradeUnlocked), "a drag buys nothing");
    }
}
