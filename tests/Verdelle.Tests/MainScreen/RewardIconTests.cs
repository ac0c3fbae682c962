/*
 * Checks the reward icons that rise from a venture's row when it pays, and the component that
 * sizes a grid's cells. BurstIcons takes a value and a number of icons: it launches idle icons
 * from the row's fixed pool, builds one only when needed, and drops the rest of the request when
 * the pool is used up. An icon switches itself off at the end of its flight, which makes its slot
 * free again. Tests reach the pool through the static gamemanager.StoreList, so the game must be
 * started first.
 */
using Verdelle.Core;
using Verdelle.Platform.Widgets;
using Verdelle.UI;

namespace Verdelle.Tests.MainScreen;

public sealed class RewardIconTests : IDisposable
{
    private readonly MainScreenWorld screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// Looks the burster up in the store list on each call, so it needs a started game; before that
    /// there is no row to ask.
    /// </summary>
    private static IconsBurster FirstBurster() => gamemanager.StoreList[0].burster!;

    /// <summary>
    /// Copies the flags in pool order, so index 0 is the first slot and later frames do not alter a
    /// result already taken.
    /// </summary>
    private static bool[] InFlight(IconsBurster burster) => burster.Pool.Select(i => i.GameObject.ActiveSelf).ToArray();

    [Fact]
    public void EachRowHasItsOwnPoolOfThirtyIdleIcons()
    {
        screen.StartPlaying();
        foreach (var venture in gamemanager.StoreList)
        {
            Assert.Equal(IconsBurster.PoolSize, venture.burster!.Pool.Count);
            Assert.All(venture.burster.Pool, icon => Assert.False(icon.GameObject.ActiveSelf));
            Assert.All(venture.burster.Pool, icon => Assert.Same(venture.burster.GameObject, icon.GameObject.Parent));
        }
    }

    [Fact]
    public void AnIconIsBuiltOnlyWhenALaunchNeedsItAndAPoolNeverHoldsMoreThanThirty()
    {
        screen.StartPlaying();
        // Pool counts thirty icons straight after a start, as the test above shows, while
        // IconsBuilt is still 0; only IconsBuilt tells how many were really made.
        Assert.All(gamemanager.StoreList, venture => Assert.Equal(0, venture.burster!.IconsBuilt));
        var burster = FirstBurster();

        burster.BurstIcons(5, 1, "");
        Assert.Equal(1, burster.IconsBuilt);
        // Longer than one flight of about two seconds, so the next burst finds the first icon idle
        // and builds no other.
        screen.Seconds(3);
        burster.BurstIcons(5, 1, "");
        Assert.Equal(1, burster.IconsBuilt);

        // Forty are asked for with one icon already in flight: the other 29 slots fill up and the
        // remaining requests are dropped.
        burster.BurstIcons(5, IconsBurster.PoolSize + 10, "");
        Assert.Equal(IconsBurster.PoolSize, burster.IconsBuilt);
        Assert.All(burster.Pool, icon => Assert.True(icon.GameObject.ActiveSelf));
        Assert.Equal(IconsBurster.PoolSize, burster.GameObject.Children.Count);
    }

    [Fact]
    public void AnIconIsReusedOnlyAfterItHasRisenAwayAndSwitchedItselfOff()
    {
        screen.StartPlaying();
        var burster = FirstBurster();
        burster.BurstIcons(12.5, 1, "");
        screen.Seconds(0.5);
        burster.BurstIcons(3, 1, "");
        screen.Seconds(0.5);
        burster.BurstIcons(4, 1, "");
        Assert.Equal(new[] { true, true, true, false }, InFlight(burster).Take(4));
        Assert.Equal("12.5", burster.Pool[0].number!.Text);

        // The frame limit is ten seconds at 60 frames a second, so an icon that never goes idle
        // fails the assertion below instead of hanging the run.
        int frames = 0;
        while (burster.Pool[0].GameObject.ActiveSelf && frames < 600)
        {
            screen.Frames(1);
            frames++;
        }
        Assert.False(burster.Pool[0].GameObject.ActiveSelf);
        Assert.True(burster.Pool[1].GameObject.ActiveSelf, "the second icon, launched later, is still in flight");
        // Y grows downwards, so a height above the start is a negative Y.
        Assert.True(burster.Pool[0].GameObject.LocalPosition.Y < -FallingIcon.ReturnHeight);
        // Launched, it leaves the top of the screen and goes idle in about two seconds.
        Assert.InRange(frames / 60.0 + 1.0, 1.5, 2.6);

        burster.BurstIcons(0, 1, "");
        // The first slot is taken again although the fourth was never launched, so the search for
        // an idle icon starts at the front of the pool.
        Assert.Equal(new[] { true, true, true, false }, InFlight(burster).Take(4));
        Assert.Equal("12.5", burster.Pool[0].number!.Text); // a value of 0 keeps the old number
    }

