namespace Verdelle.Scenes;

/// <summary>
/// The sheets over a dimmed backdrop: managers, upgrades, offline earnings, tutorial and consent. Each starts
/// hidden; the lists inside scroll.
/// </summary>
internal static class PanelBuilder
{
    private const float SheetX = 20;
    private const float SheetY = 140;
    private const float SheetWidth = 500;
    private const float SheetHeight = 680;
    private const float CloseSize = 44;

    public static void BuildUpgrades(GameObject root, UIManager ui)
    {
        var panel = Sheet(root, "UpgradePanel", "Upgrades", ui.onShowMain, out var sheet);
        ui.UpgradePanel = panel;
        ui.UpgradesListPanel = ScrollingList(sheet, LoadGameData.UpgradesListPanelName);
    }

    public static void BuildManagers(GameObject root, UIManager ui)
    {
        var panel = Sheet(root, "ManagerPanel", "Managers", ui.onShowMain, out var sheet);
        ui.ManagerPanel = panel;
        ui.ManagerListPanel = ScrollingList(sheet, "ManagerListPanel");
    }

    public static void BuildOfflineEarnings(GameObject root, UIManager ui)
    {
        var panel = Sheet(root, "LoadGamePanel", "While you were away", ui.onShowMain, out var sheet);
        ui.LoadGamePanel = panel;
        SceneParts.Text(sheet, "IdleProfitsCaption", 20, 120, SheetWidth - 40, 30, "Your activities earned", Palette.BodySize, align: TextAlign.Center);
        SceneParts.Text(sheet, UIManager.IdleProfitsTextName, 20, 160, SheetWidth - 40, 50, "", Palette.BalanceSize, bold: true, TextAlign.Center);
        ui.noAdsText = SceneParts.Text(sheet, "noAdsText", 20, 220, SheetWidth - 40, 30, "", Palette.BodySize, align: TextAlign.Center);
    }

    public static void BuildTutorial(GameObject root, UIManager ui)
    {
        var panel = Sheet(root, "TutorialPanel", "Welcome to Verdelle", () => { }, out var sheet);
        ui.TutorialPanel = panel;
        var text = SceneParts.Text(sheet, "TutorialText", 24, 90, SheetWidth - 48, 300,
            "The Earth spirit is sick. Run green activities to earn influence, and spend it to heal the spirit.",
            Palette.BodySize, align: TextAlign.Center);
        text.Wrap = true;
        var done = SceneParts.Button(sheet, "TutorialDoneButton", (SheetWidth - 200) / 2, SheetHeight - 100, 200, 60, "Let's go", "TutorialDoneText", out _);
        done.NormalColor = Palette.Leaf;
        done.OnClick.AddListener(ui.onTutorialComplete);
        done.OnClick.AddListener(() => panel.SetActive(false));
    }

    public static void BuildConsent(GameObject root, UIManager ui)
    {
        var panel = Sheet(root, "ConsentPanel", "Before you start", () => { }, out var sheet);
        ui.ConsentPanel = panel;
        var text = SceneParts.Text(sheet, "ConsentText", 24, 90, SheetWidth - 48, 300,
            "Verdelle can show optional videos that pay a bonus. Nothing plays unless you ask for it.",
            Palette.BodySize, align: TextAlign.Center);
        text.Wrap = true;
        var ok = SceneParts.Button(sheet, "ConsentOkButton", (SheetWidth - 200) / 2, SheetHeight - 100, 200, 60, "OK", "ConsentOkText", out _);
        ok.NormalColor = Palette.Leaf;
        ok.OnClick.AddListener(() => panel.SetActive(false));
    }

    /// <summary>A hidden full-screen panel: backdrop, sheet, title and a close button (which also hides the panel).</summary>
    private static GameObject Sheet(GameObject root, string name, string title, Action onClose, out GameObject sheet)
    {
        var panel = SceneParts.Box(root, name, 0, 0, GameBootstrap.CanvasWidth, GameBootstrap.CanvasHeight, active: false);
        var backdrop = panel.AddComponent<Plate>();
        backdrop.Color = Palette.Backdrop;
        backdrop.CornerRadius = 0;
        backdrop.BlocksPointer = true;
        sheet = SceneParts.Box(panel, "Sheet", SheetX, SheetY, SheetWidth, SheetHeight);
        SceneParts.Card(sheet, 24);
        SceneParts.Text(sheet, "Title", 20, 14, SheetWidth - 90, 36, title, Palette.TitleSize, bold: true);
        var close = SceneParts.Button(sheet, "CloseButton", SheetWidth - CloseSize - 14, 12, CloseSize, CloseSize, "X", "CloseText", out _);
        close.CornerRadius = CloseSize / 2;
        close.OnClick.AddListener(onClose);
        close.OnClick.AddListener(() => panel.SetActive(false));
        return panel;
    }

    private static GameObject ScrollingList(GameObject sheet, string listName)
    {
        var viewport = SceneParts.Box(sheet, listName + "Scroll", 10, 64, SheetWidth - 20, SheetHeight - 78);
        viewport.AddComponent<ScrollArea>();
        var list = SceneParts.Box(viewport, listName, 0, 0, SheetWidth - 20, 0);
        list.AddComponent<VerticalList>();
        return list;
    }
}
