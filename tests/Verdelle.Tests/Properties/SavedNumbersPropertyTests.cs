using System.Globalization;
using System.Text;
using System.Xml;
using CsCheck;
using Verdelle.Core;
using Verdelle.Data;
using Verdelle.Persistence;
using Verdelle.Platform.Hosting;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Restoration;
using Verdelle.Scenes;
using Verdelle.Services;
using Verdelle.Tests.Data;

namespace Verdelle.Tests.Properties;

/// <summary>
/// Random game-data documents (values from the tiny to the largest a single holds, now and then one outside its
/// range) played at random (taps, buys at every multiplier, hires, upgrades, heals, videos, restarts, hand-edited
/// offline multipliers, runs years apart): every number the game saves is finite, and so is its money.
/// </summary>
public sealed class SavedNumbersPropertyTests
{
    private enum Move { Tap, Buy, Hire, Upgrade, Heal, Wait, Video, Shareholders, Reset, EditAds, Reload }

    private sealed record Step(Move Move, int Index, double Amount);

    private sealed record Game(string Document, Step[] Steps);

    private static readonly int[] BuyMultipliers = [1, 5, 10, 25, 50, 100, int.MaxValue];

    /// <summary>From about 1e-30 to the largest single, spread over the exponents.</summary>
    private static readonly Gen<float> Magnitude = Gen.Double[-30, 38.6].Select(e => (float)Math.Min(Math.Pow(10, e), float.MaxValue));

    /// <summary>Mostly a value in range, now and then one that is not (the document must then be refused).</summary>
    private static Gen<float> OrBroken(Gen<float> good)
        => Gen.Frequency((30, good), (1, Gen.OneOf(float.NaN, float.PositiveInfinity, -1f, 0f)));

    private static readonly Gen<VentureDefinition> Venture =
        Gen.Select(OrBroken(Magnitude), Magnitude, OrBroken(Magnitude), OrBroken(Gen.Double[-6, 38.5].Select(e => (float)Math.Min(1 + Math.Pow(10, e), float.MaxValue))), Gen.Int[1, int.MaxValue],
            Gen.Select(Magnitude, Gen.Select(Magnitude, Magnitude, Gen.Int[0, 3]).Array[0, 3]),
            (cost, profit, timer, multiplier, division, extras) => new VentureDefinition
            {
                Id = 0,
                Name = "Venture",
                PlacedRowName = "StorePrefab",
                Image = "bin",
                BaseStoreCost = cost,
                BaseStoreProfit = profit,
                StoreTimer = timer,
                StoreMultiplier = multiplier,
                StoreTimerDivision = division,
                Managers = [new ManagerDefinition(extras.Item1, "Manager")],
                Upgrades = extras.Item2.Select(u => new UpgradeDefinition("Upgrade", u.Item1, u.Item2)).ToArray(),
            });

    private static readonly Gen<string> DocumentGen =
        Gen.Select(Gen.Frequency((2, Gen.Double[-5, 308]), (1, Gen.Double[307, 308.26])).Select(e => Math.Min(Math.Pow(10, e), double.MaxValue)),
            Gen.Double[0, 100], Gen.Int[0, int.MaxValue],
            Venture.Array[1, 4], Write);

    private static readonly Gen<Step> StepGen =
        Gen.Select(Gen.Enum<Move>(), Gen.Int[0, 20], Gen.Double[-2, 9], (move, index, exponent) => new Step(move, index, Math.Pow(10, exponent)));

    private static string Write(double balance, double bonus, int firstCount, VentureDefinition[] ventures)
    {
        var invariant = CultureInfo.InvariantCulture;
        var text = new StringBuilder();
        using (var writer = XmlWriter.Create(text, new XmlWriterSettings { Indent = true }))
        {
            writer.WriteStartElement(GameDataSchema.Root);
            writer.WriteElementString("StartingBalance", balance.ToString("R", invariant));
            writer.WriteElementString("ShareHolderBonusPercent", bonus.ToString("R", invariant));
            writer.WriteElementString("FirstStoreCount", firstCount.ToString(invariant));
            for (int i = 0; i < ventures.Length; i++)
            {
                var venture = ventures[i] with { Id = i + 1 };
                GameDataSchema.WriteEntry(writer, GameDataSchema.VentureEntry, GameDataSchema.Venture, venture, invariant);
            }
            writer.WriteEndElement();
        }
        return text.ToString();
    }

