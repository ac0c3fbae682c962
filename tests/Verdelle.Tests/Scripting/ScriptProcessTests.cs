/*
 * Drives the executable through ScriptRun and checks its answers line by line. A command gives one
 * answer line while blank and comment lines give none, so the tests find an answer by counting
 * commands. The answer to state is a JSON object, and text answers a JSON string with its quotes.
 * Tests that need the save of an earlier run call the same ScriptRun twice, as its data folder
 * lasts for the whole test.
 */
using System.Globalization;
using System.Text.Json;

namespace Verdelle.Tests.Scripting;

/// <summary>The real executable driven through standard input, one command a line, as a tester or a designer drives it.</summary>
public sealed class ScriptProcessTests : IDisposable
{
    // A new game opens the consent question over the tutorial; both are answered first.
    private const string ConsentOk = "click ConsentPanel/Sheet/ConsentOkButton";
    private const string TutorialDone = "click TutorialPanel/Sheet/TutorialDoneButton";
    /// <summary>
    /// Two commands, so their answers take indexes 0 and 1 and those of the test start at 2. The
    /// closing line break lets a test append its own commands.
    /// </summary>
    private const string ClosePanels = ConsentOk + "\n" + TutorialDone + "\n";
    /// <summary>
    /// xUnit creates the class anew for each test, so a test starts with its own data folder.
    /// </summary>
    private readonly ScriptRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void ANewGameAnswersItsStateRightAfterStartAndSkipsBlankAndCommentLines()
    {
        // The six-venture document: the point is how the state reads, down to the widened single-precision figures.
        var answers = run.Answers("\n# the state before any frame\n   \nstate\n", "--game-data", SixVentureGame.DocumentPath);

        // Four lines went in, but only state answers, so there must be exactly one answer.
        var state = ScriptRun.Json(Assert.Single(answers));
        Assert.Equal("Running", state.GetProperty("state").GetString());
        Assert.Equal("Main", state.GetProperty("panel").GetString());
        Assert.Equal(10, state.GetProperty("balance").GetDouble());
        Assert.Equal(10, state.GetProperty("lifetime").GetDouble());
        Assert.Equal(0, state.GetProperty("totalShareholders").GetInt32());
        Assert.Equal(1, state.GetProperty("buyMultiplier").GetInt32());
        Assert.Equal(0, state.GetProperty("idleProfits").GetDouble());
        var ventures = state.GetProperty("ventures");
        Assert.Equal(6, ventures.GetArrayLength());
        Assert.Equal(1, ventures[0].GetProperty("count").GetInt32());
        Assert.True(ventures[0].GetProperty("unlocked").GetBoolean());
        Assert.False(ventures[0].GetProperty("timerRunning").GetBoolean());
        // Single-precision figures arrive widened exactly: the third venture's 16.2 s cycle is 16.2f, not 16.2.
        Assert.Equal((double)16.2f, ventures[2].GetProperty("storeTimer").GetDouble());
        Assert.Equal(30, state.GetProperty("upgrades").GetArrayLength());
        Assert.False(state.GetProperty("upgrades")[0].GetProperty("bought").GetBoolean());
        var earth = state.GetProperty("earth");
        foreach (var area in new[] { "air", "forest", "grass", "river", "city", "spiritLake", "spiritGrass", "spiritForest", "spiritPund" })
            Assert.False(earth.GetProperty(area).GetBoolean(), area + " is healed in a new game");
        Assert.Equal(0, earth.GetProperty("healed").GetInt32());
    }

