using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>
/// The venture row template "Prefabs/StorePrefab": a card with the tap-able icon, name, count, progress bar with
/// the profit inside, time left and the buy button. It carries its venture, its row view (so a venture without a
/// manager still has one) and its reward-icon burster.
/// </summary>
internal static class StoreRowTemplate
{
    public const string Path = LoadGameData.StoreTemplatePath;
    public const float Width = 508;
    public const float Height = 84;

    // Seconds a tap adds to a running cycle.
    public const float TapBonus = 0.5f;

    // The cycle of a row whose game data gives none.
    public const float DefaultCycleSeconds = 1f;

    public static GameObject Build(AssetLibrary assets)
    {
        var root = GameObject.CreateTemplate("StoreRow");
        root.AddComponent<RectBox>().Size = new Vector2(Width, Height);
        SceneParts.Card(root);
        root.AddComponent<GroupFader>();
        var venture = root.AddComponent<store>();
        var view = root.AddComponent<UIStore>();

        var icon = SceneParts.Box(root, "IconImage", 10, 10, 64, 64);
        var iconImage = icon.AddComponent<Image>();
        var iconButton = icon.AddComponent<Button>();
        iconButton.DrawPlate = false;
        iconButton.OnClick.AddListener(view.OnTimerClick);

        var burstPoint = SceneParts.Box(root, "IconBurster", 42, 42, 0, 0);
        var burster = burstPoint.AddComponent<IconsBurster>();
        burster.fallingIcon = RewardIconTemplate.Build(assets);

        SceneParts.Text(root, "StoreNameText", 84, 6, 240, 26, "", Palette.BodySize, bold: true);
        var count = SceneParts.Text(root, "StoreCountText", 326, 6, 62, 26, "0", Palette.CaptionSize, bold: true, TextAlign.Right);

        var bar = SceneParts.Box(root, "ProgressSlider", 84, 38, 244, 30);
        var slider = bar.AddComponent<Slider>();
        var profit = SceneParts.FillText(bar, "earningsFromStoreText", "Buy first unit", Palette.CaptionSize);
        var timeLeft = SceneParts.Text(root, "storeTimeText", 330, 38, 62, 30, "", Palette.CaptionSize, bold: true, TextAlign.Right);

        var buy = SceneParts.Button(root, "BuyButton", 398, 14, 100, 56, "", "BuyButtonText", out var price);
        buy.NormalColor = Palette.Coral;
        buy.OnClick.AddListener(view.BuyStoreOnClick);

        venture.StoreUI = view;
        venture.burster = burster;
        venture.timerBonus = TapBonus;
        venture.StoreTimer = DefaultCycleSeconds;
        venture.BaseTimer = DefaultCycleSeconds;

        view.StoreCountText = count;
        view.earningsFromStoreText = profit;
        view.storeTimeText = timeLeft;
        view.ProgressSlider = slider;
        view.BuyButtonText = price;
        view.BuyButton = buy;
        view.iconButtonImage = iconImage;
        return root;
    }
}