    [Fact]
    public void EveryNumberSavedAfterRandomPlayOfARandomDocumentIsFinite()
    {
        Gen.Select(DocumentGen, StepGen.Array[1, 30], (document, steps) => new Game(document, steps))
            .Sample(Play, iter: 300);
    }

    private static void Play(Game game)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var store = new MemoryPreferenceStore();
        var clock = new ManualWallClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Local));
        var session = Start(game.Document, store, clock, out var host);
        if (session.LoadFailure != null)
        {
            host.Seconds(5);
            host.Quit();
            Assert.Empty(store.Snapshot());
            return;
        }
        foreach (var step in game.Steps)
        {
            session = Apply(step, session, ref host, game.Document, store, clock);
            AssertMoneyFinite(session.Economy);
        }
        host.Quit();
        SavedNumbers.AssertAllFinite(store);
        Assert.True(store.GetInt("GameSaved") == 1 || session.Economy.DontSave || !store.HasKey("GameSaved"));
    }

    private static GameSession Start(string document, IPreferenceStore store, IWallClock clock, out HeadlessHost host)
    {
        var services = EngineServices.InMemory(Path.Combine(AppContext.BaseDirectory, "Resources"));
        services.Preferences = store;
        services.WallClock = clock;
        host = new HeadlessHost(services, frameTime: 0.25f);
        services.Assets.OverrideText("GameData/random", document);
        return GameBootstrap.Start(host.Engine, new GameOptions { GameDataFile = "random" });
    }

    private static GameSession Apply(Step step, GameSession session, ref HeadlessHost host, string document, MemoryPreferenceStore store, ManualWallClock clock)
    {
        var economy = session.Economy;
        var ventures = economy.StoreList;
        var venture = ventures[step.Index % ventures.Count];
        switch (step.Move)
        {
            case Move.Tap:
                venture.OnStartTimer();
                break;
            case Move.Buy:
                economy.CurrentBuyMultiplier = BuyMultipliers[step.Index % BuyMultipliers.Length];
                if (economy.CanBuy(venture.GetNextStoreCost())) venture.BuyStores();
                break;
            case Move.Hire:
                venture.UnlockManager();
                break;
            case Move.Upgrade:
                if (economy.StoreUpgrades.Count > 0) economy.StoreUpgrades[step.Index % economy.StoreUpgrades.Count].UnlockUpgrade();
                break;
            case Move.Heal:
                var panel = session.Engine.Scene.FindAll<EarthPanelUI>(includeInactive: true)[0];
                panel.SelectedPlace(step.Index % EarthAreas.All.Length);
                panel.HealSelected();
                break;
            case Move.Wait:
                host.Seconds(Math.Min(step.Amount, 60));
                clock.Advance(TimeSpan.FromSeconds(Math.Min(step.Amount, 60)));
                break;
            case Move.Video:
                var ads = session.Engine.Scene.FindAll<AdsManager>(includeInactive: true)[0];
                if (step.Index % 2 == 0) ads.HandleShowResult(VideoResult.Finished);
                else ads.HandleShowResultGame(VideoResult.Finished);
                break;
            case Move.Shareholders:
                session.GameManager!.ProcessShareholders();
                break;
            case Move.Reset:
                economy.ResetGame();
                break;
            case Move.EditAds:
                store.SetInt(SaveKeys.Ads, (int)Math.Min(step.Amount * step.Index, int.MaxValue));
                break;
            case Move.Reload:
                host.Quit();
                SavedNumbers.AssertAllFinite(store);
                clock.Advance(TimeSpan.FromSeconds(step.Amount * 3));
                session = Start(document, store, clock, out host);
                break;
        }
        return session;
    }

    private static void AssertMoneyFinite(GameEconomy economy)
    {
        Assert.True(double.IsFinite(economy.CurrentBalance), "balance " + economy.CurrentBalance);
        Assert.True(double.IsFinite(economy.LifeTimeEarnings), "lifetime " + economy.LifeTimeEarnings);
        Assert.True(double.IsFinite(economy.Idleprofits), "offline " + economy.Idleprofits);
        Assert.True(double.IsFinite(economy.EarningsPerSecond), "per second " + economy.EarningsPerSecond);
        foreach (var venture in economy.StoreList)
        {
            Assert.True(double.IsFinite(venture.GetNextStoreCost()) && double.IsFinite(venture.CalculateStoreProfit()));
            Assert.True(float.IsFinite(venture.StoreTimer) && venture.StoreTimer >= 0 && float.IsFinite(venture.CurrentMultiplier));
        }
    }
}
