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

    // The name of the icon in the manager entry; the entry shows the venture's own icon.
    public const string ManagerIconName = "ManagerIcon";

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
            if (managerList != null) entry.Root.SetParent(managerList, false);
            entry.VentureName.Text = Store.StoreName;
            entry.ManagerName.Text = Store.ManagerName;
            entry.Price.Text = Economy.FormatNumber((double)Store.ManagerCost);
            entry.Hire.OnClick.AddListener(Store.UnlockManager);
            if (iconButtonImage != null) entry.Icon.Picture = iconButtonImage.Picture;
        }
        if (Store.StoreCount == 0 && iconButtonImage != null) iconButtonImage.Color = noStoreColor;
        UpdateIconColor();
    }

    public void UpdateUI()
    {
        if (Store == null) return;
        double nextCost = Store.GetNextStoreCost();
        bool affordable = Economy.CanBuy(nextCost);
        var fader = GetComponent<GroupFader>();
        if (Store.StoreUnlocked || affordable)
        {
            if (fader != null) { fader.Interactable = true; fader.Alpha = 1; }
            Store.StoreUnlocked = true;
        }
        else if (fader != null)
        {
            fader.Interactable = false;
            fader.Alpha = 0;
        }
        if (BuyButton != null) BuyButton.Interactable = affordable;
        if (BuyButtonText != null) BuyButtonText.Text = Economy.FormatNumber(nextCost);
        UpdateIconColor();
        if (StoreCountText != null) StoreCountText.Text = Store.StoreCount.ToString(CultureInfo.CurrentCulture);
        if (earningsFromStoreText != null)
        {
            earningsFromStoreText.Text = Store.StoreCount != 0
                ? "Profit " + Store.CalculateStoreProfit().ToString("G15", CultureInfo.CurrentCulture)
                : "Buy first unit";
        }
        // A venture whose game data has no manager has no entry: its row simply has no hire button.
        ManagerButton = ManagerEntry?.Hire;
        if (ManagerButton == null) return;
        if (Store.ManagerUnlocked)
        {
            ManagerEntry!.Price.Text = ManagerButtonPurchaseStr;
            ManagerButton.Interactable = false;
        }
        else
        {
            ManagerButton.Interactable = Economy.CanBuy(Store.ManagerCost);
        }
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
        ManagerEntry.Price.Text = Economy.FormatNumber((double)Store.ManagerCost);
    }

    public void BuyStoreOnClick() => Store?.BuyStores();

    public void OnTimerClick()
    {
        Store?.OnStartTimer();
        Session.Ui?.UpdateUI();
    }

    protected override void Awake() => Store = GetComponent<store>();

    // The venture's own start step has just set its multiplier: show the real profit from the first frame drawn.
    protected override void Start() => UpdateUI();

    protected override void OnEnable() => Economy.OnUpdateBalance += UpdateUI;

    protected override void OnDisable() => Economy.OnUpdateBalance -= UpdateUI;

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
