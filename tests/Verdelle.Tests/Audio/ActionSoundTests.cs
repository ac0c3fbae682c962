/*
 * Drives the real screen by object paths and compares the names of the sounds it starts with an
 * exact list. For a row of the action table, Prepare brings the game to the point just before the
 * action, the sounds made on the way are drained, and Act performs only the action itself. The
 * action's text is the key that ties the table, Prepare and Act together, so all three must spell
 * it alike. Two further tests cover the chime of a completed cycle and the moments that must stay
 * silent.
 */
using Verdelle.Audio;
using Verdelle.Platform.Services;

namespace Verdelle.Tests.Audio;

/// <summary>Through the real scene: every action a player takes asks for its own sound, once.</summary>
public sealed class ActionSoundTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row starts with its own
    /// screen and recorder, released in Dispose.
    /// </summary>
    private readonly SoundScreen world = new();

    public void Dispose() => world.Dispose();

    private MainScreen.MainScreenWorld Screen => world.Screen;

    public static TheoryData<string, string> Actions => new()
    {
        { "tap a venture", "tap" },
        { "tap a venture with no units", "refused" },
        { "buy one unit", "buy_one" },
        { "buy five units", "buy_many" },
        { "buy a venture's first unit", "milestone" },
        { "buy the unit that shortens the cycle", "milestone" },
        { "hire a manager", "hire" },
        { "buy an upgrade", "upgrade" },
        { "heal an area", "heal" },
        { "heal the last world area", "spirit_healed" },
        { "restart with the shareholders", "restart" },
        { "start a video", "video_start" },
        { "watch a video to its end", "video_finish" },
        { "click an upgrade out of reach", "refused" },
        { "open a sheet", "sheet_open" },
        { "close a sheet", "sheet_close" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void EachActionAsksForItsSoundOnce(string action, string sound)
    {
        Prepare(action);
        // Heard empties the list as it returns it; called here for that effect alone, so that
        // sounds from the preparation are not counted as the action's.
        world.Heard();

        Act(action);
        Screen.Frames(30);

        // The whole list is compared, so a second sound fails the test too: healing the last area
        // must give "spirit_healed" without a "heal" beside it.
        Assert.Equal([sound], world.Heard());
    }

    [Fact]
    public void ACompletedCycleChimesOnceWithAPayout()
    {
        Screen.StartPlaying();
        Screen.Click("StorePanel/#0/IconImage");
        world.Heard();

        // The extra 0.3 s carries the clock past the end of the cycle, so the payout falls inside
        // the wait.
        Screen.Seconds(Verdelle.Core.gamemanager.StoreList[0].StoreTimer + 0.3);

        // Only the prefix is checked, because the payout chimes come under several names; Single
        // makes sure there is just one.
        Assert.StartsWith("payout_", Assert.Single(world.Heard()));
    }

    [Fact]
    public void NothingPlaysWhileTheGameStartsNorWhenTheWindowIsMinimised()
    {
        Screen.Start();
        Screen.Frames(2);
        // The consent and tutorial sheets opened with the game: no sound for them.
        Assert.Empty(world.Heard());

        Screen.Click("ConsentPanel/Sheet/ConsentNoButton");
        // The window is minimised between the two clicks, so the one "sheet_close" belongs to the
        // consent sheet and the tutorial sheet closes unheard.
        world.Sounds.Presence = WindowPresence.Minimised;
        Screen.Click("TutorialPanel/Sheet/TutorialDoneButton");
        Assert.Equal(["sheet_close"], world.Heard());
    }

    private void Prepare(string action)
    {
        // Matches both video actions. They need the consent accepted, so they go through the
        // opening sheets by hand instead of using StartPlaying.
        bool videos = action.Contains("video");
        if (videos)
        {
            Screen.Start();
            Screen.Click("ConsentPanel/Sheet/ConsentOkButton");
            Screen.Click("TutorialPanel/Sheet/TutorialDoneButton");
            Screen.Frames(1);
        }
        else
        {
            Screen.StartPlaying();
        }
        var economy = world.Session.Economy;
        // There is no default here: an action without a case, such as "tap a venture" or "open a
        // sheet", needs nothing more than the started game.
        switch (action)
        {
            case "tap a venture with no units":
                economy.AddToBalance(5);
                Screen.Frames(1);
                break;
            case "buy one unit" or "buy a venture's first unit":
                economy.AddToBalance(100);
                break;
            case "buy five units":
                economy.AddToBalance(1000);
                Screen.Click("MultiplierButton");
                break;
            case "buy the unit that shortens the cycle":
                economy.AddToBalance(1e6);
                // One unit short of the division, so the single purchase in Act reaches it: with a
                // division of 25 the count is set to 24 and the purchase makes 25.
                economy.StoreList[0].StoreCount = economy.StoreList[0].StoreTimerDivision - 1;
                break;
            case "hire a manager":
                economy.AddToBalance(1e6);
                Screen.Click("ManagersButton");
                break;
            case "buy an upgrade" or "click an upgrade out of reach" or "close a sheet":
                // Three actions share the open upgrade sheet, but only the purchase gets money.
                // The refused click depends on the balance staying low.
                if (action == "buy an upgrade") economy.AddToBalance(1e6);
                Screen.Click("UpgradesButton");
                break;
            case "heal an area":
                economy.AddToBalance(1e20);
                Screen.Click("EarthSpirit");
                Screen.Click("EarthPanel/Sheet/Areas/AirArea");
                break;
            case "heal the last world area":
                economy.AddToBalance(1e20);
                Screen.Click("EarthSpirit");
                // Four areas are healed here and the city is only selected, which leaves the last
                // healing to the button press in Act.
                foreach (var area in new[] { "AirArea", "ForestArea", "GrassArea", "RiverArea" })
                {
                    Screen.Click("EarthPanel/Sheet/Areas/" + area);
                    Screen.Click("EarthPanel/Sheet/HealButton");
                }
                Screen.Click("EarthPanel/Sheet/Areas/CityArea");
                break;
            case "restart with the shareholders":
                Screen.Click("ShareholdersButton");
                break;
            case "watch a video to its end":
                // The video is started during the preparation so that its "video_start" is drained
                // and only the sound of its end is left to hear.
                Screen.Click("VideoBonusButton");
                break;
        }
        // A second for the sheets that the start closed to ring out.
        Screen.Seconds(1);
    }

    private void Act(string action)
    {
        switch (action)
        {
            case "tap a venture": Screen.Click("StorePanel/#0/IconImage"); break;
            case "tap a venture with no units": Screen.Click("StorePanel/#1/IconImage"); break;
            case "buy one unit" or "buy five units" or "buy the unit that shortens the cycle": Screen.Click("StorePanel/#0/BuyButton"); break;
            case "buy a venture's first unit": Screen.Click("StorePanel/#1/BuyButton"); break;
            case "hire a manager": Screen.Click("ManagerListPanel/#0/UnlockManagerButton"); break;
            case "buy an upgrade": Screen.Click("UpgradesListPanel/#0/UnlockUpgradeButton"); break;
            case "heal an area" or "heal the last world area": Screen.Click("EarthPanel/Sheet/HealButton"); break;
            case "restart with the shareholders":
                // Nothing to gain on a new game: the first press arms the restart, the second makes it.
                Screen.Click("ShareholdersDialog/Sheet/ConfirmButton");
                // The second press has to come later than SecondPressDelay, hence the extra tenth
                // of a second. The two presses together must give a single "restart".
                Screen.Seconds(Verdelle.UI.RestartDialog.SecondPressDelay + 0.1);
                Screen.Click("ShareholdersDialog/Sheet/ConfirmButton");
                break;
            case "start a video": Screen.Click("VideoBonusButton"); break;
            case "watch a video to its end": Screen.Seconds(6); break;
            // The click must return null and the "refused" sound must still be asked for.
            case "click an upgrade out of reach": Assert.Null(Screen.ClickAt("UpgradesListPanel/#4/UnlockUpgradeButton")); break;
            // The same button opens and closes the sheet; for "close a sheet" Prepare has already
            // opened it.
            case "open a sheet" or "close a sheet": Screen.Click("UpgradesButton"); break;
            // Catches a row added to the table, or a misspelt one, that has no case here; Prepare
            // would let it pass silently.
            default: throw new ArgumentException("no such action: " + action);
        }
    }
}
