using System.Globalization;
using Verdelle.Core;
using Verdelle.Data;
using Verdelle.Platform.Hosting;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Scenes;
using Verdelle.UI;

namespace Verdelle.Bench.Headless;

/// <summary>
/// A game ready to be played as a player leaves it: a saved game (on the player's file store) in which every venture
/// is owned, its manager hired and its cycle running, made by playing the game itself; for a large game, the
/// game-data document the generator writes for it. Each measurement plays a fresh copy of the saved game.
/// </summary>
public sealed class PreparedGame : IDisposable
{
    /// <summary>The wall clock of the saved game and of every run of it: no time away, no offline sheet.</summary>
    public static readonly DateTime Clock = new(2026, 3, 29, 1, 30, 0, DateTimeKind.Local);

    public const string ClockText = "2026-03-29T01:30:00";

    // Enough influence to buy a unit of every venture and hire every manager of any document made here.
    private const double SetupBalance = 1e30;

    private readonly string folder;
    private int copies;

    private PreparedGame(string folder, string? document)
    {
        this.folder = folder;
        Document = document;
        SavedGame = Path.Combine(folder, "saved");
    }

    /// <summary>The game-data document, or null for the built-in game.</summary>
    public string? Document { get; }

    /// <summary>The data folder holding the prepared saved game (never played itself).</summary>
    public string SavedGame { get; }

    /// <summary>The built-in game with all six ventures running under their managers.</summary>
    public static PreparedGame BuiltIn() => Prepare(null);

    /// <summary>
    /// A document of <paramref name="ventures"/> ventures, each with a manager and five upgrades, written by the
    /// generator with its lists used again in turn, prices rising slowly enough to stay within single precision and
    /// cycles of 2 s and more, so that every venture pays out every few seconds.
    /// </summary>
    public static PreparedGame Generated(int ventures) => Prepare(ventures);

    private static PreparedGame Prepare(int? ventures)
    {
        var folder = Directory.CreateTempSubdirectory("verdelle-bench-").FullName;
        string? document = ventures is { } count ? Path.Combine(folder, "ventures-" + count.ToString(CultureInfo.InvariantCulture) + ".xml") : null;
        if (document != null) Generate(document, ventures!.Value);
        var game = new PreparedGame(folder, document);
        game.PlayToEveryManagerHired();
        return game;
    }

    private static void Generate(string document, int ventures)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var host = new HeadlessHost(EngineServices.InMemory());
            var generator = new GameObject(nameof(IdleGameDataGenerator), host.Engine.Scene).AddComponent<IdleGameDataGenerator>();
            generator.NumberOfStores = ventures;
            generator.ReuseWhenListsRunOut = true;
            generator.ResetPlayerData = false;
            generator.StartingCostFactor = generator.StartingProfitFactor = generator.StartingManagerFactor = 1.001f;
            generator.StartingTimer = 2;
            generator.StartingTimerFactor = 1.0002f;
            generator.StartingManagerCost = 10;
            generator.GenerateData(document);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    private void PlayToEveryManagerHired()
    {
        Directory.CreateDirectory(SavedGame);
        var host = new HeadlessHost(EngineServices.ForPlayer(SavedGame, seed: 1, clock: new ManualWallClock(Clock)));
        var session = GameBootstrap.Start(host.Engine, new GameOptions { GameDataPath = Document });
        if (session.LoadFailure != null) throw new InvalidOperationException("The document did not load: " + session.LoadFailure);
        host.Frames(1);
        session.Root!.GetComponentInChildren<VideoConsent>()!.Decline();
        var economy = session.Economy;
        economy.CurrentBalance = SetupBalance;
        EveryVentureManaged.Hire(economy.StoreList);
        host.Frames(1);
        host.Quit();
    }

    /// <summary>A new data folder holding a copy of the prepared saved game, for one measurement.</summary>
    public string FreshCopy()
    {
        var copy = Path.Combine(folder, "run-" + (++copies).ToString(CultureInfo.InvariantCulture));
        CopySavedGame(copy);
        return copy;
    }

    private void CopySavedGame(string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(SavedGame, "prefs.txt*")) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>
    /// Writes the saved game to <paramref name="directory"/>/saved and the document (if any) beside it as
    /// game-data.xml, to be played by hand: <c>verdelle script --data-dir DIR/saved --clock 2026-03-29T01:30:00</c>.
    /// </summary>
    public void CopyTo(string directory)
    {
        CopySavedGame(Path.Combine(directory, "saved"));
        if (Document != null) File.Copy(Document, Path.Combine(directory, "game-data.xml"), overwrite: true);
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
