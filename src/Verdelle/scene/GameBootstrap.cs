namespace Verdelle.Scenes;

/// <summary>
/// Builds the game's scene on the current engine and starts it. Everything is built under an inactive root
/// and activated at the end, so the start-up chain runs in build order with the game-data loader last:
/// the loader reads the document, builds the ventures, and the chain runs into the game loop.
/// </summary>
public static class GameBootstrap
{
    public const float CanvasWidth = 540;
    public const float CanvasHeight = 960;
    public const string DefaultGameDataFile = "savedata";

    public static GameSession Start(GameOptions options)
    {
        var assets = Engine.Current.Services.Assets;
        GameTemplates.Register(assets);

        var root = new GameObject("Game", active: false);
        root.AddComponent<RectBox>().Size = new System.Numerics.Vector2(CanvasWidth, CanvasHeight);

        new GameObject("GameManager", root).AddComponent<gamemanager>();
        new GameObject("AnalyticsManager", root).AddComponent<AnalytiscManager>();
        var ui = MainScreenBuilder.Build(root);
        var rows = StoreColumnBuilder.Build(root, assets);
        BottomBarBuilder.Build(root, ui);
        PanelBuilder.BuildUpgrades(root, ui);
        PanelBuilder.BuildManagers(root, ui);
        PanelBuilder.BuildOfflineEarnings(root, ui);
        PanelBuilder.BuildTutorial(root, ui);
        PanelBuilder.BuildConsent(root, ui);

        var loader = new GameObject("GameDataLoader", root).AddComponent<LoadGameData>();
        loader.GameDataFile = options.GameDataFile;
        loader.Stores = rows;
        if (options.GameDataPath != null) ServeDocumentFile(options.GameDataPath, loader, assets);

        root.SetActive(true);
        return new GameSession(root, loader);
    }

    /// <summary>Serves a document file in place of the shipped document; one that cannot be read stops the load.</summary>
    private static void ServeDocumentFile(string path, LoadGameData loader, AssetLibrary assets)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                loader.ReportUnavailableDocument("the file " + path + " does not exist");
                return;
            }
            // The reader bounds the characters; this keeps a huge file from being read into memory at all.
            if (file.Length > GameDataDocument.MaxCharacters * 4)
            {
                loader.ReportUnavailableDocument("the file " + path + " is too large");
                return;
            }
            assets.OverrideText(LoadGameData.GameDataFolder + loader.GameDataFile, File.ReadAllText(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            loader.ReportUnavailableDocument("the file " + path + " cannot be read: " + e.Message);
        }
    }
}
