namespace Verdelle.Scenes;

/// <summary>
/// Builds the game's scene on an engine and starts it. Everything is built under an inactive root, switched on
/// at once, and then started in one explicit sequence (<see cref="GameStartup"/>). Later objects draw on top:
/// the screen, then the panels, the dialogs and the video overlay.
/// </summary>
public static class GameBootstrap
{
    public const float CanvasWidth = 540;
    public const float CanvasHeight = 960;
    public const string DefaultGameDataFile = "savedata";

    public static GameSession Start(Engine engine, GameOptions options)
    {
        var session = GameSession.Of(engine);
        var services = engine.Services;
        var assets = services.Assets;
        GameTemplates.Register(assets);
        // The desktop's own bonus videos, unless the engine was given a video service already.
        services.Video ??= new VideoReelService(engine);

        var root = new GameObject("Game", engine.Scene, active: false);
        root.AddComponent<RectBox>().Size = new System.Numerics.Vector2(CanvasWidth, CanvasHeight);

        var game = new GameObject("GameManager", root).AddComponent<gamemanager>();
        new GameObject("AnalyticsManager", root).AddComponent<AnalytiscManager>();
        var ui = MainScreenBuilder.Build(root, assets, out var spirit);
        var rows = StoreColumnBuilder.Build(root, assets);
        var bar = BottomBarBuilder.Build(root, ui, assets);
        KeepColumnClearOfVideoBonus(root, bar.VideoBonus);

        var upgrades = PanelBuilder.BuildUpgrades(root, ui, assets);
        var managers = PanelBuilder.BuildManagers(root, ui, assets);
        var (offline, watchVideo) = PanelBuilder.BuildOfflineEarnings(root, ui, assets);
        var (earth, earthUi) = EarthPanelBuilder.Build(root, assets);
        spirit.OnClick.AddListener(earthUi.OpenPanel);

        var helpers = new GameObject("ScreenHelpers", root);
        var consent = helpers.AddComponent<VideoConsent>();
        var (tutorial, startTutorial) = WelcomeBuilder.BuildTutorial(root, ui, assets);
        var consentSheet = WelcomeBuilder.BuildConsent(root, ui, consent, assets);

        var notice = BuildSaveNotice(root);
        void Save()
        {
            ui.onClickSave();
            notice.Show();
        }
        Sheet? resetDialog = null;
        var menu = DialogBuilder.BuildMenu(root, Save, () => resetDialog?.Panel.SetActive(true), consent);
        bar.Menu.OnClick.AddListener(() => menu.SetActive(true));
        var shareholdersDialog = DialogBuilder.BuildShareholders(root, game, assets);
        bar.Shareholders.OnClick.AddListener(() => shareholdersDialog.Panel.SetActive(true));
        resetDialog = DialogBuilder.BuildReset(root, ui, assets);
        var overlay = VideoReelOverlay.Build(root);

        new GameObject("TipRotator", root).AddComponent<TipRotator>();
        var adsObject = new GameObject("AdsManager", root);
        var ads = adsObject.AddComponent<AdsManager>();
        adsObject.AddComponent<AdsUIManager>();
        ads.m_Button = watchVideo;
        ads.v_Button = bar.VideoBonusButton;
        watchVideo.OnClick.AddListener(ads.ShowAd);
        bar.VideoBonusButton.OnClick.AddListener(ads.ShowAdGame);
        consent.offers = new GameObject?[] { bar.VideoBonus, watchVideo.GameObject };

        var keys = helpers.AddComponent<KeyboardShortcuts>();
        keys.ui = ui;
        keys.earthPanel = earth.Panel;
        keys.openEarthPanel = earthUi.OpenPanel;
        keys.save = Save;
        keys.AddClosable(upgrades.Panel, ui.onShowMain, modal: false);
        keys.AddClosable(managers.Panel, ui.onShowMain, modal: false);
        keys.AddClosable(offline.Panel, ui.onShowMain, modal: false);
        keys.AddClosable(earth.Panel, earthUi.ClosePanel, modal: true);
        keys.AddClosable(tutorial.Panel, startTutorial, modal: true);
        keys.AddClosable(consentSheet.Panel, consent.Decline, modal: true);
        keys.AddClosable(menu, () => menu.SetActive(false), modal: true);
        keys.AddClosable(shareholdersDialog.Panel, () => shareholdersDialog.Panel.SetActive(false), modal: true);
        keys.AddClosable(resetDialog.Panel, () => resetDialog.Panel.SetActive(false), modal: true);
        keys.AddClosable(overlay.GameObject, overlay.Skip, modal: true);

        var loader = new GameObject("GameDataLoader", root).AddComponent<LoadGameData>();
        loader.GameDataFile = options.GameDataFile;
        loader.Stores = rows;
        if (options.GameDataPath != null) ServeDocumentFile(options.GameDataPath, loader, assets);

        session.Root = root;
        session.Loader = loader;
        root.SetActive(true);
        GameStartup.Run(session);
        return session;
    }

    /// <summary>While the video bonus floats above the bar, the venture column ends above it, so it covers no card.</summary>
    private static void KeepColumnClearOfVideoBonus(GameObject root, GameObject videoBonus)
    {
        var clearance = videoBonus.AddComponent<ColumnClearance>();
        clearance.column = root.Find(StoreColumnBuilder.ViewportName)!.Rect;
        clearance.fullHeight = StoreColumnBuilder.Height;
        clearance.clearedHeight = BottomBarBuilder.VideoBonusTop - StoreColumnBuilder.Top - StoreColumnBuilder.CardSpacing / 2;
    }

    private static SaveNotice BuildSaveNotice(GameObject root)
    {
        var pill = SceneParts.Box(root, "SavedNotice", (CanvasWidth - 180) / 2, BottomBarBuilder.Top - 56, 180, 40, active: false);
        var plate = pill.AddComponent<Plate>();
        plate.Color = Palette.Text.WithAlpha(0.85f);
        plate.CornerRadius = 20;
        var text = SceneParts.FillText(pill, "SavedText", "Game saved", 16);
        text.Color = Palette.White;
        return pill.AddComponent<SaveNotice>();
    }

    /// <summary>
    /// Serves a document file in place of the shipped document; one that cannot be read stops the load. Only a
    /// regular file is read, and no more of it than a document may hold, whatever size it claims.
    /// </summary>
    private static void ServeDocumentFile(string path, LoadGameData loader, AssetLibrary assets)
    {
        try
        {
            assets.OverrideText(LoadGameData.GameDataFolder + loader.GameDataFile, GameDataDocument.ReadFile(path), source: path);
        }
        catch (FileNotFoundException)
        {
            loader.ReportUnavailableDocument(path, "the file does not exist");
        }
        catch (DirectoryNotFoundException)
        {
            loader.ReportUnavailableDocument(path, "the file does not exist");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            loader.ReportUnavailableDocument(path, "the file cannot be read: " + e.Message);
        }
    }
}
