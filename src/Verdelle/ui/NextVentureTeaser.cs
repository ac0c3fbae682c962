namespace Verdelle.UI;

/// <summary>
/// A faint card in the place of the next locked venture (whose own row stays invisible, as the rules keep it):
/// its name, the price at which it opens, and how long that is away at the current rate. It lies just below the
/// last row before it, as that row's child, so it scrolls with the column while the venture rows keep their order.
/// </summary>
public class NextVentureTeaser : GameComponent
{
    public Image? icon;
    public Label? title;
    public Label? price;
    public Label? time;

    /// <summary>The distance from the top of the row above to the teaser's top: a row and the gap between rows.</summary>
    public float rowPitch;

    private GroupFader? fader;
    private AffordLine? timeLine;
    private store? shownVenture;
    private double shownPrice = double.NaN;
    private NumberStyle shownStyle;
    private Action<double>? onMoney;
    private Action<int>? onUnlocked;
    private Action<NumberStyle>? onStyle;
    private Action? onRestarted;
    private bool nextStale = true;
    private int nextIndex = -1;
    private List<store>? searchedList;
    private int searchedCount = -1;

    /// <summary>The venture the teaser is for: the first one not yet shown, when a shown one comes before it.</summary>
    public store? Next => NextIndex() is int i and > 0 ? Economy.StoreList[i] : null;

    // Looked for again only after a venture was shown or hidden (or the list changed), not at every payout.
    private int NextIndex()
    {
        var ventures = Economy.StoreList;
        if (!nextStale && ReferenceEquals(searchedList, ventures) && searchedCount == ventures.Count) return nextIndex;
        (nextStale, searchedList, searchedCount, nextIndex) = (false, ventures, ventures.Count, -1);
        for (int i = 1; i < ventures.Count; i++)
        {
            if (ventures[i].StoreUnlocked) continue;
            if (ventures[i - 1].StoreUnlocked) nextIndex = i;
            break;
        }
        return nextIndex;
    }

    public void Refresh()
    {
        int index = NextIndex();
        var next = index > 0 ? Economy.StoreList[index] : null;
        if (fader != null) fader.Alpha = next == null ? 0 : 1;
        if (next == null) return;
        var above = Economy.StoreList[index - 1].GameObject;
        if (GameObject.Parent != above)
        {
            GameObject.SetParent(above, false);
            GameObject.LocalPosition = new System.Numerics.Vector2(0, rowPitch);
        }
        double opensAt = next.GetNextStoreCost();
        var style = Session.NumberStyle.Value;
        if (next != shownVenture || !opensAt.Equals(shownPrice) || style != shownStyle)
        {
            (shownVenture, shownPrice, shownStyle) = (next, opensAt, style);
            if (title != null) title.Text = "Next: " + next.StoreName;
            if (price != null) price.Text = "opens at " + Session.Money(opensAt);
            if (icon != null) icon.Picture = next.StoreUI?.iconButtonImage?.Picture;
        }
        timeLine?.Show(Session, opensAt);
    }

    protected override void Awake()
    {
        fader = GetComponent<GroupFader>();
        if (time != null) timeLine = new AffordLine(time);
        onMoney = _ => Refresh();
        onUnlocked = _ =>
        {
            nextStale = true;
            // A restart hides every venture at once, as the load of a saved game shows them: the teaser looks once,
            // when it is over (the restart's end, the first frame).
            if (!Economy.Restarting && Economy.CurrentState == gamemanager.State.Running) Refresh();
        };
        onStyle = _ => Refresh();
        onRestarted = Refresh;
    }

    protected override void OnEnable()
    {
        Economy.Balance.BindValueChanged(this, onMoney!);
        Economy.EarningsRate.BindValueChanged(this, onMoney!);
        Session.NumberStyle.BindValueChanged(this, onStyle!);
        // One value for every venture shown or hidden, not a binding to each venture.
        Economy.UnlockChanges.BindValueChanged(this, onUnlocked!);
        Economy.Restarted += onRestarted;
        // Unbound, the teaser heard of no venture shown or hidden in the meantime.
        nextStale = true;
        if (Economy.CurrentState == gamemanager.State.Running) Refresh();
    }

    // The ventures exist once the game data is loaded.
    protected override void Start() => Refresh();

    protected override void OnDisable()
    {
        Economy.Balance.Unbind(this);
        Economy.EarningsRate.Unbind(this);
        Session.NumberStyle.Unbind(this);
        Economy.UnlockChanges.Unbind(this);
        Economy.Restarted -= onRestarted;
    }
}
