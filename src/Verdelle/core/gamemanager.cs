namespace Verdelle.Core;

/// <summary>
/// The economy of the running game: balance, lifetime earnings, shareholders, earnings per second and the
/// ordered ventures and upgrades, all static (one game per process). The one component in the scene runs the
/// main loop, saves on quit and offers the two restarts of the economy.
/// </summary>
public class gamemanager : Component
{
    public enum State { Loading = 0, Running = 1, Paused = 2, Quitting = 3 }

    public delegate void UpdateBalance();

    private const string currencyFormatString = "F0";
    public const double ShareHolderBaseStart = 150.0;
    public const float UIUpdateFrequency = 0.25f;

    // 10^15 rounded to single precision, held as a double: the shareholder curve is tuned on this value.
    private const double ShareholderLifetimeUnit = 999999986991104.0;

    // A save on the pass after this many passes without one: every 18th pass, 4.5 s apart.
    private const int PassesBetweenSaves = 16;

    public static event UpdateBalance? OnUpdateBalance;

    private static double lifeTimeEarnings;
    private static State currentState = State.Loading;
    public static gamemanager? instance;
    private static double currentBalance;
    private static int firstStoreCount = 1;
    private static int tutorialComplete;
    public static int notFlat;
    public static int noAds;
    private static double startingBalance;
    public static float ShareholderMultiplier = 0.02f;
    private static string gameName = "";
    private static string companyName = "";
    private static int currentBuyMultiplier = 1;
    private static double earningsPerSecond;
    private static List<CurrencyItem>? currencyArray;
    private static List<store> storeList = new();
    private static List<storeupgrade> storeUpgrades = new();
    private static UIManager? uiManagerObj;
    private static double idleprofits;
    private static bool dontSave;
    private static int totalShareholders;
    private static int activeShareholders;

    private int autosaveCounter;

    /// <summary>How the game state is saved; tests watch the saves through it.</summary>
    internal static Action SavePlayerState = SaveGameData.Save;

    public static string CurrencyFormatString => currencyFormatString;
    public static double LifeTimeEarnings { get => lifeTimeEarnings; set => lifeTimeEarnings = value; }
    public static State CurrentState { get => currentState; set => currentState = value; }
    public static double CurrentBalance { get => currentBalance; set => currentBalance = value; }
    public static int FirstStoreCount { get => firstStoreCount; set => firstStoreCount = value; }
    public static int TutorialComplete { get => tutorialComplete; set => tutorialComplete = value; }
    public static double StartingBalance { get => startingBalance; set => startingBalance = value; }
    public static string GameName { get => gameName; set => gameName = value ?? ""; }
    public static string GameName1 { get => gameName; set => gameName = value ?? ""; }
    public static string CompanyName { get => companyName; set => companyName = value ?? ""; }
    public static int CurrentBuyMultiplier { get => currentBuyMultiplier; set => currentBuyMultiplier = value; }
    public static double EarningsPerSecond { get => earningsPerSecond; set => earningsPerSecond = value; }
    public static List<CurrencyItem>? CurrencyArray { get => currencyArray; set => currencyArray = value; }
    public static List<store> StoreList { get => storeList; set => storeList = value ?? new(); }
    public static List<storeupgrade> StoreUpgrades { get => storeUpgrades; set => storeUpgrades = value ?? new(); }
    public static UIManager? UIManagerObj { get => uiManagerObj; set => uiManagerObj = value; }
    public static double Idleprofits { get => idleprofits; set => idleprofits = value; }
    public static bool DontSave { get => dontSave; set => dontSave = value; }
    public static int TotalShareholders => totalShareholders;
    public static int ActiveShareholders { get => activeShareholders; set => activeShareholders = value; }

