namespace Verdelle.Core;

/// <summary>Something whose answer depends on the balance only through a few prices (a row's buy and hire buttons).</summary>
public interface IBalanceWatcher
{
    /// <summary>The balance left the range given to <see cref="BalanceWatch.Watch"/>: answer again, and watch again.</summary>
    void BalanceCrossed(double balance);

    /// <summary>Kept by the watch: which of the watcher's ranges is the live one.</summary>
    int WatchTicket { get; set; }
}

/// <summary>
/// Tells each watcher when the balance leaves the range in which its answer stays the same, and tells no one
/// else: a payout that crosses no price costs a look at the two nearest edges, however many rows there are. The
/// watchers told at one change are told in the order of their edges.
/// </summary>
public sealed class BalanceWatch
{
    // Edges above the balance (crossed when the balance reaches one) and below it (crossed when it drops under one).
    private readonly EdgeHeap above = new(rising: true);
    private readonly EdgeHeap below = new(rising: false);
    private List<Edge> nextChange = new();
    private List<Edge> tellingNow = new();
    private int nextTicket;
    private bool telling;
    private double pendingBalance = double.NaN;

    /// <summary>Ranges watched now.</summary>
    public int Watching { get; private set; }

    /// <summary>
    /// Watches the balance for <paramref name="watcher"/> while it lies in [<paramref name="from"/>, <paramref name="to"/>):
    /// the watcher is told once it is at least <paramref name="to"/> or less than <paramref name="from"/>. A new range
    /// replaces the watcher's last one. A bound that is not a number is taken as no bound.
    /// </summary>
    public void Watch(IBalanceWatcher watcher, double from, double to)
    {
        if (watcher.WatchTicket != 0) Watching--;
        int ticket = ++nextTicket;
        if (ticket == 0) ticket = ++nextTicket;
        watcher.WatchTicket = ticket;
        Watching++;
        if (to < double.PositiveInfinity) above.Push(to, watcher, ticket);
        if (from > double.NegativeInfinity) below.Push(from, watcher, ticket);
        Tidy();
    }

    /// <summary>Tells the watcher at the next change of the balance, whatever it is (a row shown during a restart, whose unlock waits for it).</summary>
    public void WatchNextChange(IBalanceWatcher watcher)
    {
        if (watcher.WatchTicket != 0) Watching--;
        int ticket = ++nextTicket;
        if (ticket == 0) ticket = ++nextTicket;
        watcher.WatchTicket = ticket;
        Watching++;
        nextChange.Add(new Edge(double.NaN, watcher, ticket));
    }

    /// <summary>Stops watching for this watcher.</summary>
    public void Forget(IBalanceWatcher watcher)
    {
        if (watcher.WatchTicket == 0) return;
        watcher.WatchTicket = 0;
        Watching--;
        Tidy();
    }

    /// <summary>The balance is now <paramref name="balance"/>: the watchers whose range it left are told.</summary>
    public void BalanceChanged(double balance)
    {
        // A watcher that changes the balance while it is told is answered after the others, for the newest balance.
        pendingBalance = balance;
        if (telling) return;
        telling = true;
        try
        {
            while (!double.IsNaN(pendingBalance))
            {
                double now = pendingBalance;
                pendingBalance = double.NaN;
                TellCrossed(now);
            }
        }
        finally
        {
            telling = false;
        }
    }

    private void TellCrossed(double balance)
    {
        if (nextChange.Count > 0)
        {
            // Those waiting for this change are told once; one that asks again waits for the change after it.
            (nextChange, tellingNow) = (tellingNow, nextChange);
            foreach (var waiting in tellingNow)
            {
                if (!waiting.Live) continue;
                waiting.Watcher.WatchTicket = 0;
                Watching--;
                waiting.Watcher.BalanceCrossed(balance);
            }
            tellingNow.Clear();
        }
        while (true)
        {
            IBalanceWatcher? crossed = null;
            if (above.TryPeek(out var up) && up.At <= balance) crossed = TakeIfLive(above, up);
            else if (below.TryPeek(out var down) && balance < down.At) crossed = TakeIfLive(below, down);
            else return;
            crossed?.BalanceCrossed(balance);
        }
    }

    // The edge is taken off the heap; its watcher is told only when the range it belongs to is still the live one.
    private IBalanceWatcher? TakeIfLive(EdgeHeap heap, Edge edge)
    {
        heap.Pop();
        if (edge.Watcher.WatchTicket != edge.Ticket) return null;
        edge.Watcher.WatchTicket = 0;
        Watching--;
        return edge.Watcher;
    }

    // Replaced ranges leave their edges behind; once they outnumber the live ones, they go.
    private void Tidy()
    {
        if (above.Count + below.Count > 4 * Watching + 64)
        {
            above.DropEnded();
            below.DropEnded();
        }
    }

    private readonly record struct Edge(double At, IBalanceWatcher Watcher, int Ticket)
    {
        public bool Live => Watcher.WatchTicket == Ticket;
    }

    /// <summary>A binary heap of edges: the lowest first when rising, the highest first when not.</summary>
    private sealed class EdgeHeap(bool rising)
    {
        private Edge[] items = new Edge[16];

        public int Count { get; private set; }

        public void Push(double edge, IBalanceWatcher watcher, int ticket)
        {
            if (double.IsNaN(edge)) return;
            if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
            items[Count] = new Edge(edge, watcher, ticket);
            Up(Count++);
        }

        public bool TryPeek(out Edge top)
        {
            top = Count > 0 ? items[0] : default;
            return Count > 0;
        }

        public void Pop()
        {
            items[0] = items[--Count];
            items[Count] = default;
            if (Count > 0) Down(0);
        }

        public void DropEnded()
        {
            int kept = 0;
            for (int i = 0; i < Count; i++)
                if (items[i].Live) items[kept++] = items[i];
            Array.Clear(items, kept, Count - kept);
            Count = kept;
            for (int i = Count / 2 - 1; i >= 0; i--) Down(i);
        }

        private bool Before(in Edge a, in Edge b) => rising ? a.At < b.At : a.At > b.At;

        private void Up(int i)
        {
            while (i > 0)
            {
                int parent = (i - 1) / 2;
                if (!Before(items[i], items[parent])) return;
                (items[i], items[parent]) = (items[parent], items[i]);
                i = parent;
            }
        }

        private void Down(int i)
        {
            while (true)
            {
                int left = 2 * i + 1, right = left + 1, first = i;
                if (left < Count && Before(items[left], items[first])) first = left;
                if (right < Count && Before(items[right], items[first])) first = right;
                if (first == i) return;
                (items[i], items[first]) = (items[first], items[i]);
                i = first;
            }
        }
    }
}
