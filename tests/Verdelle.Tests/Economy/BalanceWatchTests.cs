using CsCheck;
using Verdelle.Core;

namespace Verdelle.Tests.Economy;

public sealed class BalanceWatchTests
{
    private sealed class Watcher(double price) : IBalanceWatcher
    {
        public double Price = price;
        public bool Covered;
        public int Told;
        public int WatchTicket { get; set; }

        public void BalanceCrossed(double balance)
        {
            Told++;
            Covered = Price <= balance;
        }
    }

    /// <summary>The range over which a watcher's answer (does the balance cover its price?) stays the same.</summary>
    private static void WatchAround(BalanceWatch watch, Watcher w, double balance)
    {
        if (w.Price <= balance) watch.Watch(w, w.Price, double.PositiveInfinity);
        else watch.Watch(w, double.NegativeInfinity, w.Price);
    }

    /// <summary>
    /// Watchers that answer again when told, whatever the balance does: each is told exactly when its answer
    /// changes, so every answer stays right without anyone looking at the watchers the balance did not cross.
    /// </summary>
    [Fact]
    public void EachWatcherIsToldExactlyWhenTheBalanceCrossesItsPrice()
    {
        var run = Gen.Select(Gen.Double[0, 1000].Array[1, 40], Gen.Select(Gen.Double[-200, 1200], Gen.Int[0, 39], Gen.Bool).Array[1, 80]);
        run.Sample((prices, steps) =>
        {
            var watch = new BalanceWatch();
            double balance = 100;
            var watchers = prices.Select(p => new Watcher(p) { Covered = p <= 100 }).ToList();
            foreach (var w in watchers) WatchAround(watch, w, balance);
            foreach (var (next, index, reprice) in steps)
            {
                var changed = watchers.Where(w => (w.Price <= balance) != (w.Price <= next)).ToHashSet();
                var told = watchers.ToDictionary(w => w, w => w.Told);
                balance = next;
                watch.BalanceChanged(balance);
                foreach (var w in watchers)
                {
                    Assert.Equal(changed.Contains(w) ? told[w] + 1 : told[w], w.Told);
                    if (w.Told != told[w]) WatchAround(watch, w, balance);
                    Assert.Equal(w.Price <= balance, w.Covered);
                }
                if (reprice)
                {
                    // A watcher given a new price watches the range around it, replacing its last one.
                    var w = watchers[index % watchers.Count];
                    w.Price = next + index - 20;
                    w.Covered = w.Price <= balance;
                    WatchAround(watch, w, balance);
                }
            }
            Assert.Equal(watchers.Count, watch.Watching);
        }, iter: 300);
    }

    [Fact]
    public void AWatcherAskingForTheNextChangeIsToldAtItWhateverTheBalanceAndOnlyOnce()
    {
        var watch = new BalanceWatch();
        var waiting = new Watcher(double.NaN);
        watch.WatchNextChange(waiting);
        watch.BalanceChanged(5);
        watch.BalanceChanged(6);
        Assert.Equal(1, waiting.Told);
        Assert.Equal(0, watch.Watching);

        watch.WatchNextChange(waiting);
        watch.Forget(waiting);
        watch.BalanceChanged(7);
        Assert.Equal(1, waiting.Told);
    }
}
