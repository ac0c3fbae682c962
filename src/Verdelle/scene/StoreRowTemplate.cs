using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>
/// The venture row template "Prefabs/StorePrefab": a card with the tap-able icon, name and count badge, the
/// progress bar with the profit inside and the time left at its right end, and the buy button with the price.
/// It carries its venture, its row view (so a venture without a manager still has one) and its reward burster.
/// </summary>
internal static class StoreRowTemplate
{
    public const string Path = LoadGameData.StoreTemplatePath;
    public const float Width = 524;
    public const float Height = 84;

    // Seconds a tap adds to a running cycle.
    public const float TapBonus = 0.5f;

    // The cycle of a row whose game data gives none.
    public const float DefaultCycleSeconds = 1f;

    private const float IconSize = 64;
    private const float MiddleX = 84;
    private const float MiddleWidth = 280;

    public static GameObject Build(AssetLibrary assets)
    {
        var root = GameObject.CreateTemplate("StoreRow");
        root.AddComponent<RectBox>().Size = new Vector2(Width, Height);
        SceneParts.Card(root);
        root.AddComponent<GroupFader>();
        var venture = root.AddComponent<store>();
        var view = root.AddComponent<UIStore>();

        var icon = SceneParts.Box(root, "IconImage", 10, 10, IconSize, IconSize);
        var iconImage = icon.AddComponent<Image>();
        icon.AddComponent<IconStatusManager>();
        SceneParts.PictureButton(icon).OnClick.AddListener(view.OnTimerClick);

        SceneParts.Text(root, "StoreNameText", MiddleX, 8, 216, 26, "", Palette.BodySize, bold: true);
        // Five digits: a count grows with the logarithm of the balance and stays below that before prices overflow.
        var badge = SceneParts.Box(root, "CountBadge", MiddleX + MiddleWidth - 56, 9, 56, 24);
        var badgePlate = badge.AddComponent<Plate>();
        badgePlate.Color = Palette.Teal;
        badgePlate.CornerRadius = 12;
        var count = SceneParts.FillText(badge, "StoreCountText", "0", Palette.CaptionSize);
        count.Color = Palette.White;

        var bar = SceneParts.Box(root, "ProgressSlider", MiddleX, 40, MiddleWidth, 34);
        var slider = bar.AddComponent<Slider>();
        slider.FillColor = Palette.Sun;
        slider.BackColor = Palette.Track;
        slider.CornerRadius = 10;
        var profit = SceneParts.Paragraph(bar, "earningsFromStoreText", 10, 0, 192, 34, "Buy first unit", Palette.CaptionSize);
        profit.VerticalAlign = TextVerticalAlign.Middle;
        var timeLeft = SceneParts.Text(bar, "storeTimeText", 204, 0, 68, 34, "", Palette.CaptionSize, bold: true, TextAlign.Right);

        var buy = SceneParts.Button(root, "BuyButton", 372, 12, 142, 60, "", "BuyButtonText", out var price);
        SceneParts.Colour(buy, Palette.Coral, Color.FromHex("#F39A72"), Color.FromHex("#D9744A"));
        buy.CornerRadius = 14;
        price.FontSize = 16;
        price.Wrap = true;
        buy.OnClick.AddListener(view.BuyStoreOnClick);

        // Last, so the leaves fly over the card; from its middle, so their amounts stay on the screen whichever way they drift.
        var burstPoint = SceneParts.Box(root, "IconBurster", MiddleX + MiddleWidth / 2, Height / 2, 0, 0);
        var burster = burstPoint.AddComponent<IconsBurster>();
        burster.fallingIcon = RewardIconTemplate.Build(assets);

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
        view.normalColor = Palette.White;
        view.pulseMax = Palette.Sun;
        view.noStoreColor = new Color(0.55f, 0.58f, 0.56f, 0.75f);
        return root;
    }
}
