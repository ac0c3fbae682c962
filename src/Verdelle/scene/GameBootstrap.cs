/*
 * Puts the whole game together: Start calls the builders one by one, connects the objects they
 * return and hands the finished scene to GameStartup. The order of the calls matters twice, as
 * later objects draw on top and many steps need something an earlier one returned. Panels that
 * refer to sheets not built yet do so through local variables read at click time. A document file
 * named in the options is put in place before the startup loads the data, and a failed load leaves
 * a session that still comes back to the caller with its reason.
 */
namespace Verdelle.Scenes;

/// <summary>
/// Builds the game's scene on an engine and starts it. Everything is built under an inactive root, switched on
/// at once, and then started in one explicit sequence (<see cref="GameStartup"/>). Later objects draw on top:
/// the screen, then the panels, the dialogs and the video overlay.
/// </summary>
public static class GameBootstrap
{
    public const string DefaultGameDataFile = "savedata";

    /// <summary>
    /// Returns a session even when the game data did not load; the caller finds that out from
    /// LoadFailure, as GameStartup.Run just stops early.
    /// </summary>
    public static GameSession Start(Engine engine, GameOptions options)
    {
        var session = GameSession.Of(engine);
        var services = engine.Services;
        var assets = services.Assets;
        // Done before any builder runs, so a template is already known by its path whenever one is
        // asked for.
        GameTemplates.Register(assets);
        // The desktop's own bonus videos, unless the engine was given a video service already.
        services.Video ??= new VideoReelService(engine);

        var root = new GameObject(SceneNames.Root, engine.Scene, active: false);
        root.AddComponent<RectBox>().Size = GameCanvas.Size;

        var game = new GameObject(SceneNames.GameManager, root).AddComponent<gamemanager>();
        new GameObject(SceneNames.Tracker, root).AddComponent<AnalytiscManager>();
        var screen = MainScreenBuilder.Build(root, assets);
        var ui = screen.Ui;
        var spirit = screen.Spirit;
        var column = StoreColumnBuilder.Build(screen.Bands, assets);
        var bar = BottomBarBuilder.Build(screen.Bands, root, ui, assets);
        KeepColumnClearOfVideoBonus(column.Viewport, bar.VideoBonus);
        NoticeBuilder.BuildMilestoneToast(root);

        var upgrades = PanelBuilder.BuildUpgrades(root, ui, assets);
        var managers = PanelBuilder.BuildManagers(root, ui, assets);
        var (offline, watchVideo) = PanelBuilder.BuildOfflineEarnings(root, ui, assets);
        var (earth, earthUi) = EarthPanelBuilder.Build(root, assets);
        // Connected here because the spirit is built with the main screen, before the panel it
        // opens exists.
        spirit.OnClick.AddListener(earthUi.OpenPanel);

        var helpers = new GameObject(SceneNames.ScreenHelpers, root);
        var consent = helpers.AddComponent<VideoConsent>();
        var (tutorial, startTutorial) = WelcomeBuilder.BuildTutorial(root, ui, assets);
        var consentSheet = WelcomeBuilder.BuildConsent(root, ui, consent, assets);

        var notice = BuildSaveNotice(root);
        // Shared by the menu's save button and the keyboard, so both save and then show the
        // notice.
        void Save()
        {
            ui.onClickSave();
            notice.Show();
        }
        // The menu is built before these sheets so that they draw over it. Its actions capture the
        // variables, not their present null, and find the sheets once they are assigned below.
        Sheet? resetDialog = null, settings = null, statistics = null;
        var menu = DialogBuilder.BuildMenu(root, Save, () => resetDialog?.Panel.SetActive(true), consent,
            (SceneNames.SettingsButton, SettingsBuilder.Title, () => settings?.Panel.SetActive(true)),
            (SceneNames.StatisticsButton, StatisticsBuilder.Title, () => statistics?.Panel.SetActive(true)));
        bar.Menu.OnClick.AddListener(() => menu.SetActive(true));
        var shareholdersDialog = RestartDialogBuilder.Build(root, game, bar.Shareholders, assets);
        bar.Shareholders.OnClick.AddListener(() => shareholdersDialog.Panel.SetActive(true));
        resetDialog = DialogBuilder.BuildReset(root, ui, assets);
        settings = SettingsBuilder.Build(root, session, consent, assets);
        statistics = StatisticsBuilder.Build(root, assets);
        var keysList = KeysBuilder.Build(root, assets);
        // The celebration needs the spirit's parent as its stage and the spirit's box as its
        // centre of attention, so the spirit has to be placed under the stage by now.
        var endingSummary = EndingBuilder.Build(root, spirit.GameObject.Parent!, spirit.GameObject.Rect!, earthUi.ClosePanel,
            () => shareholdersDialog.Panel.SetActive(true), assets);
        SaveMarkBuilder.Build(screen.Bands.Find(SceneNames.Header)!);
        helpers.AddComponent<StatisticsKeeper>();
        // Comes after all the panels and dialogs, so a playing video covers them.
        var overlay = VideoOverlayBuilder.Build(root);

        new GameObject(SceneNames.TipRotator, root).AddComponent<TipRotator>();
        new GameObject(SceneNames.Audio, root).AddComponent<GameAudio>();
        var adsObject = new GameObject(SceneNames.AdsManager, root);
        var ads = adsObject.AddComponent<AdsManager>();
        adsObject.AddComponent<AdsUIManager>();
        // The two video offers are kept apart: the button in the offline earnings calls ShowAd,
        // the floating bonus calls ShowAdGame. The consent gets the objects of both.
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
        // Each sheet is paired with the action that closes it properly, which is not always hiding
        // it: leaving the tutorial runs startTutorial, leaving the consent sheet counts as
        // declining, and leaving a video skips it. The calls follow the order in which the sheets
        // were built, and so the order in which they draw. A new sheet needs its own entry here.
        keys.AddClosable(upgrades.Panel, ui.onShowMain, modal: false);
        keys.AddClosable(managers.Panel, ui.onShowMain, modal: false);
        keys.AddClosable(offline.Panel, ui.onShowMain, modal: false);
        keys.AddClosable(earth.Panel, earthUi.ClosePanel, modal: true);
        keys.AddClosable(tutorial.Panel, startTutorial, modal: true);
        keys.AddClosable(consentSheet.Panel, consent.Decline, modal: true);
        keys.AddClosable(menu, () => menu.SetActive(false), modal: true);
        keys.AddClosable(shareholdersDialog.Panel, () => shareholdersDialog.Panel.SetActive(false), modal: true);
        keys.AddClosable(resetDialog.Panel, () => resetDialog.Panel.SetActive(false), modal: true);
        keys.AddClosable(settings.Panel, () => settings.Panel.SetActive(false), modal: true);
        keys.AddClosable(statistics.Panel, () => statistics.Panel.SetActive(false), modal: true);
        keys.AddClosable(keysList.Panel, () => keysList.Panel.SetActive(false), modal: true);
        keys.AddClosable(endingSummary.Panel, () => endingSummary.Panel.SetActive(false), modal: true);
        keys.keysPanel = keysList.Panel;
        keys.AddClosable(overlay.GameObject, overlay.Skip, modal: true);

        var loader = new GameObject(SceneNames.Loader, root).AddComponent<LoadGameData>();
        // Set before ServeDocumentFile, which uses this name to work out which document the file
        // replaces.
        loader.GameDataFile = options.GameDataFile;
        loader.Stores = column.Rows;
        if (options.GameDataPath != null) ServeDocumentFile(options.GameDataPath, loader, assets);

        // Both are set before the startup runs: it throws without a loader and looks for the
        // statistics keeper under the root.
        session.Root = root;
        session.Loader = loader;
        // Switched on before the layout pass and the startup, so both work on an active scene.
        root.SetActive(true);
        // Laid out before anything reads a position: the first frame, a script's first click.
        engine.Layout.Flush(engine.Scene);
        GameStartup.Run(session);
        return session;
    }