    /// <summary>Every credit and debit of money. Positive credits gain the shareholder bonus and count as lifetime earnings.</summary>
    public static void AddToBalance(double amt)
    {
        if (double.IsNaN(amt))
        {
            // A NaN balance would be saved and lost for good: refuse the amount, keep the refresh.
            Log.Warning("Ignored a credit that is not a number; the balance stays " + currentBalance.ToString("G15", System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            if (amt > 0)
            {
                if (activeShareholders > 1) amt += CalculateShareHolderBonus(amt);
                lifeTimeEarnings += amt;
                RecomputeTotalShareholders();
            }
            currentBalance += amt;
        }
        CalculateEPS();
        OnUpdateBalance?.Invoke();
    }

    /// <summary>The shareholders earned so far, from lifetime earnings (saturating at the largest count).</summary>
    public static void RecomputeTotalShareholders()
        => totalShareholders = Saturate.ToInt(Math.Floor(Math.Sqrt(lifeTimeEarnings / ShareholderLifetimeUnit) * ShareHolderBaseStart));

    public static bool CanBuy(double AmtToSpend) => AmtToSpend <= currentBalance;

    public static double CalculateShareHolderBonus(double amt) => (double)activeShareholders * amt * (double)ShareholderMultiplier;

    public static void CalculateEPS()
    {
        double sum = 0;
        foreach (var venture in storeList) sum += venture.CalculateProfitPerSecond();
        if (activeShareholders > 1) sum += CalculateShareHolderBonus(sum);
        earningsPerSecond = (double)(float)sum;
    }

    public static double GetCurrentBalance() => currentBalance;

    public static string GetFormattedBalance() => FormatNumber(currentBalance);

    public static string FormatNumber(double NumberToFormat) => BigNumberFormat.Format(NumberToFormat, currencyArray);

    /// <summary>Adds the saved cash of a restored game; no lifetime earnings, no event.</summary>
    public static void SetStartingBalance(double amt)
    {
        if (amt > 0) currentBalance += amt;
    }

    public static void AddStore(store NewStore)
    {
        storeList.Add(NewStore);
        if (ReferenceEquals(storeList[0], NewStore))
        {
            NewStore.StoreCount = firstStoreCount;
            if (firstStoreCount >= 1) NewStore.StoreUnlocked = true;
        }
    }

    public void StartGame()
    {
        LoadPlayerDataPrefs.LoadSavedGame();
        if (idleprofits > 0) UIManager.instance?.onLoadGame();
        UIManager.instance?.SetVerdelleChest();
        currentState = State.Running;
        StartCoroutine(GameUpdate());
    }

    public IEnumerator<Wait> GameUpdate()
    {
        while (currentState == State.Running)
        {
            if (autosaveCounter > PassesBetweenSaves)
            {
                autosaveCounter = 0;
                SavePlayerState();
            }
            else
            {
                autosaveCounter++;
            }
            CalculateEPS();
            UIManager.instance?.UpdateUI();
            yield return Wait.ForSeconds(UIUpdateFrequency);
        }
    }

    /// <summary>Back to the starting balance and the first venture alone; lifetime earnings and shareholders stay.</summary>
    public static void RestartGame()
    {
        currentBalance = startingBalance;
        for (int i = 0; i < storeList.Count; i++)
        {
            var venture = storeList[i];
            if (i == 0 && firstStoreCount >= 1)
            {
                venture.StoreCount = firstStoreCount;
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

    public static void ClearUpgrades()
    {
        foreach (var upgrade in storeUpgrades) upgrade.UpgradeUnlocked = false;
    }

    /// <summary>The full reset: the stored progress is deleted and the economy starts over with no shareholders.</summary>
    public static void ResetGame()
    {
        Prefs.DeleteAll();
        lifeTimeEarnings = 0;
        totalShareholders = 0;
        activeShareholders = 0;
        RestartGame();
    }

    /// <summary>The shareholder restart: every earned shareholder becomes active, the run starts over.</summary>
    public void ProcessShareholders()
    {
        activeShareholders = totalShareholders;
        RestartGame();
    }

    public void QuitGame() => App.Quit();

    protected override void Awake()
    {
        if (instance == null) instance = this;
    }

    protected override void OnEnable() => UIManager.OnLoadUIComplete += StartGame;

    protected override void OnApplicationQuit()
    {
        // A game that never finished loading holds no progress: saving it would overwrite the stored game.
        bool wasRunning = currentState == State.Running;
        currentState = State.Quitting;
        if (wasRunning) SavePlayerState();
    }

    internal static void ResetStatics()
    {
        OnUpdateBalance = null;
        lifeTimeEarnings = 0;
        currentState = State.Loading;
        instance = null;
        currentBalance = 0;
        firstStoreCount = 1;
        tutorialComplete = 0;
        notFlat = 0;
        noAds = 0;
        startingBalance = 0;
        ShareholderMultiplier = 0.02f;
        gameName = "";
        companyName = "";
        currentBuyMultiplier = 1;
        earningsPerSecond = 0;
        currencyArray = null;
        storeList = new();
        storeUpgrades = new();
        uiManagerObj = null;
        idleprofits = 0;
        dontSave = false;
        totalShareholders = 0;
        activeShareholders = 0;
        SavePlayerState = SaveGameData.Save;
    }
}
