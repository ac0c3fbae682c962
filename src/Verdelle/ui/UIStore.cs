using System.Globalization;
using Verdelle.Scenes;

namespace Verdelle.UI;

/// <summary>
/// The row of one venture on the main screen and its entry in the managers list: count, profit, price,
/// progress and time left; hidden until the venture is unlocked or affordable; the icon pulses while idle.
/// It follows the balance only through its two prices (the next unit's and the manager's): the economy's price
/// watch tells it when the balance crosses one, so a payout that changes nothing on this row costs it nothing.
/// Its texts are written when they are read (by the renderer, a test or the script driver), from the figures as
/// they were when the row would have written them, so a row out of sight formats nothing.
/// </summary>
public class UIStore : GameComponent, IBalanceWatcher, ILabelTextSource
{
    public const string ManagerButtonPurchaseStr = "Active";

    // Seconds for the pulse to go from one colour to the other (a full pulse takes twice as long).
    private const float PulseHalfPeriod = 1f;
    private const float HoursFrom = 4000f;
    private const float MinutesFrom = 300f;

    public Label? StoreCountText;
    public Label? earningsFromStoreText;
    public Label? storeTimeText;
    public Slider? ProgressSlider;
    public Label? BuyButtonText;
    public Button? BuyButton;
    public store? Store;
    // The hire button is the row's once the row has first shown its manager (an entry's parts are built when first needed).
    private bool hireShown;

    /// <summary>The manager entry's hire button, from the row's first refresh on; null for a venture without a manager.</summary>
    public Button? ManagerButton => hireShown ? ManagerEntry?.Hire : null;
    public GameObject? ManagerPrefab;

    /// <summary>The parts of the venture's card and of its manager entry, from their templates.</summary>
    public StoreRowParts? Row;
    public ManagerEntryParts? ManagerEntry;
    public Color pulseMax = Color.FromHex("#F6C453");
    public Color normalColor = Color.White;
    public Color noStoreColor = new(0.6f, 0.6f, 0.6f, 0.6f);
    public Image? iconButtonImage;
    private bool colorPulsate;
    private GroupFader? fader;

    // What the labels show (or will show when next read), so a refresh that would write the same text does nothing.
    private double shownPrice = double.NaN;
    private CultureInfo? priceCulture;
    private List<CurrencyItem>? priceNames;
    private NumberStyle priceStyle;
    private NumberStyle profitStyle;
    private List<CurrencyItem>? profitNames;
    private int shownCount = -1;
    private CultureInfo? countCulture;
    private double shownProfit = double.NegativeInfinity;
    private CultureInfo? profitCulture;
    private float timeCycle, timeElapsed;
    private CultureInfo? timeCulture;
    private double nextCost = double.NaN;
    private int costCount;
    private float costBase, costGrowth;

    // What the buttons were last given, and the balance range over which that stays right.
    private bool buyAffordable, hireAffordable;
    private bool watching;
    private double watchedFrom = double.NaN, watchedTo = double.NaN;

    // Made once, so binding and unbinding allocate nothing later.
    private Action<int>? onCount;
    private Action<float>? onMultiplier;
    private Action<bool>? onManaged, onUnlocked, onRunning;

    // Room for the longest time text: a float's whole digits, one decimal and the unit.
    private const int TimeTextCapacity = 64;

    // The time left as last written, kept to compare against without building a string each frame.
    private readonly char[] timeScratch = new char[TimeTextCapacity];

    public void LoadUI()
    {
        if (Store == null) return;
        if (ManagerEntry is { } entry)
        {
            var managerList = Session.Ui?.ManagerListPanel;
            if (managerList != null && entry.Root.Parent != managerList) entry.Root.SetParent(managerList, false);
            entry.ShowNames(Store.StoreName, Store.ManagerName);
            entry.ShowPrice(Session.Money((double)Store.ManagerCost));
            entry.OnHire(Store.UnlockManager);
            if (iconButtonImage != null) entry.ShowPicture(iconButtonImage.Picture);
        }
        if (Store.StoreCount == 0 && iconButtonImage != null) iconButtonImage.Color = noStoreColor;
        UpdateIconColor();
    }

