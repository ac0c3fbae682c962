/*
 * Drives the settings sheet through clicks on the main screen, and checks that each choice shows
 * in the labels, reaches the session and is stored in the preferences. The sheet tests share one
 * MainScreenWorld per test: they start playing, open the sheet through the menu, click by path and
 * read back. RememberedSettingsTests leaves the screen out and sets values on the game itself, to
 * see what a second start reads from the same services.
 */
using Verdelle.Audio;
using Verdelle.Core;
using Verdelle.Platform.Widgets;
using Verdelle.Tests.MainScreen;
using Verdelle.UI;

namespace Verdelle.Tests.Settings;

public sealed class SettingsSheetTests : IDisposable
{
    private const string Sheet = "SettingsPanel/Sheet/";
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    private GameSession Session => screen.World.Session;

    /// <summary>
    /// Goes the player's way, through the menu, so StartPlaying has to come first. Choosing the
    /// settings must also close the menu popup, which later checks in this class build on.
    /// </summary>
    private void OpenSettings()
    {
        screen.Click("MenuButton");
        screen.Click("MenuPopup/MenuCard/SettingsButton");
        Assert.False(screen.Active("MenuPopup"));
        Assert.True(screen.Active("SettingsPanel"));
    }

    [Theory]
    [InlineData("NamesStyleButton", NumberStyle.Names, "2 million", "For example 16 Inf and 2 million")]
    [InlineData("ShortStyleButton", NumberStyle.Short, "1.87 million", "For example 15.7 Inf and 1.87 million")]
    [InlineData("ScientificStyleButton", NumberStyle.Scientific, "1.87e6", "For example 15.7 Inf and 1.87e6")]
    public void EachNumberStyleButtonWritesEveryFigureItsWayAndIsRemembered(string button, NumberStyle style, string balance, string example)
    {
        screen.StartPlaying();
        // Adds 1,869,990, enough to tell the styles apart: Names rounds to a whole "2 million",
        // while Short and Scientific keep two decimals, as 1.87 million and 1.87e6.
        gamemanager.AddToBalance(1.87e6 - 10);
        OpenSettings();
        // Passing through Scientific and then Names means each case has seen a real change to its
        // style, whichever one the game began with. Without this, the case for the starting style
        // could pass with a button that does nothing.
        screen.Click(Sheet + "Numbers/ScientificStyleButton");
        screen.Click(Sheet + "Numbers/NamesStyleButton");

        screen.Click(Sheet + "Numbers/" + button);

        Assert.Equal(style, Session.NumberStyle.Value);
        Assert.Equal((int)style, screen.World.Services.Preferences.GetInt(GameSession.NumberStyleKey));
        Assert.Equal(balance, screen.Text("CurrentBalanceText"));
        Assert.Equal(example, screen.Text(Sheet + "Numbers/NumberStyleSample"));
        // The chosen style stands out; the other two are quiet.
        foreach (var name in new[] { "NamesStyleButton", "ShortStyleButton", "ScientificStyleButton" })
        {
            var colour = screen.Find(Sheet + "Numbers/" + name).GetComponent<Button>()!.NormalColor;
            // Holds both ways: the chosen button must have the leaf colour, and the other two must
            // not.
            Assert.Equal(name == button, colour == Verdelle.Scenes.Palette.Leaf);
        }
    }

    [Fact]
    public void TheSoundLinesMuteAndStepTheVolumesWithinTheirRange()
    {
        screen.StartPlaying();
        OpenSettings();
        var prefs = screen.World.Services.Preferences;
        Assert.Equal("Sound: on", screen.Text(Sheet + "Sound/SoundButton/SoundButtonText"));
        Assert.Equal("80%", screen.Text(Sheet + "Sound/EffectsVolume/Value"));

        screen.Click(Sheet + "Sound/SoundButton");
        // Three presses take the effects from 80% to 50%, so one press is worth 10%. The fourteen
        // on the music are more than the ten steps of the full range, and the value must stop at
        // 0%.
        for (int i = 0; i < 3; i++) screen.Click(Sheet + "Sound/EffectsVolume/LessButton");
        for (int i = 0; i < 14; i++) screen.Click(Sheet + "Sound/MusicVolume/LessButton");

        Assert.Equal("Sound: muted", screen.Text(Sheet + "Sound/SoundButton/SoundButtonText"));
        Assert.True(Session.Sound.Settings.Muted.Value);
        Assert.Equal(1, prefs.GetInt(SoundSettings.MutedKey));
        Assert.Equal("50%", screen.Text(Sheet + "Sound/EffectsVolume/Value"));
        Assert.Equal(0.5f, Session.Sound.Settings.EffectsVolume.Value);
        // Compared without a tolerance, so the stepping must land on exactly 0.5 and not on a sum
        // that has drifted by repeated subtraction.
        Assert.Equal(0.5f, prefs.GetFloat(SoundSettings.EffectsVolumeKey));
        Assert.Equal("0%", screen.Text(Sheet + "Sound/MusicVolume/Value"));
        Assert.Equal(0f, Session.Sound.Settings.MusicVolume.Value);

        // Ten presses lead from 0% to 100%; the two extra ones must leave the volume at the top.
        for (int i = 0; i < 12; i++) screen.Click(Sheet + "Sound/MusicVolume/MoreButton");
        screen.Click(Sheet + "Sound/SoundButton");
        Assert.Equal("100%", screen.Text(Sheet + "Sound/MusicVolume/Value"));
        Assert.Equal(1f, prefs.GetFloat(SoundSettings.MusicVolumeKey));
        Assert.False(Session.Sound.Settings.Muted.Value);
    }

