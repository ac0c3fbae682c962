using System.Globalization;
using Verdelle.Platform.Binding;

namespace Verdelle.Core;

/// <summary>
/// The economy of one game: balance, lifetime earnings, shareholders, earnings per second, the ordered ventures
/// and upgrades, the big-number names and the buy multiplier. Every credit and debit goes through
/// <see cref="AddToBalance"/>, which keeps lifetime earnings and the shareholder count up to date, recomputes
/// earnings per second and raises <see cref="OnUpdateBalance"/>. The figures the screen shows are observable
/// values, so a view bound to one refreshes once for each change, whoever made it.
/// </summary>
public sealed class GameEconomy
{
    public const double ShareHolderBaseStart = 150.0;

    // 10^15 rounded to single precision, held as a double: the shareholder curve is tuned on this value.
    private const double ShareholderLifetimeUnit = 999999986991104.0;

    private readonly GameSession session;
    private string gameName = "";
    private string companyName = "";
    private List<store> storeList = new();
    private List<storeupgrade> storeUpgrades = new();

    // The ventures' summed profit per second as last worked out, and the list it was summed over.
    private double venturesSum;
    private bool earningsStale = true;
    private List<store>? summedList;
    private int summedCount;

    internal GameEconomy(GameSession session)
    {
        this.session = session;
        Balance = new(0, () => PriceWatch.BalanceChanged(Balance!.Value));
    }

    /// <summary>Tells the views whose answer hangs on a price (can the balance pay it?) when the balance crosses that price.</summary>
    public BalanceWatch PriceWatch { get; } = new();

    public event gamemanager.UpdateBalance? OnUpdateBalance;

    /// <summary>Raised at the end of every restart of the economy (the shareholder restart and the full reset).</summary>
    public event Action? Restarted;

    /// <summary>Raised when a purchase brings a venture to a unit count that shortens its cycle, with the venture's cycle steps before the purchase.</summary>
    public event Action<store, int>? CycleShortened;

    public Bindable<double> Balance { get; }
    public Bindable<double> Lifetime { get; } = new();
    public Bindable<double> EarningsRate { get; } = new();
    public Bindable<int> Shareholders { get; } = new();
    public Bindable<int> ActiveHolders { get; } = new();

    /// <summary>Units that one buy asks for (int.MaxValue: as many as affordable).</summary>
    public Bindable<int> BuyMultiplier { get; } = new(1);

    public double LifeTimeEarnings { get => Lifetime.Value; set => Lifetime.Value = value; }
    public gamemanager.State CurrentState { get; set; } = gamemanager.State.Loading;
    public double CurrentBalance { get => Balance.Value; set => Balance.Value = value; }
    public int FirstStoreCount { get; set; } = 1;
    public int TutorialComplete { get; set; }
    public int notFlat { get; set; }
    public int noAds { get; set; }
    public double StartingBalance { get; set; }
    public float ShareholderMultiplier { get; set; } = 0.02f;
    public string GameName { get => gameName; set => gameName = value ?? ""; }
    public string CompanyName { get => companyName; set => companyName = value ?? ""; }
    public int CurrentBuyMultiplier { get => BuyMultiplier.Value; set => BuyMultiplier.Value = value; }
    public double EarningsPerSecond { get => EarningsRate.Value; set => EarningsRate.Value = value; }
    public List<CurrencyItem>? CurrencyArray { get; set; }
    public List<store> StoreList { get => storeList; set => storeList = value ?? new(); }
    public List<storeupgrade> StoreUpgrades { get => storeUpgrades; set => storeUpgrades = value ?? new(); }
    public double Idleprofits { get; set; }
    public bool DontSave { get; set; }
    public int TotalShareholders { get => Shareholders.Value; private set => Shareholders.Value = value; }
    public int ActiveShareholders { get => ActiveHolders.Value; set => ActiveHolders.Value = value; }

    /// <summary>Every credit and debit of money. Positive credits gain the shareholder bonus and count as lifetime earnings.</summary>
    public void AddToBalance(double amt)
    {
        if (double.IsNaN(amt))
        {
            // A NaN balance would be saved and lost for good: refuse the amount, keep the refresh.
            session.Log.Warning("Ignored a credit that is not a number; the balance stays " + CurrentBalance.ToString("G15", CultureInfo.InvariantCulture));
        }
        else
        {
            if (amt > 0)
            {
                if (ActiveShareholders > 1) amt = Saturate.AddMoney(amt, CalculateShareHolderBonus(amt));
                LifeTimeEarnings = Saturate.AddMoney(LifeTimeEarnings, amt);
                RecomputeTotalShareholders();
            }
            CurrentBalance = Saturate.AddMoney(CurrentBalance, amt);
        }
        CalculateEPS();
        OnUpdateBalance?.Invoke();
    }

    /// <summary>The shareholders earned so far, from lifetime earnings (saturating at the largest count).</summary>
    public void RecomputeTotalShareholders() => TotalShareholders = ShareholdersFor(LifeTimeEarnings);

    /// <summary>The shareholders that these lifetime earnings give.</summary>
    public static int ShareholdersFor(double lifetime)
        => Saturate.ToInt(Math.Floor(Math.Sqrt(lifetime / ShareholderLifetimeUnit) * ShareHolderBaseStart));

    /// <summary>The least lifetime earnings that give at least <paramref name="shareholders"/> shareholders.</summary>
    public static double LifetimeForShareholders(int shareholders)
    {
        if (shareholders <= 0) return 0;
        double ratio = shareholders / ShareHolderBaseStart;
        double lifetime = ratio * ratio * ShareholderLifetimeUnit;
        // The square root rounds: step to the first double the count formula itself accepts.
        while (ShareholdersFor(lifetime) >= shareholders && lifetime > 0) lifetime = Math.BitDecrement(lifetime);
        while (ShareholdersFor(lifetime) < shareholders) lifetime = Math.BitIncrement(lifetime);
        return lifetime;
    }

