using System.Globalization;
using Verdelle.Platform.Binding;
using Verdelle.Scenes;

namespace Verdelle.Core;

/// <summary>
/// One venture: units owned, a cycle that pays the profit per cycle when it completes, a price series for
/// further units, a manager that restarts the cycle by itself, and a multiplier that upgrades raise.
/// Prices, profits and timers are single precision and widen to double where they meet money.
/// </summary>
public class store : GameComponent
{
    public const float IdleSlackPercent = 1.0f;
    public const float IdleSlackFixed = 1.0f;

    public const string ManagerTemplatePath = "Prefabs/ManagerPrefab";

    // Seconds between passes of the venture's routine.
    private const float TickInterval = 0.1f;

    public UIStore? StoreUI;

    // What the venture's views show; each tells its views when it changes.
    public Bindable<int> Count { get; }
    public Bindable<bool> Unlocked { get; }
    public Bindable<bool> Running { get; }
    public Bindable<bool> Managed { get; }
    public Bindable<float> Multiplier { get; }

    public store()
    {
        // The three that the venture's earnings per second depend on tell the economy first.
        Count = new(0, EarningsChanged);
        Running = new(false, EarningsChanged);
        Multiplier = new(0f, EarningsChanged);
        // Hires and unlocks also tell the economy's one value of each, which the bar's badges and the teaser follow.
        Managed = new(false, () => { if (GameObject?.Scene != null) Economy.OfferChanges.Value++; });
        Unlocked = new(false, () => { if (GameObject?.Scene != null) Economy.UnlockChanges.Value++; });
    }

    private string storeName = "";
    private string storeImage = "";
    private float baseStoreCost;
    private float baseStoreProfit;
    private float storeTimer;
    private float baseTimer;
    private float storeMultiplier;
    private int storeTimerDivision;
    private float currentTimer;
    private float managerCost;
    public string ManagerName = "";
    public float timerBonus;
    public List<storeupgrade> Upgrades = new();
    public IconsBurster? burster;
    private double profitPerSecond;
    private int Storeid;

    public string StoreName { get => storeName; set => storeName = value ?? ""; }
    public string StoreImage { get => storeImage; set => storeImage = value ?? ""; }
    public float BaseStoreCost { get => baseStoreCost; set { baseStoreCost = value; StoreUI?.PricesChanged(); } }
    public float BaseStoreProfit { get => baseStoreProfit; set { baseStoreProfit = value; EarningsChanged(); } }
    public float StoreTimer { get => storeTimer; set { storeTimer = value; EarningsChanged(); } }
    public float BaseTimer { get => baseTimer; set => baseTimer = value; }
    public float StoreMultiplier { get => storeMultiplier; set { storeMultiplier = value; StoreUI?.PricesChanged(); } }
    public bool StoreUnlocked { get => Unlocked.Value; set => Unlocked.Value = value; }
    public int StoreTimerDivision { get => storeTimerDivision; set => storeTimerDivision = value; }
    public float CurrentTimer { get => currentTimer; set => currentTimer = value; }
    public bool StartTimer { get => Running.Value; set => Running.Value = value; }
    public float ManagerCost { get => managerCost; set { managerCost = value; ManagerPriceChanged(); } }
    public bool ManagerUnlocked { get => Managed.Value; set => Managed.Value = value; }
    public float CurrentMultiplier { get => Multiplier.Value; set => Multiplier.Value = value; }
    public double ProfitPerSecond { get => profitPerSecond; set => profitPerSecond = value; }
    public int StoreID { get => Storeid; set => Storeid = value; }

    /// <summary>Units owned. Owning one or more tells the progress tracker how far the player has come.</summary>
    public int StoreCount
    {
        get => Count.Value;
        set
        {
            Count.Value = value;
            if (value >= 1) StoreBoughtHook();
        }
    }

    // A row template's venture is not in a scene and has no tracker to tell.
    private void StoreBoughtHook()
    {
        if (GameObject?.Scene != null) Session.ProgressTracker?.StoreBought(Storeid);
    }

    private void ManagerPriceChanged()
    {
        StoreUI?.PricesChanged();
        if (GameObject?.Scene != null) Economy.PricesChanged();
    }

