using System.Globalization;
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
    private string storeName = "";
    private string storeImage = "";
    private float baseStoreCost;
    private float baseStoreProfit;
    private float storeTimer;
    private float baseTimer;
    private int storeCount;
    private float storeMultiplier;
    private bool storeUnlocked;
    private int storeTimerDivision;
    private float currentTimer;
    private bool startTimer;
    private float managerCost;
    private bool managerUnlocked;
    public string ManagerName = "";
    public float timerBonus;
    public List<storeupgrade> Upgrades = new();
    public IconsBurster? burster;
    private float currentMultiplier;
    private double profitPerSecond;
    private int Storeid;

    public string StoreName { get => storeName; set => storeName = value ?? ""; }
    public string StoreImage { get => storeImage; set => storeImage = value ?? ""; }
    public float BaseStoreCost { get => baseStoreCost; set => baseStoreCost = value; }
    public float BaseStoreProfit { get => baseStoreProfit; set => baseStoreProfit = value; }
    public float StoreTimer { get => storeTimer; set => storeTimer = value; }
    public float BaseTimer { get => baseTimer; set => baseTimer = value; }
    public float StoreMultiplier { get => storeMultiplier; set => storeMultiplier = value; }
    public bool StoreUnlocked { get => storeUnlocked; set => storeUnlocked = value; }
    public int StoreTimerDivision { get => storeTimerDivision; set => storeTimerDivision = value; }
    public float CurrentTimer { get => currentTimer; set => currentTimer = value; }
    public bool StartTimer { get => startTimer; set => startTimer = value; }
    public float ManagerCost { get => managerCost; set => managerCost = value; }
    public bool ManagerUnlocked { get => managerUnlocked; set => managerUnlocked = value; }
    public float CurrentMultiplier { get => currentMultiplier; set => currentMultiplier = value; }
    public double ProfitPerSecond { get => profitPerSecond; set => profitPerSecond = value; }
    public int StoreID { get => Storeid; set => Storeid = value; }

    /// <summary>Units owned. Owning one or more tells the progress tracker how far the player has come.</summary>
    public int StoreCount
    {
        get => storeCount;
        set
        {
            storeCount = value;
            if (value >= 1) StoreBoughtHook();
        }
    }

    // A row template's venture is not in a scene and has no tracker to tell.
    private void StoreBoughtHook()
    {
        if (GameObject?.Scene != null) Session.ProgressTracker?.StoreBought(Storeid);
    }

    /// <summary>Sets the count to 0 without telling the tracker (a restart of the economy).</summary>
    internal void ResetCount() => storeCount = 0;

    public double GetNextStoreCost() => Saturate.Money(Math.Pow(storeMultiplier, storeCount) * baseStoreCost);

    /// <summary>The price of units count+1 to count+N: a geometric series.</summary>
    public double CostForXStores(int NumberofStores)
    {
        if (NumberofStores <= 0) return 0;
        double m = storeMultiplier;
        double growth = (double)(float)(storeMultiplier - 1f);
        return Saturate.Money(Math.Pow(m, storeCount) * (Math.Pow(m, NumberofStores) - 1) / growth * baseStoreCost);
    }

    /// <summary>The units the balance pays for (at an exact price it may give one fewer).</summary>
    public int BuyMax()
    {
        double m = storeMultiplier;
        double growth = (double)(float)(storeMultiplier - 1f);
        double units = Math.Floor(Math.Log(Economy.CurrentBalance * growth / (Math.Pow(m, storeCount) * baseStoreCost) + 1) / Math.Log(m));
        return Saturate.ToInt(units);
    }

    /// <summary>Buys the asked-for units, or as many as the balance covers; the screen catches up at its next pass.</summary>
    public void BuyStores()
    {
        int want = Economy.CurrentBuyMultiplier;
        double price = CostForXStores(want);
        int newCount;
        if (price < Economy.CurrentBalance)
        {
            Economy.CurrentBalance -= price;
            newCount = Saturate.ToInt((double)storeCount + want);
        }
        else
        {
            // A balance below one unit's price gives a negative count here; buying none is the sound reading.
            int k = Math.Max(0, BuyMax());
            Economy.CurrentBalance -= CostForXStores(k);
            newCount = Saturate.ToInt((double)storeCount + k);
        }
        StoreCount = newCount;
        int steps = storeTimerDivision == 0 ? 0 : storeCount / storeTimerDivision;
        storeTimer = baseTimer / (float)((double)steps + 1);
    }

    public double CalculateStoreProfit() => (double)CycleProfit();

    private float CycleProfit() => Saturate.Single(currentMultiplier * (double)(float)(baseStoreProfit * (float)storeCount));

    public double CalculateProfitPerSecond()
    {
        profitPerSecond = startTimer ? (double)CycleProfit() / (double)storeTimer : 0;
        return profitPerSecond;
    }

    /// <summary>A tap on the venture: starts a stopped cycle, or speeds up a running one by the tap bonus.</summary>
    public void OnStartTimer()
    {
        if (startTimer)
        {
            if (storeCount >= 1) currentTimer += timerBonus;
        }
        else if (storeCount >= 1)
        {
            startTimer = true;
            StoreUI?.UpdateIconColor();
        }
    }

    public void UnlockManager()
    {
        if (managerUnlocked || !Economy.CanBuy(managerCost)) return;
        Economy.AddToBalance((double)(-managerCost));
        managerUnlocked = true;
    }

    public void CreateStoreManager(float ManagerCostVal, string ManagerNameString)
    {
        managerCost = ManagerCostVal;
        ManagerName = ManagerNameString ?? "";
        StoreUI = GetComponent<UIStore>();
        var entry = Session.Assets.Instantiate<ManagerEntryParts>(ManagerTemplatePath, Engine.Scene);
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
    }

    public void UpdateUI() => StoreUI?.UpdateUI();

    public float GetCurrentTimer() => currentTimer;

    public float GetStoreTimer() => storeTimer;

    /// <summary>What the venture earned while the game was closed; credited at start-up, venture by venture.</summary>
    public void CalculateIdleProfit(float SecondsIdle, float LastTimerValue)
    {
        float seconds = (float)((float)(SecondsIdle * IdleSlackPercent) - IdleSlackFixed);
        if (!(seconds > 0) || !startTimer) return;
        float cycle = storeTimer;
        float left = (float)(cycle - LastTimerValue);
        if (seconds <= left)
        {
            currentTimer = (float)(seconds + LastTimerValue);
            return;
        }
        double payout = (double)CycleProfit();
        double earned;
        if (managerUnlocked)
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
            if (startTimer)
            {
                if (currentTimer > storeTimer) CompleteCycle();
                if (!startTimer) currentTimer = 0;
            }
            if (!startTimer) currentTimer = 0;
            yield return Wait.ForSeconds(TickInterval);
        }
    }

    private void CompleteCycle()
    {
        if (!managerUnlocked)
        {
            startTimer = false;
            StoreUI?.UpdateIconColor();
        }
        // Time beyond the cycle is not carried into the next one.
        currentTimer = 0;
        double profit = CalculateStoreProfit();
        burster?.BurstIcons(profit, 1, "");
        Economy.AddToBalance(profit);
    }

    protected override void Start()
    {
        if (currentMultiplier == 0) currentMultiplier = 1;
        StartCoroutine(ProcessTick());
    }

    protected override void Update() => currentTimer += Time.DeltaTime;
}
