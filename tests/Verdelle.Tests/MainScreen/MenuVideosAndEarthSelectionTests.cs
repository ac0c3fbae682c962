/*
 * Covers the menu's bonus video switch, the room the venture column leaves for the video button,
 * and the ring around the chosen Earth area. The video tests begin with the videos declined, which
 * is how StartPlaying leaves them, and switch them on through the menu. They check the stored
 * answer as well as the screen, so a change that only repaints the label fails.
 */
using Verdelle.UI;

namespace Verdelle.Tests.MainScreen;

public sealed class MenuVideosAndEarthSelectionTests : IDisposable
{
    private const string VideosLine = "MenuPopup/MenuCard/VideosButton";

    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    private int StoredAnswer => screen.World.Services.Preferences.GetInt(VideoConsent.ConsentKey);

    [Fact]
    public void APlayerWhoDeclinedTheVideosTurnsThemOnAndOffAgainFromTheMenu()
    {
        screen.StartPlaying(); // videos declined
        screen.Click("MenuButton");
        Assert.Equal("Bonus videos: off", screen.Text(VideosLine + "/VideosButtonText"));

        screen.Click(VideosLine);
        // The menu stays open after the switch, which is why the second click below needs no new
        // press of the menu button.
        screen.Frames(1);
        Assert.Equal("Bonus videos: on", screen.Text(VideosLine + "/VideosButtonText"));
        Assert.Equal(VideoConsent.AcceptedAnswer, StoredAnswer);
        Assert.True(screen.Active("VideoBonusButton"));
        // Switching on from the menu counts as the answer itself; the opening question must not
        // come back.
        Assert.False(screen.Active("ConsentPanel"));

        screen.Click(VideosLine);
        screen.Frames(1);
        Assert.Equal("Bonus videos: off", screen.Text(VideosLine + "/VideosButtonText"));
        Assert.Equal(VideoConsent.DeclinedAnswer, StoredAnswer);
        Assert.False(screen.Active("VideoBonusButton"));
        Assert.False(screen.Active("ConsentPanel"));
    }

    [Fact]
    public void WhileTheVideoBonusShowsTheVentureColumnEndsAboveIt()
    {
        screen.StartPlaying(); // videos declined: the column runs down to the bar
        var column = screen.Find("Ventures").Rect!;
        Assert.Equal(860f, column.WorldRect.Bottom);

        screen.Click("MenuButton");
        screen.Click(VideosLine);
        screen.Frames(1);
        var pill = screen.Find("VideoBonusButton").Rect!.WorldRect;
        Assert.True(screen.Active("VideoBonusButton"));
        // Y grows downwards, so the column is clear of the button when its bottom edge is no
        // greater than the button's top. Touching edges are allowed.
        Assert.True(column.WorldRect.Bottom <= pill.Y, $"column ends at {column.WorldRect.Bottom}, the pill starts at {pill.Y}");
    }

    [Fact]
    public void TheChosenAreaIsRingedAloneAndStaysRingedWhenThePanelOpensAgain()
    {
        screen.StartPlaying();
        screen.Click("EarthSpirit");
        Assert.False(screen.Active("EarthPanel/Sheet/Areas/AirArea/SelectedMark"));

        screen.Click("EarthPanel/Sheet/Areas/AirArea");
        // Choosing a second area must move the ring, not add another.
        screen.Click("EarthPanel/Sheet/Areas/RiverArea");
        Assert.True(screen.Active("EarthPanel/Sheet/Areas/RiverArea/SelectedMark"));
        Assert.False(screen.Active("EarthPanel/Sheet/Areas/AirArea/SelectedMark"));
        // The ring takes no clicks: the area under it still answers.
        screen.Click("EarthPanel/Sheet/Areas/RiverArea");

        screen.Click("EarthPanel/Sheet/CloseButton");
        screen.Click("EarthSpirit");
        Assert.True(screen.Active("EarthPanel/Sheet/Areas/RiverArea/SelectedMark"));
        // Index 3 of the area table is the river, so reordering that table breaks this check. It
        // shows that the description is restored along with the ring.
        Assert.Equal(Verdelle.Restoration.EarthAreas.All[3].Description, screen.Text("EarthPanel/Sheet/selectedHealDescription"));
    }
}
