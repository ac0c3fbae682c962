/*
 * Plays the healing of the Earth to its end through the real panels and checks what follows: a
 * celebration at once, a summary after a delay, and a closing line that takes the place of the
 * tips. MainScreenWorld supplies clicks, texts and time, while the economy is read from
 * gamemanager's static state. Heal is the common route to the ending, and the tests differ in the
 * money, timing and tips around it. The last one saves the healed game and loads it into a second
 * world.
 */
using Verdelle.Core;
using Verdelle.Restoration;
using Verdelle.Tests.MainScreen;
using Verdelle.UI;

namespace Verdelle.Tests.Ending;

public sealed class EndingTests : IDisposable
{
    private const string Summary = "EndingPanel/Sheet/";
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The order must match EarthAreas.All, because Heal uses an area's position here to look up
    /// its price. The tests also rely on SpiritPundArea being the ninth and last.
    /// </summary>
    private static readonly string[] AreaObjects =
        { "AirArea", "ForestArea", "GrassArea", "RiverArea", "CityArea", "SpiritLakeArea", "SpiritGrassArea", "SpiritForestArea", "SpiritPundArea" };

    /// <summary>Heals the areas through the Earth panel, as a player does, with the money in hand each time.</summary>
    private void Heal(params string[] areas)
    {
        foreach (var area in areas)
        {
            // Credits the price just before it is spent. The credit counts towards lifetime
            // earnings too, so healing all the areas can earn shareholders.
            gamemanager.AddToBalance(EarthAreas.All[Array.IndexOf(AreaObjects, area)].Price);
            // The panel stays open between heals and closes with the last one, so it is opened
            // only when needed.
            if (!screen.Active("EarthPanel")) screen.Click("EarthSpirit");
            screen.Click("EarthPanel/Sheet/Areas/" + area);
            screen.Click("EarthPanel/Sheet/HealButton");
        }
    }

    private string Tip => screen.World.Session.CurrentTipText;

    [Fact]
    public void TheLastHealCelebratesOnTheStageThenSumsUpAndNamesTheNextGoal()
    {
        screen.StartPlaying();
        screen.Seconds(61); // past the introductory chain
        // Eight of the nine areas: neither part of the ending may begin yet.
        Heal(AreaObjects[..8]);
        screen.Frames(2);
        Assert.False(screen.Active("Celebration"));
        Assert.False(screen.Active("EndingPanel"));

        Heal("SpiritPundArea");
        screen.Frames(1);

        // The panel gets out of the way so that the celebration on the stage can be seen; the
        // summary still waits for SummaryDelay.
        Assert.False(screen.Active("EarthPanel"));
        Assert.True(screen.Active("Stage/Celebration"));
        Assert.False(screen.Active("EndingPanel"));

        screen.Seconds(EarthEnding.SummaryDelay);
        Assert.True(screen.Active("EndingPanel"));
        var stats = screen.World.Session.Statistics;
        // The expected texts are made with the game's own formatters, so this checks which figures
        // the summary shows, not how they are written.
        Assert.Equal(TimeSpanText.Precise(stats.SecondsPlayed), screen.Text(Summary + "TimePlayed/Value"));
        Assert.Equal(screen.World.Session.Money(gamemanager.LifeTimeEarnings), screen.Text(Summary + "LifetimeEarnings/Value"));
        Assert.Equal("9 of 9", screen.Text(Summary + "AreasHealed/Value"));
        Assert.Equal(EndingSummary.NextGoal(screen.World.Session), screen.Text(Summary + "NextGoalText"));

        // The celebration ends by itself, while the summary stays until its button is pressed.
        screen.Seconds(Celebration.Seconds);
        Assert.False(screen.Active("Stage/Celebration"));
        screen.Click(Summary + "KeepPlayingButton");
        Assert.False(screen.Active("EndingPanel"));
    }

    [Fact]
    public void WithShareholdersWaitingTheNextGoalIsTheRestartAndItsButtonOpensTheDialog()
    {
        screen.StartPlaying();
        gamemanager.AddToBalance(1e12); // shareholders earned, and more with the healing's own credits
        Heal(AreaObjects);
        screen.Seconds(EarthEnding.SummaryDelay + 0.1);

        int earned = gamemanager.TotalShareholders;
        // 1e12 alone is worth 4 shareholders. The healing credits may add more, so the number is
        // read from the game and only its lower limit is fixed.
        Assert.True(earned >= 4);
        // Shareholders × bonus for one × 100 gives the percentage. The cast keeps the product in
        // double, and the current culture matches the text on the screen. Nobody is active yet,
        // hence "instead of 0.00%".
        string after = (earned * (double)gamemanager.ShareholderMultiplier * 100).ToString("0.00", System.Globalization.CultureInfo.CurrentCulture);
        Assert.Equal($"A shareholder restart: {earned} shareholders are waiting. Restarting makes {earned} active, and every payout then gains {after}% "
            + "instead of 0.00%. " + EndingSummary.WhatARestartResets, screen.Text(Summary + "NextGoalText"));
        screen.Click(Summary + "SeeShareholdersButton");
        Assert.False(screen.Active("EndingPanel"));
        Assert.True(screen.Active("ShareholdersDialog"));
    }