    /// <summary>The whole row again: visibility, price, count, profit, icon and hire button.</summary>
    public void UpdateUI()
    {
        if (Store == null) return;
        RefreshCount++;
        ShowPrice();
        ShowCount();
        ShowProfit();
        ShowAffordability();
        UpdateIconColor();
        ShowManager();
        WatchBalance();
    }

    /// <summary>How many times the row has refreshed since it woke (each change of what it shows is one).</summary>
    public int RefreshCount { get; private set; }

    /// <summary>Kept by the economy's price watch.</summary>
    public int WatchTicket { get; set; }

    // The balance crossed one of the row's prices: only what is affordable can have changed.
    void IBalanceWatcher.BalanceCrossed(double balance)
    {
        RefreshCount++;
        ShowAffordability();
        ShowManager();
        WatchBalance();
    }

    private void OnCountChanged(int count)
    {
        RefreshCount++;
        ShowPrice();
        ShowCount();
        ShowProfit();
        ShowAffordability();
        UpdateIconColor();
        WatchBalance();
    }

    private void OnMultiplierChanged(float multiplier)
    {
        RefreshCount++;
        ShowProfit();
    }

    private void OnManagedChanged(bool managed)
    {
        RefreshCount++;
        ShowManager();
        WatchBalance();
    }

    private void OnUnlockedChanged(bool unlocked)
    {
        RefreshCount++;
        ShowAffordability();
        WatchBalance();
    }

    /// <summary>The venture's unit or manager price was set anew: the balance is watched against the new prices.</summary>
    public void PricesChanged() => WatchBalance();

    /// <summary>
    /// Asks the price watch to tell the row when the balance leaves the range in which its buttons stay as they are.
    /// When they are not as the present balance would have them (a price was set anew, or a restart showed the row
    /// without unlocking it), the row is told at the next change of the balance, as it would have been told of any.
    /// </summary>
    private void WatchBalance()
    {
        if (!watching || Store == null) return;
        double balance = Economy.CurrentBalance;
        double next = NextCost();
        bool hireMatters = ManagerEntry != null && !Store.ManagerUnlocked;
        bool buyNow = Economy.CanBuy(next);
        if (buyNow != buyAffordable || (hireMatters && Economy.CanBuy(Store.ManagerCost) != hireAffordable) || (buyNow && !Store.StoreUnlocked))
        {
            watchedFrom = watchedTo = double.NaN;
            Economy.PriceWatch.WatchNextChange(this);
            return;
        }
        double from = double.NegativeInfinity, to = double.PositiveInfinity;
        Edge(next, balance, ref from, ref to);
        if (hireMatters) Edge(Store.ManagerCost, balance, ref from, ref to);
        if (from.Equals(watchedFrom) && to.Equals(watchedTo) && WatchTicket != 0) return;
        (watchedFrom, watchedTo) = (from, to);
        Economy.PriceWatch.Watch(this, from, to);
    }

    // A price the balance covers bounds the range from below, one it does not from above.
    private static void Edge(double price, double balance, ref double from, ref double to)
    {
        if (double.IsNaN(price)) return;
        if (price <= balance) from = Math.Max(from, price);
        else to = Math.Min(to, price);
    }

    private void OnRunningChanged(bool running)
    {
        RefreshCount++;
        UpdateIconColor();
    }

    /// <summary>
    /// Shown once unlocked or affordable, and from then on unlocked; the buy button follows the next unit's price.
    /// While a restart is under way its own changes unlock nothing: the screen's next refresh decides.
    /// </summary>
    private void ShowAffordability()
    {
        var venture = Store!;
        bool affordable = Economy.CanBuy(NextCost());
        if (venture.StoreUnlocked || affordable)
        {
            if (fader != null) { fader.Interactable = true; fader.Alpha = 1; }
            if (!Economy.Restarting) venture.StoreUnlocked = true;
        }
        else if (fader != null)
        {
            fader.Interactable = false;
            fader.Alpha = 0;
        }
        if (BuyButton != null) BuyButton.Interactable = affordable;
        buyAffordable = affordable;
    }

    private void ShowPrice()
    {
        if (BuyButtonText == null) return;
        double next = NextCost();
        var culture = CultureInfo.CurrentCulture;
        var names = Economy.CurrencyArray;
        var style = Session.NumberStyle.Value;
        if (next.Equals(shownPrice) && ReferenceEquals(culture, priceCulture) && ReferenceEquals(names, priceNames) && style == priceStyle) return;
        (shownPrice, priceCulture, priceNames, priceStyle) = (next, culture, names, style);
        BuyButtonText.Defer(this);
    }