    // A venture of a template, outside any game, has no economy to tell.
    private void EarningsChanged()
    {
        if (GameObject?.Scene != null) Economy.EarningsInputsChanged();
    }

    /// <summary>Sets the count to 0 without telling the tracker (a restart of the economy).</summary>
    internal void ResetCount() => Count.Value = 0;

    public double GetNextStoreCost() => Saturate.Money(Math.Pow(storeMultiplier, Count.Value) * baseStoreCost);

    /// <summary>The price of units count+1 to count+N: a geometric series.</summary>
    public double CostForXStores(int NumberofStores)
    {
        if (NumberofStores <= 0) return 0;
        double m = storeMultiplier;
        double growth = (double)(float)(storeMultiplier - 1f);
        return Saturate.Money(Math.Pow(m, Count.Value) * (Math.Pow(m, NumberofStores) - 1) / growth * baseStoreCost);
    }

    /// <summary>The units the balance pays for (at an exact price it may give one fewer).</summary>
    public int BuyMax()
    {
        double m = storeMultiplier;
        double growth = (double)(float)(storeMultiplier - 1f);
        double units = Math.Floor(Math.Log(Economy.CurrentBalance * growth / (Math.Pow(m, Count.Value) * baseStoreCost) + 1) / Math.Log(m));
        return Saturate.ToInt(units);
    }

    /// <summary>
    /// What a buy would do now: the asked-for units when their price is below the balance, otherwise as many as
    /// the balance covers (none when it covers no unit). The buy itself follows this plan, so a preview of it is exact.
    /// </summary>
    public PurchasePlan PlanPurchase()
    {
        int want = Economy.CurrentBuyMultiplier;
        double price = CostForXStores(want);
        if (price < Economy.CurrentBalance) return new PurchasePlan(want, want, price);
        // A balance below one unit's price gives a negative count here; buying none is the sound reading.
        int k = Math.Max(0, BuyMax());
        return new PurchasePlan(want, k, CostForXStores(k));
    }

    /// <summary>Buys the asked-for units, or as many as the balance covers; the screen catches up at its next pass.</summary>
    public void BuyStores()
    {
        var plan = PlanPurchase();
        int before = Count.Value;
        int stepsBefore = CycleSteps(before);
        Economy.CurrentBalance -= plan.Price;
        StoreCount = Saturate.ToInt((double)before + plan.Units);
        int steps = CycleSteps(Count.Value);
        StoreTimer = baseTimer / (float)((double)steps + 1);
        PlayPurchase(before, Count.Value);
        if (steps > stepsBefore) Economy.RaiseCycleShortened(this, stepsBefore);
    }

    /// <summary>How many times the cycle has been shortened at this unit count (every <see cref="StoreTimerDivision"/> units).</summary>
    public int CycleSteps(int units) => storeTimerDivision == 0 ? 0 : units / storeTimerDivision;

    /// <summary>The first unit, or a count that shortens the cycle, is a milestone; it covers the purchase's own sound.</summary>
    private void PlayPurchase(int before, int after)
    {
        if (after > before && (before == 0 || CycleSteps(after) > CycleSteps(before))) Session.Sound.Play(GameSound.Milestone);
        Session.Sound.Play((after - before) switch
        {
            0 => GameSound.Refused,
            1 => GameSound.BuyOne,
            _ => GameSound.BuyMany,
        });
    }

    public double CalculateStoreProfit() => (double)CycleProfit();

    private float CycleProfit() => Saturate.Single(Multiplier.Value * (double)(float)(baseStoreProfit * (float)Count.Value));

    public double CalculateProfitPerSecond()
    {
        profitPerSecond = Running.Value ? (double)CycleProfit() / (double)storeTimer : 0;
        return profitPerSecond;
    }

    /// <summary>A tap on the venture: starts a stopped cycle, or speeds up a running one by the tap bonus.</summary>
    public void OnStartTimer()
    {
        if (Running.Value)
        {
            if (Count.Value >= 1) currentTimer += timerBonus;
        }
        else if (Count.Value >= 1)
        {
            Running.Value = true;
            StoreUI?.UpdateIconColor();
        }
    }

    public void UnlockManager()
    {
        if (Managed.Value || !Economy.CanBuy(managerCost)) return;
        Economy.AddToBalance((double)(-managerCost));
        Managed.Value = true;
        Session.Sound.Play(GameSound.Hire);
    }