    [Fact]
    public void WithNoShareholderYetTheNextGoalSaysHowFarTheFirstIs()
    {
        // The healing itself earns shareholders now, so the goal's other reading is taken on a new game.
        screen.StartPlaying();

        var session = screen.World.Session;
        // The distance is the threshold minus what has been earned so far, and that already
        // includes the starting balance.
        double needed = ShareholderOutlook.Of(session.Economy).LifetimeForNextShareholder;
        Assert.Equal(0, gamemanager.TotalShareholders);
        Assert.StartsWith("Your next shareholder comes at " + session.Money(needed) + " of lifetime earnings, "
            + session.Money(needed - gamemanager.LifeTimeEarnings) + " from now.", EndingSummary.NextGoal(session));
    }

    [Fact]
    public void AfterTheEndingTheSpiritKeepsItsClosingLineAndTheIntroductoryChainNeverReturns()
    {
        screen.StartPlaying(); // the chain has just begun: its next tips are still due
        Heal(AreaObjects);
        Assert.Equal("My hero. You have brought me back to good health. You're the best!", Tip);

        var seen = new List<string>();
        // One sample a second for 90 seconds, long enough for the rest of the chain to have come
        // up if it were still running. Index 0 holds the tip after the first second.
        for (int i = 0; i < 90; i++)
        {
            screen.Seconds(1);
            seen.Add(Tip);
        }

        var chain = new[] { "start", "influence", "buy", "upgrade", "idle", "verdelle" };
        foreach (var tip in screen.World.Session.Tips)
            if (chain.Contains(tip.TipKey)) Assert.DoesNotContain(tip.TipText, seen);
        // The thank-you runs its twenty seconds; from then on the closing line stays.
        Assert.All(seen[..19], tip => Assert.StartsWith("My hero.", tip));
        // Samples 19 and 20, taken after 20 and 21 seconds, are left out because the change of
        // line falls around them and its exact frame isn't fixed here.
        Assert.All(seen[21..], tip => Assert.Equal(ClosingTip.Text, tip));
        Assert.Equal(ClosingTip.Text, screen.Text("TipText"));
        Assert.Equal(11, screen.World.Session.Tips.Count);
    }

    [Fact]
    public void ALineOfTheChainStillShowingGivesWayToTheClosingLineAtOnce()
    {
        screen.StartPlaying();
        Heal(AreaObjects[..5]);
        // After an ordinary heal the chain carries on and may replace the thank-you. This sets up
        // the case to be tested, with a chain line on show when the last areas are healed.
        screen.Seconds(8.1); // the chain's next line replaced the thank-you
        Assert.Equal("By earning influence you will unlock more activities", Tip);

        Heal(AreaObjects[5..]);
        // One frame is enough; the chain line doesn't get to finish its own time.
        screen.Frames(1);

        Assert.Equal(ClosingTip.Text, Tip);
    }

    [Fact]
    public void AGameWhoseEarthIsHealedStartsWithTheClosingLineAndNoSecondEnding()
    {
        screen.StartPlaying();
        Heal(AreaObjects);
        screen.Seconds(EarthEnding.SummaryDelay + 0.1);
        Verdelle.Persistence.SaveGameData.Save(screen.World.Session);

        // Sharing the services hands the saved preferences to the new world, as a restart of the
        // program would. The static game state now belongs to the second game, so the first
        // session isn't used again.
        var again = new TestWorld(screen.World.Services);
        var game = again.StartGame();
        // Waits beyond the summary's delay, since an ending that wrongly started again would show
        // its panel only then.
        again.Host.Seconds(EarthEnding.SummaryDelay + 1);

        Assert.Equal(ClosingTip.Text, game.CurrentTipText);
        // FindAny also returns inactive objects, so the check is that the panel exists and is
        // hidden.
        Assert.False(again.Scene.FindAny("EndingPanel")!.ActiveSelf);
        Assert.False(again.Scene.FindAny("Celebration")!.ActiveSelf);
    }
}
