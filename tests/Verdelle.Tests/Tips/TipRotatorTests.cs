/*
 * Follows the tip line over game time: a chain of introductory tips that call each other up, and
 * single tips that clear after a while. DisplayTip sets the shared CurrentTipText and schedules
 * what follows, and the host then runs the frames in which that falls due. The tests sample the
 * text just before and just after each due time. Hide calls are not tied to the tip that scheduled
 * them, and several of the expected times below rest on that.
 */
using Verdelle.Platform.Scene;
using Verdelle.UI;

namespace Verdelle.Tests.Tips;

public sealed class TipRotatorTests : IDisposable
{
    private const string Start = "Please help me with segregation by tapping on bin icon";
    private const string Influence = "By earning influence you will unlock more activities";
    private const string Buy = "Increase level of activity to make more influence";
    private const string Upgrade = "You can upgrade or automate them by panels on the bottom";
    private const string Idle = "When you are away all activities will still progress";
    private const string Plea = "You are my only hope, tap on me to see all my damaged areas";
    private const string River = "Thank you. Now I'm feeling little better";
    private const string Air = "Now I can breath freely, thank you!";
    private const string City = "My hero. You have brought me back to good health. You're the best!";

    /// <summary>
    /// Field initialisers run before the constructor body, so the scene exists when the constructor
    /// adds the rotator to it.
    /// </summary>
    private readonly TestWorld world = new();
    private readonly TipRotator tips;
    /// <summary>
    /// Seconds run so far through At, the base for its next step.
    /// </summary>
    private double now;

    public TipRotatorTests() => tips = new GameObject("Tips", world.Scene).AddComponent<TipRotator>();

    public void Dispose() => world.Dispose();

    /// <summary>Runs game time up to the given second since the first tip.</summary>
    private void At(double second)
    {
        // The host takes a length of time, not a moment: At(8.05) after At(7.9) runs 0.15 s.
        // Moments must therefore be given in rising order.
        world.Host.Seconds(second - now);
        now = second;
    }

    [Fact]
    public void TheTableHoldsTheElevenTipsInOrderWithTheirChainsAndDelays()
    {
        Assert.Same(tips, TipRotator.instance);
        Assert.Equal(new[] { "start", "influence", "buy", "upgrade", "idle", "verdelle", "river", "air", "forest", "grass", "city" },
            TipRotator.Tips.ConvertAll(t => t.TipKey));
        // Each of the first five tips names its follower and "verdelle" ends the chain. The
        // thank-you tips stand alone, with an empty next key.
        Assert.Equal(new[] { "influence", "buy", "upgrade", "idle", "verdelle", "", "", "", "", "", "" },
            TipRotator.Tips.ConvertAll(t => t.NextTipKey));
        Assert.Equal(new[] { 8f, 8f, 8f, 8f, 8f, 0f, 0f, 0f, 0f, 0f, 0f }, TipRotator.Tips.ConvertAll(t => t.NextTipDelay));
        // Only tips without a follower hide by themselves, after 20 s; those in the chain carry -1
        // and are replaced by the next tip.
        Assert.Equal(new[] { -1f, -1f, -1f, -1f, -1f, 20f, 20f, 20f, 20f, 20f, 20f }, TipRotator.Tips.ConvertAll(t => t.AutoHideDelay));
        Assert.Equal("I'm getting better thanks to you, my savior", TipRotator.Tips[8].TipText);
        Assert.Equal("Keep it up, I'm almost healty now", TipRotator.Tips[9].TipText);
        Assert.Equal("", TipRotator.CurrentTipText);
    }

    /// <summary>
    /// Tips change at 8, 16, 24, 32 and 40 s, and the last one clears 20 s later, at 60. Sampling
    /// 0.05 s after each moment leaves room for the frame in which the call runs.
    /// </summary>
    [Fact]
    public void TheIntroductoryChainRunsEveryEightSecondsAndThePleaClearsAtSixty()
    {
        var seen = new List<(double, string)>();
        tips.DisplayTip("start");
        seen.Add((0, TipRotator.CurrentTipText));
        foreach (double second in new[] { 7.9, 8.05, 15.9, 16.05, 24.05, 32.05, 39.9, 40.05, 59.9, 60.05, 90 })
        {
            At(second);
            seen.Add((second, TipRotator.CurrentTipText));
        }

        Assert.Equal(new (double, string)[]
        {
            (0, Start), (7.9, Start), (8.05, Influence), (15.9, Influence), (16.05, Buy), (24.05, Upgrade), (32.05, Idle),
            (39.9, Idle), (40.05, Plea), (59.9, Plea), (60.05, ""), (90, ""),
        }, seen);
    }

    /// <summary>
    /// The river tip's hide call falls due at 20 s and clears the air tip after only 5 s on show.
    /// The air tip's own call, at 35 s, then finds nothing left to clear.
    /// </summary>
    [Fact]
    public void AHideCallClearsWhateverTipIsCurrent()
    {
        tips.DisplayTip("river");
        At(15);
        tips.DisplayTip("air");
        Assert.Equal(Air, TipRotator.CurrentTipText);

        At(19.9);
        Assert.Equal(Air, TipRotator.CurrentTipText);
        At(20.05);
        Assert.Equal("", TipRotator.CurrentTipText);
        At(36);
        Assert.Equal("", TipRotator.CurrentTipText);
    }

    /// <summary>
    /// The city tip, shown at 3 s, replaces the text but not the pending step of the chain, so
    /// Influence still comes at 8 s. The city tip's hide call at 23 s then blanks Buy, shown since
    /// 16 s, until Upgrade arrives at 24 s.
    /// </summary>
    [Fact]
    public void AThankYouTipDuringTheChainHoldsUntilTheNextTipOfTheChain()
    {
        tips.DisplayTip("start");
        At(3);
        tips.DisplayTip("city");
        Assert.Equal(City, TipRotator.CurrentTipText);
        At(7.9);
        Assert.Equal(City, TipRotator.CurrentTipText);
        At(8.05);
        Assert.Equal(Influence, TipRotator.CurrentTipText);
        At(23.05);   // the city tip's hide call, 20 s after it, clears the chain's text
        Assert.Equal("", TipRotator.CurrentTipText);
        At(24.05);
        Assert.Equal(Upgrade, TipRotator.CurrentTipText);
    }

    [Fact]
    public void ATipIsShownOnceAndAnUnknownKeyChangesNothing()
    {
        tips.DisplayTip("start");
        At(8.05);
        // Neither call may touch the text or the schedule. A chain started over here would bring
        // Influence back at about 16 s, where the test expects Buy.
        tips.DisplayTip("start");
        tips.DisplayTip("no such tip");
        Assert.Equal(Influence, TipRotator.CurrentTipText);

        At(16.05);
        Assert.Equal(Buy, TipRotator.CurrentTipText);
        At(20);
        Assert.Equal(Buy, TipRotator.CurrentTipText);
    }

    /// <summary>
    /// A call made while inactive must not mark the tip as shown, or the once-only rule would block
    /// the later call.
    /// </summary>
    [Fact]
    public void WhileInactiveATipStaysUnshownAndCanBeShownLater()
    {
        tips.Active = false;
        tips.DisplayTip("river");
        Assert.Equal("", TipRotator.CurrentTipText);

        tips.Active = true;
        tips.DisplayTip("river");

        Assert.Equal(River, TipRotator.CurrentTipText);
    }
}
