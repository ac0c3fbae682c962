using System.Globalization;
using System.Text.Json;
using Verdelle.Core;
using Verdelle.Data;
using Verdelle.Desktop.Scripting;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Platform.Widgets;
using Verdelle.Scenes;
using Verdelle.Tests.Economy;
using Verdelle.Tests.Platform;
using Verdelle.UI;

namespace Verdelle.Tests.Scripting;

/// <summary>
/// A game of a thousand ventures played for a minute through the script driver, where the rows write their texts
/// only when something reads them: every label the driver's <c>text</c> reads says what the rules say.
/// </summary>
public sealed class LargeGameLabelsTests : IDisposable
{
    private const int Ventures = 1000;
    private static readonly DateTime Clock = new(2026, 3, 29, 1, 30, 0, DateTimeKind.Local);
    private readonly TempFolder folder = new();
    private readonly CultureScope culture = new("en-US");

    public void Dispose()
    {
        culture.Dispose();
        folder.Dispose();
    }

    private string Document => folder.File("thousand.xml");
    private string DataDirectory => folder.File("player");

    [Fact]
    public void EveryLabelOfAThousandVentureGameReadsWhatTheRulesSayAfterAMinuteOfPlay()
    {
        WriteThousandVentureGame();
        SaveAMixedGame();
        using var script = ScriptSession.Start(new ScriptOptions { DataDirectory = DataDirectory, GameDataFile = Document, Clock = Clock, Seed = 3 });
        Assert.Null(script.LoadFailure);
        Assert.Equal(ScriptSession.Ok, script.Execute("wait 60"));

        var economy = GameSession.Current.Economy;
        var ventures = economy.StoreList;
        Assert.Equal(Ventures, ventures.Count);
        // The rows' work waits for a reader: nothing has drawn them.
        int waiting = ventures.Count(v => v.StoreUI!.storeTimeText!.HasDeferredText);
        Assert.True(waiting > Ventures / 2, waiting + " rows had their time left waiting to be written");

        string Text(Label label) => JsonSerializer.Deserialize<string>(script.Execute("text " + IndexPath(label.GameObject))!)!;
        var numbers = CultureInfo.CurrentCulture;
        int timesChecked = 0, iconsChecked = 0;
        foreach (var venture in ventures)
        {
            var row = venture.StoreUI!;
            var parts = row.Row!;
            Assert.Equal(venture.StoreCount.ToString(numbers), Text(parts.Count));
            Assert.Equal(venture.StoreCount == 0 ? "Buy first unit" : "Profit " + venture.CalculateStoreProfit().ToString("G15", numbers), Text(parts.Profit));
            Assert.Equal(economy.FormatNumber(venture.GetNextStoreCost()), Text(parts.Price));
            Assert.Equal(MilestoneCaption.Line(venture.StoreCount, venture.StoreTimerDivision, numbers), Text(parts.Milestone));
            Assert.Equal("×1 → " + economy.FormatNumber(venture.CostForXStores(1)), Text(parts.CostPreview));
            Assert.Equal(venture.ManagerUnlocked ? "Active" : economy.FormatNumber(venture.ManagerCost), Text(row.ManagerEntry!.Price));
            // A cycle that paid out after this frame's rows had run still shows the time left before the payout.
            if (!venture.StartTimer) Assert.Equal("", Text(parts.TimeLeft));
            else if (venture.CurrentTimer > 0)
            {
                Assert.Equal(row.GetTime(), Text(parts.TimeLeft));
                timesChecked++;
            }
            foreach (var icon in venture.burster!.Pool.Take(venture.burster.IconsBuilt).Where(i => i.GameObject.ActiveSelf))
            {
                Assert.Equal(venture.CalculateStoreProfit().ToString("G15", numbers), Text(icon.number!));
                iconsChecked++;
            }
        }
        Assert.True(timesChecked > Ventures / 2);
        Assert.True(iconsChecked > 100);
        var ui = GameSession.Current.Ui!;
        Assert.Equal(economy.GetFormattedBalance(), Text(ui.CurrentBalanceText!));
        Assert.Equal(economy.FormatNumber(economy.EarningsPerSecond), Text(ui.EPSText!));
        Assert.Equal(economy.FormatNumber(economy.LifeTimeEarnings / 10.0 + 500.0), Text(ui.VideoBonusText!));
    }

    /// <summary>The path of the object by its place under each parent, from its root: a driver's path that needs no search.</summary>
    private static string IndexPath(GameObject obj)
    {
        var places = new List<string>();
        for (var o = obj; o != null; o = o.Parent) places.Add("#" + o.SiblingIndex.ToString(CultureInfo.InvariantCulture));
        places.Reverse();
        return string.Join("/", places);
    }

    private void WriteThousandVentureGame()
    {
        using var invariant = new CultureScope("");
        var world = new TestWorld();
        var generator = new GameObject(nameof(IdleGameDataGenerator), world.Scene).AddComponent<IdleGameDataGenerator>();
        generator.NumberOfStores = Ventures;
        generator.ReuseWhenListsRunOut = true;
        generator.ResetPlayerData = false;
        generator.StartingCostFactor = generator.StartingProfitFactor = generator.StartingManagerFactor = 1.01f;
        generator.StartingTimer = 1.5f;
        generator.StartingTimerFactor = 1.001f;
        generator.GenerateData(Document);
    }

    /// <summary>
    /// A saved game with most ventures running under their managers at all sorts of counts, some running by hand
    /// or stopped, some not bought at all, and money to spare.
    /// </summary>
    private void SaveAMixedGame()
    {
        var world = new TestWorld(EngineServices.ForPlayer(DataDirectory, Path.Combine(AppContext.BaseDirectory, "Resources"), seed: 1,
            clock: new ManualWallClock(Clock)));
        var session = world.StartGame(new GameOptions { GameDataPath = Document });
        Assert.Null(session.LoadFailure);
        world.Host.Frames(1);
        session.Root!.GetComponentInChildren<VideoConsent>()!.Decline();
        var economy = session.Economy;
        economy.CurrentBalance = 1e40;
        for (int i = 0; i < economy.StoreList.Count; i++)
        {
            var venture = economy.StoreList[i];
            if (i % 11 == 5) continue;
            economy.CurrentBuyMultiplier = 1 + i % 60;
            venture.BuyStores();
            if (i % 7 != 3) venture.UnlockManager();
            if (i % 13 != 4) venture.OnStartTimer();
        }
        economy.CurrentBuyMultiplier = 1;
        world.Host.Frames(1);
        world.Host.Quit();
    }
}
