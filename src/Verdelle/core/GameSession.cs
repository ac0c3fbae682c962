using Verdelle.Platform.Binding;
using Verdelle.Platform.Storage;
using Verdelle.Restoration;

namespace Verdelle.Core;

/// <summary>
/// One game: its economy, the screen's panel state, the tips, the progress of the saved-game load, and the
/// components that the game reaches as its single instances. Every engine has its own session, made on first
/// use, so two games can run side by side and a new game is simply a new session.
/// </summary>
public sealed class GameSession
{
    private GameSession(Engine engine)
    {
        Engine = engine;
        Economy = new GameEconomy(this);
        SavePlayerState = () => SaveGameData.Save(this);
        Window = new WindowSettings(() => Prefs);
    }

    /// <summary>The session of this engine.</summary>
    public static GameSession Of(Engine engine) => engine.GetOrAdd(static e => new GameSession(e));

    /// <summary>The session of the engine this flow last created or stepped: for the members the game keeps static.</summary>
    public static GameSession Current
        => Engine.Ambient is { } engine ? Of(engine) : throw new InvalidOperationException("No game is running here: no engine was created.");

    public Engine Engine { get; }
    public EngineServices Services => Engine.Services;
    public LogHub Log => Engine.Services.Log;
    public IPreferenceStore Prefs => Engine.Services.Preferences;
    public AssetLibrary Assets => Engine.Services.Assets;

    /// <summary>Balance, lifetime earnings, shareholders, the ventures and the upgrades.</summary>
    public GameEconomy Economy { get; }

    /// <summary>How the screen writes amounts (a setting of the player's, kept under <see cref="NumberStyleKey"/>).</summary>
    public Bindable<NumberStyle> NumberStyle { get; } = new(Core.NumberStyle.Names);

    public const string NumberStyleKey = "NumberStyle";

    /// <summary>An amount of money as the screen writes it now.</summary>
    public string Money(double amount) => FigureStyle.Money(amount, NumberStyle.Value, Economy.CurrencyArray);

    /// <summary>A profit per cycle or a reward's amount as the screen writes it now.</summary>
    public string ExactMoney(double amount) => FigureStyle.Exact(amount, NumberStyle.Value, Economy.CurrencyArray);

    /// <summary>Chooses how amounts are written, and remembers the choice.</summary>
    public void ChooseNumberStyle(NumberStyle style)
    {
        NumberStyle.Value = style;
        Prefs.SetInt(NumberStyleKey, (int)style);
    }

    /// <summary>True after a reset emptied the store: the next save writes the settings back.</summary>
    internal bool SettingsToRestore { get; set; }


    /// <summary>Full screen and the window's scale, for the desktop window to apply.</summary>
    public WindowSettings Window { get; }

    /// <summary>Writes the player's settings to the store again (after a reset deleted everything).</summary>
    internal void StoreSettings()
    {
        Prefs.SetInt(NumberStyleKey, (int)NumberStyle.Value);
        Sound.Settings.Store();
        Window.Store(Prefs);
        SettingsToRestore = false;
    }

    /// <summary>Reads the player's settings from the store (at the start of a game).</summary>
    internal void LoadSettings()
    {
        int stored = Prefs.GetInt(NumberStyleKey);
        NumberStyle.Value = Enum.IsDefined(typeof(NumberStyle), stored) ? (NumberStyle)stored : Core.NumberStyle.Names;
        Sound.Settings.Reload();
        Window.Load(Prefs);
    }

    /// <summary>What the player hears: the effects each action asks for and the music, with the sound settings.</summary>
    public SoundDirector Sound => sound ??= new SoundDirector(Engine, SoundSettings.Load(Prefs), SoundCatalog.Read(Assets.Root),
        () => Economy.CurrentState == gamemanager.State.Running);

    private SoundDirector? sound;

    /// <summary>Taps, units bought, restarts, time played and the like, saved with the game.</summary>
    public PlayStatistics Statistics { get; } = new();

    /// <summary>The saves written in this run, counted as they happen: the save mark follows it.</summary>
    public Bindable<int> SavesWritten { get; } = new();

    /// <summary>The screen's panel state and the position in the buy-multiplier cycle.</summary>
    public UIManager.State ScreenState { get; set; } = UIManager.State.Main;
    public int BuyMultiplierIndex { get; set; }

    /// <summary>The tips of this run and the one on screen.</summary>
    public List<tip> Tips { get; set; } = new();
    public Bindable<string> CurrentTip { get; } = new("");
    public string CurrentTipText { get => CurrentTip.Value; set => CurrentTip.Value = value ?? ""; }

    /// <summary>The cloud layer the sky shows: 0 heavy smog … 5 clear, one step per healed area of the world.</summary>
    public Bindable<int> CloudLayer { get; } = new();

    /// <summary>The local wall-clock time at which the time away was last measured.</summary>
    public DateTime TimeAwayMeasuredAt { get; set; }

    /// <summary>The seconds between the last save and this start, as the offline earnings were credited for them.</summary>
    public float SecondsAway { get; set; }

    /// <summary>True once the start-up load of the saved game has run to its end; saves wait for it.</summary>
    public bool SavedGameLoaded { get; set; }

    // The single instances, each set by the first of its kind that wakes.
    public gamemanager? GameManager { get; set; }
    public UIManager? Ui { get; set; }
    public TipRotator? TipRotator { get; set; }
    public EarthPanel? FirstEarthHolder { get; set; }
    public AnalytiscManager? Tracker { get; set; }

    /// <summary>The restoration holder in use: the first that woke, else the first in the scene (also before it wakes).</summary>
    public EarthPanel? EarthHolder
    {
        get
        {
            if (FirstEarthHolder != null) return FirstEarthHolder;
            var all = Engine.Scene.FindAll<EarthPanel>(includeInactive: true);
            return all.Count > 0 ? all[0] : null;
        }
    }

    /// <summary>The progress tracker in use: the one set, else the first active one in the scene.</summary>
    public AnalytiscManager? ProgressTracker => Tracker ??= Engine.Scene.FindFirst<AnalytiscManager>();

    /// <summary>Raised when the game data has been read and the world built.</summary>
    public event LoadGameData.LoadDataComplete? LoadDataComplete;

    /// <summary>Raised when the screen has been filled from the game data.</summary>
    public event UIManager.LoadUIComplete? LoadUIComplete;

    internal void RaiseLoadDataComplete() => LoadDataComplete?.Invoke();

    internal void RaiseLoadUIComplete() => LoadUIComplete?.Invoke();

    /// <summary>How the player's state is saved (the autosave, quit, purchases); tests watch the saves through it.</summary>
    internal Action SavePlayerState { get; set; }

    /// <summary>The scene root and the game-data loader of the started game.</summary>
    public GameObject? Root { get; internal set; }
    public LoadGameData? Loader { get; internal set; }

    /// <summary>Why the game data did not load (the document and the reason), or null when it did.</summary>
    public string? LoadFailure => Loader?.LoadFailure;
}