    public void CreateStoreManager(float ManagerCostVal, string ManagerNameString)
    {
        managerCost = ManagerCostVal;
        ManagerName = ManagerNameString ?? "";
        StoreUI = GetComponent<UIStore>();
        // Made in the managers list, where the row's LoadUI would move it: it wakes when the list first opens.
        var entry = Session.Assets.Instantiate<ManagerEntryParts>(ManagerTemplatePath, Engine.Scene, Session.Ui?.ManagerListPanel);
        if (entry == null)
        {
            Log.Error("Could not load the manager template " + ManagerTemplatePath + " for " + storeName);
            return;
        }
        if (StoreUI != null)
        {
            StoreUI.ManagerPrefab = entry.Root;
            StoreUI.ManagerEntry = entry;
        }
        // With its entry in place, the row watches the balance against the manager's price too.
        ManagerPriceChanged();
    }

    public void UpdateUI() => StoreUI?.UpdateUI();

    public float GetCurrentTimer() => currentTimer;

    public float GetStoreTimer() => storeTimer;

    /// <summary>What the venture earned while the game was closed; credited at start-up, venture by venture.</summary>
    public void CalculateIdleProfit(float SecondsIdle, float LastTimerValue)
    {
        float seconds = (float)((float)(SecondsIdle * IdleSlackPercent) - IdleSlackFixed);
        if (!(seconds > 0) || !Running.Value) return;
        float cycle = storeTimer;
        float left = (float)(cycle - LastTimerValue);
        if (seconds <= left)
        {
            currentTimer = (float)(seconds + LastTimerValue);
            return;
        }
        double payout = (double)CycleProfit();
        double earned;
        if (Managed.Value)
        {
            earned = Saturate.Money((double)Saturate.Single(seconds / (double)cycle) * payout);
            // A cycle saved at its very end leaves no time to divide by: the next cycle starts from 0.
            currentTimer = left == 0 ? 0 : (float)((float)(seconds % left) + LastTimerValue);
        }
        else
        {
            earned = payout;
            currentTimer = 0;
        }
        double withBonus = Saturate.AddMoney(earned, Economy.CalculateShareHolderBonus(earned));
        Economy.Idleprofits = Saturate.AddMoney(Economy.Idleprofits, withBonus);
        Economy.noAds = Prefs.GetInt("Ads");
        double credit = withBonus;
        if (Economy.noAds >= 1)
        {
            double extra = Saturate.Money(withBonus * Economy.noAds);
            Economy.Idleprofits = Saturate.AddMoney(Economy.Idleprofits, extra);
            Log.Info("Multipler: " + Economy.noAds.ToString(CultureInfo.CurrentCulture));
            Log.Info("Base cash " + withBonus.ToString("G15", CultureInfo.CurrentCulture));
            Log.Info("Additional cash " + extra.ToString("G15", CultureInfo.CurrentCulture));
            credit = Saturate.Money(withBonus * (1.0 + Economy.noAds));
        }
        Economy.AddToBalance(credit);
    }

    public IEnumerator<Wait> ProcessTick()
    {
        while (Economy.CurrentState == gamemanager.State.Running)
        {
            if (Running.Value)
            {
                if (currentTimer > storeTimer) CompleteCycle();
                if (!Running.Value) currentTimer = 0;
            }
            if (!Running.Value) currentTimer = 0;
            yield return Wait.ForSeconds(TickInterval);
        }
    }

    private void CompleteCycle()
    {
        if (!Managed.Value)
        {
            Running.Value = false;
            StoreUI?.UpdateIconColor();
        }
        // Time beyond the cycle is not carried into the next one.
        currentTimer = 0;
        double profit = CalculateStoreProfit();
        burster?.BurstIcons(profit, 1, "");
        Economy.AddToBalance(profit);
        Session.Sound.Play(GameSound.Payout);
    }

    protected override void Start()
    {
        if (Multiplier.Value == 0) Multiplier.Value = 1;
        StartCoroutine(ProcessTick());
    }

    protected override void Update() => currentTimer += Time.DeltaTime;
}

/// <summary>What one buy of a venture would do: the units asked for, the units it would add and what it would spend.</summary>
public readonly record struct PurchasePlan(int Asked, int Units, double Price);
