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
    private bool venturesBound;
    private Action<double>? onMoney;
    private Action<bool>? onUnlocked;
    private Action<NumberStyle>? onStyle;

    /// <summary>The venture the teaser is for: the first one not yet shown, when a shown one comes before it.</summary>
    public store? Next
    {
        get
        {
            var ventures = Economy.StoreList;
            for (int i = 1; i < ventures.Count; i++)
                if (!ventures[i].StoreUnlocked) return ventures[i - 1].StoreUnlocked ? ventures[i] : null;
            return null;
        }
    }

    public void Refresh()
    {
        var next = Next;
        if (fader != null) fader.Alpha = next == null ? 0 : 1;
        if (next == null) return;
        int index = Economy.StoreList.IndexOf(next);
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
        onUnlocked = _ => Refresh();
        onStyle = _ => Refresh();
    }

    protected override void OnEnable()
    {
        Economy.Balance.BindValueChanged(this, onMoney!);
        Economy.EarningsRate.BindValueChanged(this, onMoney!);
        Session.NumberStyle.BindValueChanged(this, onStyle!);
        if (Economy.CurrentState == gamemanager.State.Running) BindVentures();
    }

    // The ventures exist once the game data is loaded.
    protected override void Start() => BindVentures();

    private void BindVentures()
    {
        if (venturesBound) return;
        venturesBound = true;
        foreach (var venture in Economy.StoreList) venture.Unlocked.BindValueChanged(this, onUnlocked!);
        Refresh();
    }

    protected override void OnDisable()
    {
        Economy.Balance.Unbind(this);
        Economy.EarningsRate.Unbind(this);
        Session.NumberStyle.Unbind(this);
        if (!venturesBound) return;
        venturesBound = false;
        foreach (var venture in Economy.StoreList) venture.Unlocked.Unbind(this);
    }
}