    [Fact]
    public void TheWindowLinesSwitchFullScreenAndStepTheScaleThroughTheOfferedSizes()
    {
        screen.StartPlaying();
        OpenSettings();
        var prefs = screen.World.Services.Preferences;

        screen.Click(Sheet + "Window/FullScreenButton");
        Assert.Equal("Full screen: on", screen.Text(Sheet + "Window/FullScreenButton/FullScreenButtonText"));
        Assert.Equal(1, prefs.GetInt(WindowSettings.FullScreenKey));

        // Records the starting size and the size after each press upward. The fourth press finds
        // 200% already reached and must keep it, hence the repeated entry in the expected list.
        var seen = new List<string> { screen.Text(Sheet + "Window/WindowScale/Value") };
        for (int i = 0; i < 4; i++)
        {
            screen.Click(Sheet + "Window/WindowScale/MoreButton");
            seen.Add(screen.Text(Sheet + "Window/WindowScale/Value"));
        }
        // Only the end of the way down is recorded: seven presses from 200% must arrive at 50%.
        for (int i = 0; i < 7; i++) screen.Click(Sheet + "Window/WindowScale/LessButton");
        seen.Add(screen.Text(Sheet + "Window/WindowScale/Value"));

        Assert.Equal(["100%", "125%", "150%", "200%", "200%", "50%"], seen);
        Assert.Equal(0.5f, prefs.GetFloat(WindowSettings.ScaleKey));
    }

    [Fact]
    public void TheBonusVideoSwitchOfTheSettingsIsTheMenusOwn()
    {
        screen.StartPlaying(); // videos declined
        OpenSettings();
        Assert.Equal(VideoConsent.VideosOffText, screen.Text(Sheet + "Videos/VideosButton/VideosButtonText"));

        screen.Click(Sheet + "Videos/VideosButton");
        screen.Frames(1);

        Assert.Equal(VideoConsent.VideosOnText, screen.Text(Sheet + "Videos/VideosButton/VideosButtonText"));
        // The menu popup was closed when the settings opened, so its label has to follow the
        // switch even while it isn't showing.
        Assert.Equal(VideoConsent.VideosOnText, screen.Text("MenuPopup/MenuCard/VideosButton/VideosButtonText"));
        Assert.True(screen.Active("VideoBonusButton"));
        Assert.Equal(VideoConsent.AcceptedAnswer, screen.World.Services.Preferences.GetInt(VideoConsent.ConsentKey));
    }

    [Fact]
    public void EscapeClosesTheSettingsAndTheyCoverTheBar()
    {
        screen.StartPlaying();
        OpenSettings();
        // With the sheet open, a click at the place of the multiplier button must not be answered
        // by that button.
        Assert.NotEqual(screen.Find("MultiplierButton").GetComponent<Button>(), screen.ClickAt("MultiplierButton"));

        screen.World.Engine.Keyboard.Press("Escape");
        screen.Frames(1);

        Assert.False(screen.Active("SettingsPanel"));
    }
}

/// <summary>
/// Covers the life of the settings across starts, where a second TestWorld built on the first one's
/// services stands for the next launch.
/// </summary>
public sealed class RememberedSettingsTests
{
    [Fact]
    public void EverySettingIsReadBackAtTheNextStartAndWrittenBackAfterAReset()
    {
        var world = new TestWorld();
        var game = world.StartGame();
        game.ChooseNumberStyle(NumberStyle.Scientific);
        game.Sound.Settings.SetMuted(true);
        game.Sound.Settings.SetEffectsVolume(0.3f);
        game.Sound.Settings.SetMusicVolume(0.6f);
        game.Window.SetFullScreen(true);
        game.Window.SetScale(1.5f);

        // The reset removes the stored keys, as the next check shows for the effects volume, but
        // the running game keeps its values. Saving has to write them back, or the second start
        // would find the defaults.
        game.Economy.ResetGame();
        Assert.False(world.Services.Preferences.HasKey(SoundSettings.EffectsVolumeKey));
        Verdelle.Persistence.SaveGameData.Save(game);

        var again = new TestWorld(world.Services).StartGame();
        Assert.Equal(NumberStyle.Scientific, again.NumberStyle.Value);
        Assert.True(again.Sound.Settings.Muted.Value);
        Assert.Equal(0.3f, again.Sound.Settings.EffectsVolume.Value);
        Assert.Equal(0.6f, again.Sound.Settings.MusicVolume.Value);
        Assert.True(again.Window.FullScreen.Value);
        Assert.Equal(1.5f, again.Window.Scale.Value);
    }

    [Fact]
    public void WithNothingStoredTheSoundIsOnAtFullVolumeAndTheWindowAtItsOwnSize()
    {
        // A world made without another's services has nothing stored, so these values come from
        // the defaults alone.
        var game = new TestWorld().StartGame();

        Assert.False(game.Sound.Settings.Muted.Value);
        Assert.Equal(SoundSettings.DefaultEffectsVolume, game.Sound.Settings.EffectsVolume.Value);
        Assert.Equal(SoundSettings.DefaultMusicVolume, game.Sound.Settings.MusicVolume.Value);
        Assert.False(game.Window.FullScreen.Value);
        Assert.Equal(WindowSettings.DefaultScale, game.Window.Scale.Value);
    }
}