    private void ShowCount()
    {
        if (StoreCountText == null) return;
        int count = Store!.StoreCount;
        var culture = CultureInfo.CurrentCulture;
        if (count == shownCount && ReferenceEquals(culture, countCulture)) return;
        (shownCount, countCulture) = (count, culture);
        StoreCountText.Defer(this);
    }

    private void ShowProfit()
    {
        if (earningsFromStoreText == null) return;
        var venture = Store!;
        double profit = venture.StoreCount != 0 ? venture.CalculateStoreProfit() : double.NaN;
        var culture = CultureInfo.CurrentCulture;
        var style = Session.NumberStyle.Value;
        var names = Economy.CurrencyArray;
        if (profit.Equals(shownProfit) && ReferenceEquals(culture, profitCulture) && style == profitStyle && ReferenceEquals(names, profitNames)) return;
        (shownProfit, profitCulture, profitStyle, profitNames) = (profit, culture, style, names);
        earningsFromStoreText.Defer(this);
    }

    /// <summary>Writes a deferred text, as it would have been written when the row last changed it.</summary>
    void ILabelTextSource.WriteText(Label label)
    {
        if (ReferenceEquals(label, storeTimeText))
        {
            using var _ = new WrittenInCulture(timeCulture);
            int length = WriteTimeLeft(timeScratch, timeCycle, timeElapsed);
            if (!label.Text.AsSpan().SequenceEqual(timeScratch.AsSpan(0, length))) label.Text = new string(timeScratch, 0, length);
        }
        else if (ReferenceEquals(label, BuyButtonText))
        {
            using var _ = new WrittenInCulture(priceCulture);
            label.Text = FigureStyle.Money(shownPrice, priceStyle, priceNames);
        }
        else if (ReferenceEquals(label, StoreCountText))
        {
            label.Text = shownCount.ToString(countCulture);
        }
        else if (ReferenceEquals(label, earningsFromStoreText))
        {
            using var _ = new WrittenInCulture(profitCulture);
            label.Text = double.IsNaN(shownProfit) ? "Buy first unit" : "Profit " + FigureStyle.Exact(shownProfit, profitStyle, profitNames);
        }
    }

    private void ShowManager()
    {
        // A venture whose game data has no manager has no entry: its row simply has no hire button.
        if (ManagerEntry is not { } entry) return;
        hireShown = true;
        if (Store!.ManagerUnlocked)
        {
            entry.ShowPrice(ManagerButtonPurchaseStr);
            entry.ShowHireable(false);
        }
        else
        {
            hireAffordable = Economy.CanBuy(Store.ManagerCost);
            entry.ShowHireable(hireAffordable);
        }
    }

    // The next unit's price, computed again only when the count or the price series changed.
    private double NextCost()
    {
        var venture = Store!;
        int count = venture.StoreCount;
        float baseCost = venture.BaseStoreCost, growth = venture.StoreMultiplier;
        if (count != costCount || baseCost != costBase || growth != costGrowth || double.IsNaN(nextCost))
        {
            (costCount, costBase, costGrowth) = (count, baseCost, growth);
            nextCost = venture.GetNextStoreCost();
        }
        return nextCost;
    }

    public void UpdateIconColor()
    {
        if (Store == null || Store.StoreCount == 0) return;
        if (Store.StartTimer)
        {
            colorPulsate = false;
            if (iconButtonImage != null) iconButtonImage.Color = normalColor;
        }
        else
        {
            colorPulsate = true;
        }
    }

    /// <summary>The time left in the cycle: seconds as a bare number, then minutes, then hours.</summary>
    public string GetTime()
    {
        if (Store == null) return "";
        if (Store.StoreTimer - Store.CurrentTimer < 0)
        {
            if (storeTimeText != null) storeTimeText.Text = "";
            return "";
        }
        Span<char> text = stackalloc char[TimeTextCapacity];
        return new string(text[..WriteTimeLeft(text, Store.StoreTimer, Store.CurrentTimer)]);
    }

