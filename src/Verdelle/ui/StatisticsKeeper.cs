namespace Verdelle.UI;

/// <summary>
/// Counts what the statistics show as it happens: the time the game runs, the best earnings per second, every
/// unit bought (a count that rises while the game runs, outside a restart) and every tap on a venture's icon.
/// </summary>
public class StatisticsKeeper : GameComponent
{
    private Action<double>? onEarningsRate;
    private Action<int>[] onCounts = Array.Empty<Action<int>>();
    private int[] knownCounts = Array.Empty<int>();
    private bool tapsWatched;

    /// <summary>Once the ventures are built: their counts and icons are watched from now on.</summary>
    public void WatchVentures()
    {
        var ventures = Economy.StoreList;
        if (onCounts.Length != ventures.Count)
        {
            onCounts = new Action<int>[ventures.Count];
            knownCounts = new int[ventures.Count];
            for (int i = 0; i < ventures.Count; i++)
            {
                int index = i;
                onCounts[i] = count => OnCountChanged(index, count);
            }
        }
        if (IsActiveAndEnabled) BindCounts();
        if (tapsWatched) return;
        tapsWatched = true;
        foreach (var venture in ventures) venture.StoreUI?.Row?.IconButton.OnClick.AddListener(Session.Statistics.CountTap);
    }

    protected override void OnEnable()
    {
        onEarningsRate ??= Session.Statistics.NoteEarningsPerSecond;
        Economy.EarningsRate.BindValueChanged(this, onEarningsRate, runOnceImmediately: true);
        BindCounts();
    }

    protected override void OnDisable()
    {
        Economy.EarningsRate.Unbind(this);
        foreach (var venture in Economy.StoreList) venture.Count.Unbind(this);
    }

    protected override void Update()
    {
        if (Economy.CurrentState == gamemanager.State.Running) Session.Statistics.AddTimePlayed(Time.DeltaTime);
    }

    private void BindCounts()
    {
        var ventures = Economy.StoreList;
        for (int i = 0; i < ventures.Count && i < onCounts.Length; i++)
        {
            ventures[i].Count.Unbind(this);
            knownCounts[i] = ventures[i].StoreCount;
            ventures[i].Count.BindValueChanged(this, onCounts[i]);
        }
    }

    // Loading a saved game and a restart set counts too; only a rise while the game runs is a purchase.
    private void OnCountChanged(int index, int count)
    {
        int before = knownCounts[index];
        knownCounts[index] = count;
        if (Economy.CurrentState == gamemanager.State.Running && !Economy.Restarting) Session.Statistics.CountUnitsBought(count - before);
    }
}