    /// <summary>While the video bonus floats above the bar, the venture column ends above it, so it covers no card.</summary>
    private static void KeepColumnClearOfVideoBonus(RectBox column, GameObject videoBonus)
    {
        // Sits on the bonus, not on the column, since it is the bonus's presence that decides
        // where the column ends.
        var clearance = videoBonus.AddComponent<ColumnClearance>();
        clearance.column = column;
        // The bonus's height, its gap to the bar and half a card spacing, so the last visible card
        // does not touch the bonus.
        clearance.clearedBottom = BottomBarBuilder.VideoBonusHeight + BottomBarBuilder.VideoBonusGap + StoreColumnBuilder.CardSpacing / 2;
    }

    private static SaveNotice BuildSaveNotice(GameObject root)
    {
        // Floats 16 above the bottom bar and starts hidden. The corner radius of 20 set below is
        // half the height of 40, which makes the ends round.
        var pill = SceneParts.Attached(root, SceneNames.SavedNotice, AnchorPreset.Bottom, new Insets(0, 0, 0, BottomBarBuilder.Height + 16),
            180, 40, active: false);
        var plate = pill.AddComponent<Plate>();
        plate.Color = Palette.Text.WithAlpha(0.85f);
        plate.CornerRadius = 20;
        var text = SceneParts.FillText(pill, SceneNames.SavedText, "Game saved", 16);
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
            // The text is registered under the path of the document it replaces, so the loader
            // reads it through its usual route. If reading throws, nothing is overridden and the
            // loader is told the reason instead.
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