    [Fact]
    public void ClicksTapAndBuyThroughThePointerAndSayWhyTheyWereIgnored()
    {
        (string Command, string Answer)[] table =
        [
            ("click StorePanel/#0/IconImage", "ignored: covered"),
            ("click UpgradePanel/Sheet/CloseButton", "ignored: inactive"),
            (ConsentOk, "ok"),
            (TutorialDone, "ok"),
            ("click StorePanel/#2/BuyButton", "ignored: hidden"),
            ("click StorePanel/#0/IconImage", "ok"),
            ("click StorePanel/#1/BuyButton", "ok"),
            ("click UpgradesButton", "ok"),
            ("click UpgradesListPanel/#1/UnlockUpgradeButton", "ignored: not interactable"),
            ("click UpgradePanel/Sheet/CloseButton", "ok"),
            ("active UpgradePanel", "false"),
            ("key 1", "ok"),
            ("active ManagerPanel", "true"),
            ("key Escape", "ok"),
            ("active ManagerPanel", "false"),
            ("key Hyper", "error: unknown key 'Hyper'"),
        ];
        // The state before and after frames the table, so the answer to row i is at i + 1 and
        // there are two more answers than rows.
        string script = "state\n" + string.Join("\n", table.Select(t => t.Command)) + "\nstate\n";

        var answers = run.Answers(script, "--game-data", SixVentureGame.DocumentPath);

        Assert.Equal(table.Length + 2, answers.Length);
        for (int i = 0; i < table.Length; i++) Assert.True(table[i].Answer == answers[i + 1], $"'{table[i].Command}' answered '{answers[i + 1]}', not '{table[i].Answer}'");
        var before = ScriptRun.Json(answers[0]);
        var after = ScriptRun.Json(answers[^1]);
        Assert.True(after.GetProperty("ventures")[0].GetProperty("timerRunning").GetBoolean(), "the tap did not start the first venture");
        Assert.Equal(1, after.GetProperty("ventures")[1].GetProperty("count").GetInt32());
        // The price is read before the purchase, because nextCost is the cost of the next unit and
        // the state afterwards no longer shows the one that was paid.
        double price = before.GetProperty("ventures")[1].GetProperty("nextCost").GetDouble();
        Assert.Equal(10 - price, after.GetProperty("balance").GetDouble(), 9);
        Assert.NotEqual("", after.GetProperty("tip").GetString());
    }

    [Fact]
    public void WaitingPastTheFirstCyclePaysItsProfit()
    {
        // Two closed panels, the tap and the wait make four answers, so the state is at index 4.
        var answers = run.Answers(ClosePanels + "click StorePanel/#0/IconImage\nwait 5.1\nstate\n", "--game-data", SixVentureGame.DocumentPath);

        Assert.Equal(["ok", "ok", "ok", "ok"], answers[..4]);
        var state = ScriptRun.Json(answers[4]);
        var first = state.GetProperty("ventures")[0];
        double profit = first.GetProperty("profit").GetDouble();
        Assert.True(profit > 0, "the first venture has no profit per cycle");
        Assert.Equal(10 + profit, state.GetProperty("balance").GetDouble(), 12);
        Assert.Equal(10 + profit, state.GetProperty("lifetime").GetDouble(), 12);
        // Without a manager the cycle stops after paying.
        Assert.False(first.GetProperty("timerRunning").GetBoolean());
        // The clicks take no game time: the clock shows the wait alone. It is compared to five
        // decimals because it is summed from single-precision frames.
        Assert.Equal(5.1, state.GetProperty("time").GetDouble(), 5);
    }

    [Fact]
    public void SoundsAnswersTheSoundsStartedSinceItWasLastAsked()
    {
        // The sounds commands answer at indexes 0, 4, 5, 9 and 11. The two at 4 and 5 follow each
        // other directly, so the second must be empty: asking clears the list.
        var answers = run.Answers("sounds\n" + ClosePanels + "click StorePanel/#0/IconImage\nsounds\nsounds\n"
                                  + "wait 1\nkey 2\nclick UpgradesListPanel/#4/UnlockUpgradeButton\nsounds\nwait 4.2\nsounds\n",
            "--game-data", SixVentureGame.DocumentPath);

        Assert.Equal("[]", answers[0]);
        Assert.Equal("[\"sheet_close\",\"sheet_close\",\"tap\"]", answers[4]);
        Assert.Equal("[]", answers[5]);
        // An upgrade out of reach does not take the click: the muted click answers it.
        Assert.Equal(["ok", "ok", "ignored: not interactable", "[\"sheet_open\",\"refused\"]"], answers[6..10]);
        // The tap was 5.2 seconds ago by now, 1 and 4.2, so the first cycle has paid out once.
        // Which of the four payout sounds was played is left open.
        Assert.Matches("^\\[\"payout_[1-4]\"\\]$", answers[11]);
    }

