using Verdelle.Core;
using Verdelle.Platform.Hosting;
using Verdelle.Scenes;

namespace Verdelle.Tests.Economy;

public sealed class TenMinuteRunTests : IDisposable
{
    private const int FramesPerPass = 6; // a venture's routine passes every 0.1 s
    private const int RunFrames = 10 * 60 * 60;

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>The frames after which a cycle started with the clock at zero is past its length at a pass.</summary>
    private static int FramesToComplete(int firstPassAfter, float cycle)
    {
        float clock = 0;
        int frames = 0;
        while (true)
        {
            clock += HeadlessHost.DefaultFrameTime;
            frames++;
            if (frames >= firstPassAfter && (frames - firstPassAfter) % FramesPerPass == 0 && clock > cycle) return frames;
        }
    }

    [Fact]
    public void TappingTheFirstVentureWheneverItStopsEndsWithTheBalanceTheCycleRulesPredict()
    {
        world.StartGame(SixVentureGame.Options);
        var bins = gamemanager.StoreList[0];
        double startingBalance = gamemanager.CurrentBalance;

        for (int frame = 0; frame < RunFrames; frame++)
        {
            if (!bins.StartTimer) bins.StoreUI!.OnTimerClick();
            world.Host.Frames(1);
        }

        // The first tap comes before the first frame: the routine's first pass runs in frame 1 and the clock counts
        // frame 1 onwards, so the cycle pays at a pass frame 1 + 6k. Every later tap follows the paying pass at once
        // with the clock at zero, so the next pays 6k frames later.
        int firstPayout = FramesToComplete(firstPassAfter: 1, cycle: 5f);
        int cycleFrames = FramesToComplete(firstPassAfter: FramesPerPass, cycle: 5f);
        int payouts = 1 + (RunFrames - firstPayout) / cycleFrames;
        double expected = startingBalance;
        for (int i = 0; i < payouts; i++) expected += (double)(0.3f * 1f);

        Assert.Equal(10, startingBalance);
        Assert.Equal(301, firstPayout);
        Assert.Equal(300, cycleFrames);
        Assert.Equal(expected, gamemanager.CurrentBalance);
        Assert.Equal(expected, gamemanager.LifeTimeEarnings);
    }
}
