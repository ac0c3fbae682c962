namespace Verdelle.Core;

/// <summary>
/// The game state component: it runs the main loop, saves on quit and offers the two restarts of the economy.
/// Its static members are the game's state as the rest of the game and its tools name it; they forward to the
/// economy of the current game (<see cref="GameSession.Current"/>).
/// </summary>
public class gamemanager : GameComponent
{
    public enum State { Loading = 0, Running = 1, Paused = 2, Quitting = 3 }

    public delegate void UpdateBalance();

    private const string currencyFormatString = "F0";
    public const double ShareHolderBaseStart = GameEconomy.ShareHolderBaseStart;
    public const float UIUpdateFrequency = 0.25f;

    // A save on the pass after this many passes without one: every 18th pass, 4.5 s apart.
    private const int PassesBetweenSaves = 16;

    private int autosaveCounter;

    private static GameEconomy Current => GameSession.Current.Economy;

    public static event UpdateBalance? OnUpdateBalance
    {
        add => Current.OnUpdateBalance += value;
        remove => Current.OnUpdateBalance -= value;
    }

    public static gamemanager? instance { get => GameSession.Current.GameManager; set => GameSession.Current.GameManager = value; }
    public static int notFlat { get => Current.notFlat; set => Current.notFlat = value; }
    public static int noAds { get => Current.noAds; set => Current.noAds = value; }
    public static float ShareholderMultiplier { get => Current.ShareholderMultiplier; set => Current.ShareholderMultiplier = value; }

    public static string CurrencyFormatString => currencyFormatString;
    public static double LifeTimeEarnings { get => Current.LifeTimeEarnings; set => Current.LifeTimeEarnings = value; }
    public static State CurrentState { get => Current.CurrentState; set => Current.CurrentState = value; }
    public static double CurrentBalance { get => Current.CurrentBalance; set => Current.CurrentBalance = value; }
    public static int FirstStoreCount { get => Current.FirstStoreCount; set => Current.FirstStoreCount = value; }
    public static int TutorialComplete { get => Current.TutorialComplete; set => Current.TutorialComplete = value; }
    public static double StartingBalance { get => Current.StartingBalance; set => Current.StartingBalance = value; }
    public static string GameName { get => Current.GameName; set => Current.GameName = value; }
    public static string GameName1 { get => Current.GameName; set => Current.GameName = value; }
    public static string CompanyName { get => Current.CompanyName; set => Current.CompanyName = value; }
    public static int CurrentBuyMultiplier { get => Current.CurrentBuyMultiplier; set => Current.CurrentBuyMultiplier = value; }
    public static double EarningsPerSecond { get => Current.EarningsPerSecond; set => Current.EarningsPerSecond = value; }
    public static List<CurrencyItem>? CurrencyArray { get => Current.CurrencyArray; set => Current.CurrencyArray = value; }
    public static List<store> StoreList { get => Current.StoreList; set => Current.StoreList = value; }
    public static List<storeupgrade> StoreUpgrades { get => Current.StoreUpgrades; set => Current.StoreUpgrades = value; }
    public static double Idleprofits { get => Current.Idleprofits; set => Current.Idleprofits = value; }
    public static bool DontSave { get => Current.DontSave; set => Current.DontSave = value; }
    public static int TotalShareholders => Current.TotalShareholders;
    public static int ActiveShareholders { get => Current.ActiveShareholders; set => Current.ActiveShareholders = value; }

    /// <summary>How the game state is saved; tests watch the saves through it.</summary>
    internal static Action SavePlayerState { get => GameSession.Current.SavePlayerState; set => GameSession.Current.SavePlayerState = value; }

    public static void AddToBalance(double amt) => Current.AddToBalance(amt);
    public static void RecomputeTotalShareholders() => Current.RecomputeTotalShareholders();
    public static bool CanBuy(double AmtToSpend) => Current.CanBuy(AmtToSpend);
    public static double CalculateShareHolderBonus(double amt) => Current.CalculateShareHolderBonus(amt);
    public static void CalculateEPS() => Current.CalculateEPS();
    public static double GetCurrentBalance() => Current.GetCurrentBalance();
    public static string GetFormattedBalance() => Current.GetFormattedBalance();
    public static string FormatNumber(double NumberToFormat) => Current.FormatNumber(NumberToFormat);
    public static void SetStartingBalance(double amt) => Current.SetStartingBalance(amt);
    public static void AddStore(store NewStore) => Current.AddStore(NewStore);
    public static void RestartGame() => Current.RestartGame();
    public static void ClearUpgrades() => Current.ClearUpgrades();
    public static void ResetGame() => Current.ResetGame();

    /// <summary>Loads the saved game, opens the offline panel when the ventures earned anything, and starts the main loop.</summary>
    public void StartGame()
    {
        LoadPlayerDataPrefs.LoadSavedGame(Session);
        if (Economy.Idleprofits > 0) Session.Ui?.onLoadGame();
        Session.Ui?.SetVerdelleChest();
        Economy.CurrentState = State.Running;
        StartCoroutine(GameUpdate());
    }

    public IEnumerator<Wait> GameUpdate()
    {
        while (Economy.CurrentState == State.Running)
        {
            if (autosaveCounter > PassesBetweenSaves)
            {
                autosaveCounter = 0;
                Session.SavePlayerState();
            }
            else
            {
                autosaveCounter++;
            }
            Economy.CalculateEPS();
            Session.Ui?.UpdateUI();
            yield return Wait.ForSeconds(UIUpdateFrequency);
        }
    }

    /// <summary>The shareholder restart: every earned shareholder becomes active, the run starts over.</summary>
    public void ProcessShareholders()
    {
        Economy.ProcessShareholders();
        Session.Sound.Play(GameSound.Restart);
    }

    public void QuitGame() => Engine.RequestQuit();

    protected override void Awake() => Session.GameManager ??= this;

    protected override void OnApplicationQuit()
    {
        // A game that never finished loading holds no progress: saving it would overwrite the stored game.
        bool wasRunning = Economy.CurrentState == State.Running;
        Economy.CurrentState = State.Quitting;
        if (wasRunning) Session.SavePlayerState();
    }
}