    /// <summary>Writes the time-left text into the span and returns its length (0 once the cycle has overrun).</summary>
    private static int WriteTimeLeft(Span<char> into, float cycle, float elapsed)
    {
        float left = (float)(cycle - elapsed);
        if (left < 0) return 0;
        float shown = left;
        ReadOnlySpan<char> unit = "";
        if (left > HoursFrom)
        {
            shown = (float)(left / 3600f);
            unit = " h";
        }
        else if (left > MinutesFrom)
        {
            shown = (float)(left / 60f);
            unit = " min";
        }
        if (!shown.TryFormat(into, out int written, "0.0", CultureInfo.CurrentCulture)) return 0;
        unit.CopyTo(into[written..]);
        return written + unit.Length;
    }

    public void ResetManagerButton()
    {
        if (Store == null || !hireShown || ManagerEntry == null) return;
        if (!Store.ManagerUnlocked) ManagerEntry.ShowPrice(Session.Money((double)Store.ManagerCost));
    }

    public void BuyStoreOnClick() => Store?.BuyStores();

    public void OnTimerClick()
    {
        // A venture without units has nothing to start: the tap is refused.
        if (Store != null) Session.Sound.Play(Store.StoreCount >= 1 ? GameSound.Tap : GameSound.Refused);
        Store?.OnStartTimer();
        Session.Ui?.UpdateUI();
    }

    protected override void Awake()
    {
        Store = GetComponent<store>();
        fader = GetComponent<GroupFader>();
        onCount = OnCountChanged;
        onMultiplier = OnMultiplierChanged;
        onManaged = OnManagedChanged;
        onUnlocked = OnUnlockedChanged;
        onRunning = OnRunningChanged;
    }

    // The venture's own start step has just set its multiplier: show the real profit from the first frame drawn.
    protected override void Start() => UpdateUI();

    /// <summary>Bound to what the row shows while it is shown; coming back, it shows the present at once.</summary>
    protected override void OnEnable()
    {
        if (Store == null) return;
        Store.Count.BindValueChanged(this, onCount!);
        Store.Multiplier.BindValueChanged(this, onMultiplier!);
        Store.Managed.BindValueChanged(this, onManaged!);
        Store.Unlocked.BindValueChanged(this, onUnlocked!);
        Store.Running.BindValueChanged(this, onRunning!);
        watching = true;
        WatchBalance();
        // Before the game runs, the start-up fills and refreshes the row itself.
        if (Economy.CurrentState == gamemanager.State.Running) UpdateUI();
    }

    protected override void OnDisable()
    {
        if (Store == null) return;
        watching = false;
        Economy.PriceWatch.Forget(this);
        watchedFrom = watchedTo = double.NaN;
        Store.Count.Unbind(this);
        Store.Multiplier.Unbind(this);
        Store.Managed.Unbind(this);
        Store.Unlocked.Unbind(this);
        Store.Running.Unbind(this);
    }

    protected override void Update()
    {
        if (Store == null) return;
        if (colorPulsate && iconButtonImage != null)
            iconButtonImage.Color = Color.Lerp(normalColor, pulseMax, PulseFactor((float)Time.TimeSinceStart));
        if (Store.StartTimer)
        {
            if (Economy.CurrentState != gamemanager.State.Running) return;
            if (ProgressSlider != null) ProgressSlider.Value = (float)(Store.CurrentTimer / Store.StoreTimer);
            ShowTimeLeft();
        }
        else
        {
            if (ProgressSlider != null) ProgressSlider.Value = 0;
            if (storeTimeText != null) storeTimeText.Text = "";
        }
    }

    /// <summary>The time left as it is now; written when read (one new string per tenth shown, none in between).</summary>
    private void ShowTimeLeft()
    {
        if (storeTimeText == null) return;
        (timeCycle, timeElapsed, timeCulture) = (Store!.StoreTimer, Store.CurrentTimer, CultureInfo.CurrentCulture);
        storeTimeText.Defer(this);
    }

    /// <summary>A triangle wave: 0 to 1 during the first second, back to 0 during the next.</summary>
    private static float PulseFactor(float time)
    {
        float phase = time % (2 * PulseHalfPeriod);
        return phase <= PulseHalfPeriod ? phase / PulseHalfPeriod : 2 - phase / PulseHalfPeriod;
    }
}