    /// <summary>Seconds until the balance reaches the price at the current earnings per second: 0 when it already does, infinity without earnings.</summary>
    public double SecondsToAfford(double price)
    {
        double missing = price - CurrentBalance;
        if (!(missing > 0)) return 0;
        return EarningsPerSecond > 0 ? missing / EarningsPerSecond : double.PositiveInfinity;
    }

    internal void RaiseCycleShortened(store venture, int stepsBefore) => CycleShortened?.Invoke(venture, stepsBefore);

    public bool CanBuy(double AmtToSpend) => AmtToSpend <= CurrentBalance;

    public double CalculateShareHolderBonus(double amt) => (double)ActiveShareholders * amt * (double)ShareholderMultiplier;

    /// <summary>
    /// Earnings per second: every venture's profit per second summed in list order, plus the shareholder bonus. The
    /// sum is the same double as long as no venture's count, cycle, multiplier, profit or running timer changed and
    /// the list did not grow or shrink, so it is summed again only then (each of those tells
    /// <see cref="EarningsInputsChanged"/>); a credit in steady play costs no pass over the ventures.
    /// </summary>
    public void CalculateEPS()
    {
        if (earningsStale || !ReferenceEquals(summedList, storeList) || summedCount != storeList.Count)
        {
            double sum = 0;
            foreach (var venture in storeList) sum += venture.CalculateProfitPerSecond();
            (venturesSum, earningsStale, summedList, summedCount) = (sum, false, storeList, storeList.Count);
        }
        double total = venturesSum;
        if (ActiveShareholders > 1) total += CalculateShareHolderBonus(total);
        EarningsPerSecond = (double)Saturate.Single(total);
    }

    /// <summary>Rises whenever a manager is hired or unhired or an upgrade bought or cleared: one value for what is on offer.</summary>
    public Bindable<int> OfferChanges { get; } = new();

    /// <summary>Rises whenever a venture is shown or hidden (unlocked, or locked again by a restart).</summary>
    public Bindable<int> UnlockChanges { get; } = new();

    /// <summary>Rises whenever a manager's or an upgrade's price is set, so what counts those prices counts again.</summary>
    public int PricesVersion { get; private set; }

    internal void PricesChanged() => PricesVersion++;

    /// <summary>A venture's profit per second may have changed: the next <see cref="CalculateEPS"/> sums the ventures again.</summary>
    internal void EarningsInputsChanged() => earningsStale = true;

    public double GetCurrentBalance() => CurrentBalance;

    public string GetFormattedBalance() => FormatNumber(CurrentBalance);

    public string FormatNumber(double NumberToFormat) => BigNumberFormat.Format(NumberToFormat, CurrencyArray);

    /// <summary>Adds the saved cash of a restored game; no lifetime earnings, no event.</summary>
    public void SetStartingBalance(double amt)
    {
        if (amt > 0) CurrentBalance += amt;
    }

    public void AddStore(store NewStore)
    {
        storeList.Add(NewStore);
        if (ReferenceEquals(storeList[0], NewStore))
        {
            NewStore.StoreCount = FirstStoreCount;
            if (FirstStoreCount >= 1) NewStore.StoreUnlocked = true;
        }
    }

    /// <summary>True while <see cref="RestartGame"/> runs: the views it wakes show, but unlock nothing.</summary>
    public bool Restarting { get; private set; }

    /// <summary>Back to the starting balance and the first venture alone; lifetime earnings and shareholders stay.</summary>
    public void RestartGame()
    {
        Restarting = true;
        try
        {
            RestartVentures();
        }
        finally
        {
            Restarting = false;
        }
        Restarted?.Invoke();
    }

    private void RestartVentures()
    {
        CurrentBalance = StartingBalance;
        for (int i = 0; i < storeList.Count; i++)
        {
            var venture = storeList[i];
            if (i == 0 && FirstStoreCount >= 1)
            {
                venture.StoreCount = FirstStoreCount;
                venture.StoreUnlocked = true;
            }
            else
            {
                venture.StoreUnlocked = false;
                venture.ResetCount();
            }
            venture.CurrentMultiplier = 1;
            venture.StartTimer = false;
            venture.StoreTimer = venture.BaseTimer;
            venture.CurrentTimer = 0;
            venture.ManagerUnlocked = false;
            venture.StoreUI?.ResetManagerButton();
        }
        ClearUpgrades();
    }

    public void ClearUpgrades()
    {
        foreach (var upgrade in storeUpgrades) upgrade.UpgradeUnlocked = false;
    }

    /// <summary>The full reset: the stored progress is deleted and the economy starts over with no shareholders.</summary>
    public void ResetGame()
    {
        session.Prefs.DeleteAll();
        // The player's settings are not progress: the next save writes them back.
        session.SettingsToRestore = true;
        // The healed spirit and the flowers stay; the save does not write their marks, so they go back now.
        session.EarthHolder?.StoreHealing();
        session.Statistics.Clear();
        LifeTimeEarnings = 0;
        TotalShareholders = 0;
        ActiveShareholders = 0;
        RestartGame();
    }

    /// <summary>The shareholder restart: every earned shareholder becomes active, the run starts over.</summary>
    public void ProcessShareholders()
    {
        ActiveShareholders = TotalShareholders;
        session.Statistics.CountShareholderRestart();
        RestartGame();
    }
}
