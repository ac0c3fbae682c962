/*
 * Plays the game twice over one in-memory preference store and checks that the healed spirit and
 * the flowers are still there in the second run. Run builds a world around the store, starts the
 * game and lets two frames pass. A test then heals, saves and quits before it calls Run again, and
 * Spirit reads what the player would see.
 */
using Verdelle.Core;
using Verdelle.Persistence;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Restoration;

namespace Verdelle.Tests.Restoration;

/// <summary>The healed spirit and the flowers stay, whatever restart the player makes, also in the next run.</summary>
public sealed class HealingAcrossRestartsTests : IDisposable
{
    private readonly MemoryPreferenceStore store = new();
    private readonly List<TestWorld> worlds = new();

    public void Dispose()
    {
        foreach (var world in worlds) world.Dispose();
    }

    private TestWorld Run()
    {
        var services = EngineServices.InMemory(Path.Combine(AppContext.BaseDirectory, "Resources"));
        // The store goes in before the world is built, so the second run reads the preferences
        // that the first one wrote.
        services.Preferences = store;
        var world = new TestWorld(services);
        // Listed before the game starts, so that Dispose also reaches a world whose start throws.
        worlds.Add(world);
        world.StartGame();
        world.Host.Frames(2);
        return world;
    }

    private static (bool Healthy, bool Sick, bool Flowers) Spirit(TestWorld world)
    {
        var holder = world.Session.EarthHolder!;
        return (holder.healthyVerdelle!.ActiveInHierarchy, holder.sickVerdelle!.ActiveInHierarchy, holder.flowersImage!.ActiveInHierarchy);
    }

    public enum Restart { Shareholders, Reset }

    [Theory]
    [InlineData(Restart.Shareholders)]
    [InlineData(Restart.Reset)]
    public void AfterHealingEveryAreaTheSpiritStaysHealthyAndFlowersStayThroughARestartAndTheNextRun(Restart restart)
    {
        var world = Run();
        // The sum of the nine prices pays for the heals one after another, so none is refused for
        // want of money.
        gamemanager.AddToBalance(EarthAreas.All.Sum(a => a.Price));
        var panel = world.Scene.FindAll<EarthPanelUI>(includeInactive: true)[0];
        for (int i = 0; i < EarthAreas.All.Length; i++)
        {
            panel.SelectedPlace(i);
            panel.HealSelected();
        }
        Assert.Equal((true, false, true), Spirit(world));

        if (restart == Restart.Shareholders) world.Session.GameManager!.ProcessShareholders();
        else world.Session.Economy.ResetGame();
        world.Host.Seconds(5);
        SaveGameData.Save(world.Session);
        Assert.Equal((true, false, true), Spirit(world));
        Assert.Equal((1, 1), (store.GetInt(EarthPanel.HealedKey), store.GetInt(EarthPanel.FlowersKey)));
        world.Host.Quit();

        var next = Run();

        Assert.Equal((true, false, true), Spirit(next));
        var holder = next.Session.EarthHolder!;
        Assert.True(holder.air && holder.city && holder.spiritPund && holder.spiritLake);
    }

    [Fact]
    public void ASaveThatLostItsHealingMarksGetsThemBackFromTheHealedAreasAtTheNextStart()
    {
        var world = Run();
        gamemanager.AddToBalance(1e12);
        foreach (var area in EarthAreas.All) world.Session.EarthHolder!.Unlock(area.Word);
        SaveGameData.Save(world.Session);
        world.Host.Quit();
        // Deleted after the quit, so that nothing the first run writes can put the marks back. The
        // healed areas stay in the save, and the next start must derive both marks from them.
        store.DeleteKey(EarthPanel.HealedKey);
        store.DeleteKey(EarthPanel.FlowersKey);

        var next = Run();

        Assert.Equal((true, false, true), Spirit(next));
        Assert.Equal((1, 1), (store.GetInt(EarthPanel.HealedKey), store.GetInt(EarthPanel.FlowersKey)));
    }
}
