namespace Verdelle.Scenes;

/// <summary>The bottom bar: the buy multiplier and the managers and upgrades panels.</summary>
internal static class BottomBarBuilder
{
    public const float Top = 860;
    public const float Height = 100;
    private const float ButtonSize = 72;
    private const float Gap = 24;

    public static void Build(GameObject root, UIManager ui)
    {
        var bar = SceneParts.Box(root, "BottomBar", 0, Top, GameBootstrap.CanvasWidth, Height);
        var plate = bar.AddComponent<Plate>();
        plate.Color = Palette.Teal;
        plate.CornerRadius = 0;

        float x = Gap;
        var multiplier = SceneParts.Button(bar, "MultiplierButton", x, 14, ButtonSize, ButtonSize, "X 1", "MultiplierText", out var multiplierText);
        multiplier.CornerRadius = ButtonSize / 2;
        multiplier.OnClick.AddListener(ui.OnClickMultiplierButton);
        ui.MultiplierText = multiplierText;

        x += ButtonSize + Gap;
        var managers = SceneParts.Button(bar, "ManagersButton", x, 14, ButtonSize, ButtonSize, "Mgr", "ManagersCaption", out _);
        managers.CornerRadius = ButtonSize / 2;
        managers.OnClick.AddListener(ui.onClickManager);

        x += ButtonSize + Gap;
        var upgrades = SceneParts.Button(bar, "UpgradesButton", x, 14, ButtonSize, ButtonSize, "Up", "UpgradesCaption", out _);
        upgrades.CornerRadius = ButtonSize / 2;
        upgrades.OnClick.AddListener(ui.onClickUpgrades);
    }
}
