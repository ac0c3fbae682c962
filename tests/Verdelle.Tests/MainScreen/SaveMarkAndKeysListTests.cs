/*
 * Checks the mark that appears when the game is saved and the sheet that lists the keyboard
 * shortcuts. Saves are provoked by waiting for the main loop, by clicks or by a key, and the mark
 * is then looked for in the scene. The sheet is worked with key presses, each followed by a frame
 * so that the game reads it.
 */
using Verdelle.UI;

namespace Verdelle.Tests.MainScreen;

public sealed class SaveMarkAndKeysListTests : IDisposable
{
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    private bool MarkShown => screen.Find("SaveMark").IsPresent;

    private void Key(string key, bool shift = false)
    {
        screen.World.Engine.Keyboard.Press(key, shift: shift);
        screen.Frames(1);
    }

    [Fact]
    public void TheSaveMarkShowsAtTheAutosaveAndNotAtTheRefreshesBetween()
    {
        screen.StartPlaying();
        var saves = screen.World.Session.SavesWritten;
        // Taken after the start, so only saves made from here on are counted.
        int before = saves.Value;

        screen.Seconds(4.0); // sixteen refreshes, no save yet
        Assert.Equal(before, saves.Value);
        Assert.False(MarkShown);

        // Sixteen refreshes in 4.0 seconds make one each quarter second, so 0.4 seconds more
        // brings one or two passes, and exactly one save.
        screen.Seconds(0.4); // the 18th pass of the main loop saves
        Assert.Equal(before + 1, saves.Value);
        Assert.True(MarkShown);

        screen.Seconds(SaveMark.FadeInSeconds + SaveMark.HoldSeconds + SaveMark.FadeOutSeconds);
        Assert.False(MarkShown);
    }

    [Theory]
    [InlineData("save button")]
    [InlineData("upgrade")]
    [InlineData("Ctrl+S")]
    public void EverySaveThePlayerCausesShowsTheMark(string how)
    {
        screen.StartPlaying();
        switch (how)
        {
            case "save button":
                screen.Click("MenuButton");
                screen.Click("MenuPopup/MenuCard/SaveButton");
                break;
            case "upgrade":
                Verdelle.Core.gamemanager.AddToBalance(100);
                screen.Click("UpgradesButton");
                screen.Click("UpgradesListPanel/#0/UnlockUpgradeButton");
                break;
            default:
                screen.World.Engine.Keyboard.Press("S", ctrl: true);
                break;
        }
        // Far short of the four seconds that pass without an autosave, so the mark must come from
        // the player's own action.
        screen.Frames(2);

        Assert.True(MarkShown);
    }

    [Fact]
    public void QuestionMarkAndF1OpenTheListOfKeysWhichListsEveryKey()
    {
        screen.StartPlaying();
        Key("F1");
        Assert.True(screen.Active("KeysPanel"));
        // Rows are matched by position, so the sheet must keep the order of
        // KeyboardShortcuts.Listed.
        for (int i = 0; i < KeyboardShortcuts.Listed.Length; i++)
        {
            Assert.Equal(KeyboardShortcuts.Listed[i].Keys, screen.Text($"KeysPanel/Sheet/KeyRow{i}/Key/KeyText"));
            Assert.Equal(KeyboardShortcuts.Listed[i].Does, screen.Text($"KeysPanel/Sheet/KeyRow{i}/Action"));
        }
        // While it is open the other keys wait, as under every modal sheet.
        Key("1");
        Assert.False(screen.Active("ManagerPanel"));

        Key("F1");
        Assert.False(screen.Active("KeysPanel"));
        // Shift and the slash key give the question mark; the bare slash at the end must open
        // nothing.
        Key("/", shift: true);
        Assert.True(screen.Active("KeysPanel"));
        Key("Escape");
        Assert.False(screen.Active("KeysPanel"));
        Key("/");
        Assert.False(screen.Active("KeysPanel"));
    }

    [Fact]
    public void TheListOfKeysWaitsWhileAnotherModalSheetIsOpen()
    {
        // Start leaves the opening sheets up, unlike the StartPlaying used by the other tests.
        screen.Start(); // the tutorial and the consent question are open
        Key("F1");
        Assert.False(screen.Active("KeysPanel"));
        Assert.Contains("? or F1", screen.Text("TutorialPanel/Sheet/KeysHint/KeysText"));
    }
}