    [Fact]
    public void WithEveryIconInFlightAPayoutLaunchesNothingAndStillCredits()
    {
        screen.StartPlaying();
        var burster = FirstBurster();
        burster.BurstIcons(1, IconsBurster.PoolSize, "");
        Assert.All(burster.Pool, icon => Assert.True(icon.GameObject.ActiveSelf));
        // No frame is stepped between the two readings, so any difference could only come from an
        // icon being launched again.
        var before = burster.Pool.Select(i => i.GameObject.Position).ToArray();
        burster.BurstIcons(7, 1, "");
        Assert.Equal(before, burster.Pool.Select(i => i.GameObject.Position).ToArray());

        // The venture's own payout comes while the whole pool is still in flight, and credits its profit all the same.
        screen.Seconds(1.5);
        screen.Click("StorePanel/#0/IconImage");
        // Refills whatever slots have come free in the last second and a half, so the pool is full
        // when the payout comes.
        burster.BurstIcons(1, IconsBurster.PoolSize, "");
        double balance = gamemanager.CurrentBalance;
        screen.Seconds(0.2);
        Assert.All(burster.Pool, icon => Assert.True(icon.GameObject.ActiveSelf));
        // Pushes the timer past the end of the cycle, so the payout falls within the next 0.2
        // seconds.
        gamemanager.StoreList[0].CurrentTimer = 10;
        screen.Seconds(0.2);
        Assert.Equal(balance + gamemanager.StoreList[0].CalculateStoreProfit(), gamemanager.CurrentBalance, 9);
        // Both full bursts carried the value 1, so the payout overwrote no icon's number.
        Assert.All(burster.Pool, icon => Assert.Equal("1", icon.number!.Text));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void AskingForNoIconsLaunchesNone(int amount)
    {
        screen.StartPlaying();
        FirstBurster().BurstIcons(5, amount, "");
        Assert.DoesNotContain(true, InFlight(FirstBurster()));
    }

    [Fact]
    public void AnIconShowsAmountsInFifteenSignificantDigitsWithTheExponentFromTenToTheFifteenth()
    {
        screen.StartPlaying();
        var icon = FirstBurster().Pool[0];
        icon.SetNumber(2e15);
        Assert.Equal("2E+15", icon.number!.Text);
        // The nearest single to 1.1, widened to double, is 1.1000000238418579; fifteen significant
        // digits of it are the text expected below.
        icon.SetNumber((double)1.1f);
        Assert.Equal("1.10000002384186", icon.number.Text);
    }

    [Fact]
    public void AGridScallerSetsTheCellWidthFromItsReferenceOnceAndKeepsTheHeight()
    {
        screen.StartPlaying();
        var reference = new Verdelle.Platform.Scene.GameObject("Reference", screen.Scene).AddComponent<RectBox>();
        reference.Size = new System.Numerics.Vector2(500, 20);
        // Created inactive so that rect is already assigned when the scaler first runs; activating
        // it afterwards lets it start with its reference in place.
        var gridObject = new Verdelle.Platform.Scene.GameObject("Grid", screen.Scene, active: false);
        var grid = gridObject.AddComponent<GridLayout>();
        grid.CellSize = new System.Numerics.Vector2(90, 70);
        gridObject.AddComponent<GridScaller>().rect = reference;
        gridObject.SetActive(true);
        screen.Frames(1);
        Assert.Equal(new System.Numerics.Vector2(600, 70), grid.CellSize);

        // A changed reference is ignored from here on: the width stays at the 600 worked out from
        // 500.
        reference.Size = new System.Numerics.Vector2(100, 20);
        screen.Frames(1);
        Assert.Equal(600, grid.CellSize.X);
    }
}