    [Fact]
    public void UnknownPathsAndMalformedLinesAnswerAnErrorAndTheScriptGoesOn()
    {
        // Seven bad lines and then a good one, whose answer proves that the errors did not stop
        // the script.
        var answers = run.Answers("click Nope/Button\ntext StorePanel/#99\ntext UpgradePanel/Nope\nfind\nframes -1\nwait soon\nfly away\nactive CurrentBalanceText\n");

        Assert.Equal(8, answers.Length);
        Assert.All(answers[..7], a => Assert.StartsWith("error: ", a));
        Assert.Contains("Nope", answers[0]);
        Assert.Equal("true", answers[7]);
    }

    /// <summary>
    /// The first row leaves the file uncreated, so the reason must name it. The second lacks its
    /// closing tag, and the third is well formed but holds a word where a number belongs.
    /// </summary>
    [Theory]
    [InlineData(null, "missing.xml")]
    [InlineData("<GameData><StartingBalance>ten</StartingBalance>", "not well formed")]
    [InlineData("<GameData><StartingBalance>ten</StartingBalance></GameData>", "StartingBalance")]
    public void AGameDataDocumentThatCannotBeLoadedAnswersEveryLineWithTheReasonAndExitsWith3(string? document, string reason)
    {
        string file = Path.Combine(run.Folder, "missing.xml");
        if (document != null) File.WriteAllText(file, document);

        var (exit, answers, _) = run.Run("state\n\nclick ConsentOkButton\nquit\n", "--game-data", file);

        Assert.Equal(3, exit);
        // The blank line gets no answer, but quit does, and with the same error as the others.
        Assert.Equal(3, answers.Length);
        Assert.All(answers, a =>
        {
            Assert.StartsWith("error: game data: ", a);
            Assert.Contains(reason, a);
        });
    }

