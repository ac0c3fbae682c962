using System.Globalization;
using Verdelle.Scenes;

namespace Verdelle.UI;

/// <summary>
/// The row of one venture on the main screen and its entry in the managers list: count, profit, price,
/// progress and time left; hidden until the venture is unlocked or affordable; the icon pulses while idle.
/// </summary>
public class UIStore : GameComponent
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
    public Button? ManagerButton;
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

    // What the labels show now, so a refresh that would write the same text builds no string.
    private double shownPrice = double.NaN;
    private CultureInfo? priceCulture;
    private List<CurrencyItem>? priceNames;
    private NumberStyle priceStyle;
    private NumberStyle profitStyle;
    private int shownCount = -1;
    private CultureInfo? countCulture;
    private double shownProfit = double.NegativeInfinity;
    private CultureInfo? profitCulture;
    private double nextCost = double.NaN;
    private int costCount;
    private float costBase, costGrowth;

    // Made once, so binding and unbinding allocate nothing later.
    private Action<double>? onBalance;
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
            entry.VentureName.Text = Store.StoreName;
            entry.ManagerName.Text = Store.ManagerName;
            entry.Price.Text = Session.Money((double)Store.ManagerCost);
            entry.Hire.OnClick.AddListener(Store.UnlockManager);
            if (iconButtonImage != null) entry.Icon.Picture = iconButtonImage.Picture;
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
    }

    /// <summary>How many times the row has refreshed since it woke (each change of what it shows is one).</summary>
    public int RefreshCount { get; private set; }

    // A balance change can only change what is affordable: the price, count and profit stay as they are.
    private void OnBalanceChanged(double balance)
    {
        RefreshCount++;
        ShowAffordability();
        ShowManager();
    }

    private void OnCountChanged(int count)
    {
        RefreshCount++;
        ShowPrice();
        ShowCount();
        ShowProfit();
        ShowAffordability();
        UpdateIconColor();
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
    }

    private void OnUnlockedChanged(bool unlocked)
    {
        RefreshCount++;
        ShowAffordability();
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
        BuyButtonText.Text = Session.Money(next);
    }

    private void ShowCount()
    {
        if (StoreCountText == null) return;
        int count = Store!.StoreCount;
        var culture = CultureInfo.CurrentCulture;
        if (count == shownCount && ReferenceEquals(culture, countCulture)) return;
        (shownCount, countCulture) = (count, culture);
        StoreCountText.Text = count.ToString(culture);
    }

    private void ShowProfit()
    {
        if (earningsFromStoreText == null) return;
        var venture = Store!;
        double profit = venture.StoreCount != 0 ? venture.CalculateStoreProfit() : double.NaN;
        var culture = CultureInfo.CurrentCulture;
        var style = Session.NumberStyle.Value;
        if (profit.Equals(shownProfit) && ReferenceEquals(culture, profitCulture) && style == profitStyle) return;
        (shownProfit, profitCulture, profitStyle) = (profit, culture, style);
        earningsFromStoreText.Text = venture.StoreCount != 0 ? "Profit " + Session.ExactMoney(profit) : "Buy first unit";
    }

    private void ShowManager()
    {
        // A venture whose game data has no manager has no entry: its row simply has no hire button.
        ManagerButton = ManagerEntry?.Hire;
        if (ManagerButton == null) return;
        if (Store!.ManagerUnlocked)
        {
            ManagerEntry!.Price.Text = ManagerButtonPurchaseStr;
            ManagerButton.Interactable = false;
        }
        else
        {
            ManagerButton.Interactable = Economy.CanBuy(Store.ManagerCost);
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
        return new string(text[..WriteTimeLeft(text)]);
    }

    /// <summary>Writes the time-left text into the span and returns its length (0 once the cycle has overrun).</summary>
    private int WriteTimeLeft(Span<char> into)
    {
        float left = (float)(Store!.StoreTimer - Store.CurrentTimer);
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
        if (Store == null || ManagerButton == null || ManagerEntry == null) return;
        if (!Store.ManagerUnlocked) ManagerEntry.Price.Text = Session.Money((double)Store.ManagerCost);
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
        onBalance = OnBalanceChanged;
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
        Economy.Balance.BindValueChanged(this, onBalance!);
        Store.Count.BindValueChanged(this, onCount!);
        Store.Multiplier.BindValueChanged(this, onMultiplier!);
        Store.Managed.BindValueChanged(this, onManaged!);
        Store.Unlocked.BindValueChanged(this, onUnlocked!);
        Store.Running.BindValueChanged(this, onRunning!);
        // Before the game runs, the start-up fills and refreshes the row itself.
        if (Economy.CurrentState == gamemanager.State.Running) UpdateUI();
    }

    protected override void OnDisable()
    {
        if (Store == null) return;
        Economy.Balance.Unbind(this);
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

    /// <summary>Writes the time left when its text changes (one new string per tenth shown, none in between).</summary>
    private void ShowTimeLeft()
    {
        if (storeTimeText == null) return;
        int length = WriteTimeLeft(timeScratch);
        if (storeTimeText.Text.AsSpan().SequenceEqual(timeScratch.AsSpan(0, length))) return;
        storeTimeText.Text = GetTime();
    }

    /// <summary>A triangle wave: 0 to 1 during the first second, back to 0 during the next.</summary>
    private static float PulseFactor(float time)
    {
        float phase = time % (2 * PulseHalfPeriod);
        return phase <= PulseHalfPeriod ? phase / PulseHalfPeriod : 2 - phase / PulseHalfPeriod;
    }
}