    [Fact]
    public void ASecondRunOnTheSameDataFolderAnHourLaterFindsTheSavedGameAndItsOfflineEarnings()
    {
        // Thirty frames are too few to finish the first cycle, so the game is saved while the
        // venture is running. The fixed clock and seed keep the run repeatable.
        var first = run.Answers(ClosePanels + "click StorePanel/#0/IconImage\nclick StorePanel/#1/BuyButton\nframes 30\nstate\nquit\n",
            "--clock", "2026-03-29T10:00:00", "--seed", "3", "--game-data", SixVentureGame.DocumentPath);
        Assert.Equal("ok", first[^1]);
        // The last answer belongs to quit, so the state is the one before it.
        var saved = ScriptRun.Json(first[^2]);
        // Counted from the clock in the reported state, not from the start time, so the time away
        // is an hour from the saved moment.
        var hourLater = ClockOf(saved).AddHours(1).ToString("yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture);

        var second = run.Answers("state\nclock 3600\nstate\n", "--clock", hourLater, "--game-data", SixVentureGame.DocumentPath);

        var restored = ScriptRun.Json(second[0]);
        Assert.Equal(1, restored.GetProperty("ventures")[0].GetProperty("count").GetInt32());
        Assert.Equal(1, restored.GetProperty("ventures")[1].GetProperty("count").GetInt32());
        // The first venture was mid-cycle without a manager: the hour away pays that one cycle.
        double offline = restored.GetProperty("idleProfits").GetDouble();
        Assert.Equal(saved.GetProperty("ventures")[0].GetProperty("profit").GetDouble(), offline, 12);
        Assert.Equal(saved.GetProperty("balance").GetDouble() + offline, restored.GetProperty("balance").GetDouble(), 9);
        Assert.Equal("LoadGame", restored.GetProperty("panel").GetString());

        // "clock" moves the wall clock alone: no frame runs and no money moves.
        Assert.Equal("ok", second[1]);
        var moved = ScriptRun.Json(second[2]);
        Assert.Equal(ClockOf(restored).AddHours(1), ClockOf(moved));
        Assert.Equal(restored.GetProperty("frame").GetInt64(), moved.GetProperty("frame").GetInt64());
        Assert.Equal(restored.GetProperty("balance").GetDouble(), moved.GetProperty("balance").GetDouble());
    }

    [Fact]
    public void SettingsAndStatisticsFromOneRunOfTheExecutableAreThereInTheNext()
    {
        const string settings = "SettingsPanel/Sheet/";
        var first = run.Answers(ClosePanels + "click StorePanel/#0/IconImage\nwait 5.2\n"
            + "click MenuButton\nclick MenuPopup/MenuCard/SettingsButton\n"
            + "click " + settings + "Numbers/ShortStyleButton\nclick " + settings + "Sound/SoundButton\n"
            + "click " + settings + "Sound/EffectsVolume/LessButton\nclick " + settings + "Sound/EffectsVolume/LessButton\n"
            + "click " + settings + "Window/FullScreenButton\nclick " + settings + "Window/WindowScale/MoreButton\n"
            + "text CurrentBalanceText\nquit\n", "--game-data", SixVentureGame.DocumentPath);
        // Leaves out the last two answers, which belong to the balance text and to quit.
        Assert.All(first[..^2], answer => Assert.Equal("ok", answer));
        // The starting balance of 10 plus the one paid cycle, in the short style chosen just
        // before.
        Assert.Equal("\"10.3 Inf\"", first[^2]);

        // ClosePanels is not sent here: the click on MenuButton must answer ok at once, so neither
        // question may cover the screen of a restored game.
        var second = run.Answers("text CurrentBalanceText\nclick MenuButton\nclick MenuPopup/MenuCard/SettingsButton\n"
            + "text " + settings + "Numbers/NumberStyleSample\ntext " + settings + "Sound/SoundButton\n"
            + "text " + settings + "Sound/EffectsVolume/Value\ntext " + settings + "Sound/MusicVolume/Value\n"
            + "text " + settings + "Window/FullScreenButton\ntext " + settings + "Window/WindowScale/Value\n"
            + "key Escape\nclick MenuButton\nclick MenuPopup/MenuCard/StatisticsButton\n"
            + "text StatisticsPanel/Sheet/Taps/Value\ntext StatisticsPanel/Sheet/LifetimeEarnings/Value\n", "--game-data", SixVentureGame.DocumentPath);

        // The effects reached 60% by two steps down, while the music was not touched. The one tap
        // is the click on the venture's icon, so clicks on buttons do not count as taps.
        Assert.Equal(["\"10.3 Inf\"", "ok", "ok", "\"For example 15.7 Inf and 1.87 million\"", "\"Sound: muted\"", "\"60%\"", "\"60%\"",
            "\"Full screen: on\"", "\"125%\"", "ok", "ok", "ok", "\"1\"", "\"10.3 Inf\""], second);
    }

    /// <summary>
    /// The F digits drop trailing zeros, so a clock on a whole second has no fraction and still
    /// parses. The invariant culture keeps the format independent of the machine's settings.
    /// </summary>
    private static DateTime ClockOf(JsonElement state)
        => DateTime.ParseExact(state.GetProperty("clock").GetString()!, "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", CultureInfo.InvariantCulture);
}
