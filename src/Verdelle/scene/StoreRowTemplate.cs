using System.Numerics;

namespace Verdelle.Scenes;

/// <summary>
/// The venture row template "Prefabs/StorePrefab": a card with the tap-able icon, name and count badge, the
/// progress bar with the profit inside and the time left at its right end, and the buy button with the price.
/// Under the bar, the next unit count that shortens the cycle; under the button, what a buy at the current
/// multiplier adds and spends. It carries its venture, its row view (so a venture without a manager still has
/// one) and its reward burster.
/// </summary>
internal static class StoreRowTemplate
{
    public const string Path = LoadGameData.StoreTemplatePath;
    public const float Width = 524;
    public const float Height = 100;

    // Seconds a tap adds to a running cycle.
    public const float TapBonus = 0.5f;

    // The cycle of a row whose game data gives none.
    public const float DefaultCycleSeconds = 1f;

    private const float IconSize = 64;
    private const float IconX = 8;
    private const float MiddleX = 80;
    private const float MiddleWidth = 216;
    private const float BarTop = 29;
    private const float BarHeight = 34;
    private const float BuyTop = 6;
    private const float BuyHeight = 54;
    private const float TimeLeftWidth = 72;

    // Wide enough for the longest number name ("quattuorquinquagintillion") whole at the caption size.
    private const float BuyWidth = 212;
    private const float BuyX = Width - 8 - BuyWidth;

    public static StoreRowParts Build(AssetLibrary assets)
    {
        var root = GameObject.CreateTemplate(SceneNames.StoreRow);
        root.AddComponent<RectBox>().Size = new Vector2(Width, Height);
        SceneParts.Card(root);
        var fader = root.AddComponent<GroupFader>();
        var venture = root.AddComponent<store>();
        var view = root.AddComponent<UIStore>();

        var icon = SceneParts.Box(root, SceneNames.IconImage, IconX, 10, IconSize, IconSize);
        var iconImage = icon.AddComponent<Image>();
        icon.AddComponent<IconStatusManager>();
        var iconButton = SceneParts.PictureButton(icon);
        iconButton.OnClick.AddListener(view.OnTimerClick);

        var name = SceneParts.Text(root, SceneNames.StoreNameText, MiddleX, 3, MiddleWidth, 25, "", Palette.BodySize, bold: true);
        // On the icon's lower rim, so the name has the whole width. Five digits: a count grows with the
        // logarithm of the balance and stays below that before prices overflow.
        var badge = SceneParts.Box(root, SceneNames.CountBadge, IconX + (IconSize - 56) / 2, 66, 56, 20);
        var badgePlate = badge.AddComponent<Plate>();
        badgePlate.Color = Palette.Teal;
        badgePlate.CornerRadius = 10;
        var count = SceneParts.FillText(badge, SceneNames.StoreCountText, "0", Palette.CaptionSize);
        count.Color = Palette.White;

        var bar = SceneParts.Box(root, SceneNames.ProgressSlider, MiddleX, BarTop, MiddleWidth, BarHeight);
        var slider = bar.AddComponent<Slider>();
        slider.FillColor = Palette.Sun;
        slider.BackColor = Palette.Track;
        slider.CornerRadius = 10;
        // The profit sits on the bar's lower line and the time left at the upper right: a profit too long for
        // one line breaks after "Profit", which leaves the upper line's right end free for the time.
        var profit = SceneParts.Paragraph(bar, SceneNames.ProfitText, 8, 1, MiddleWidth - 16, BarHeight - 2, "Buy first unit", Palette.CaptionSize);
        profit.VerticalAlign = TextVerticalAlign.Bottom;
        var timeLeft = SceneParts.Text(bar, SceneNames.TimeLeftText, MiddleWidth - 8 - TimeLeftWidth, 1, TimeLeftWidth, 17, "",
            Palette.CaptionSize, bold: true, TextAlign.Right);

        var buy = SceneParts.Button(root, SceneNames.BuyButton, BuyX, BuyTop, BuyWidth, BuyHeight, "", SceneNames.BuyButtonText, out var price);
        SceneParts.Colour(buy, Palette.Coral, Color.FromHex("#F39A72"), Color.FromHex("#D9744A"));
        buy.CornerRadius = 14;
        price.FontSize = 16;
        price.Wrap = true;
        var priceBox = price.GameObject.Rect!;
        priceBox.MarginLeft = priceBox.MarginRight = 2;
        buy.OnClick.AddListener(view.BuyStoreOnClick);

        // The two lines the rules leave free: room for two lines each, so the longest figure stays in its box.
        var milestone = Caption(root, SceneNames.MilestoneText, MiddleX, BarTop + BarHeight + 3, MiddleWidth, TextAlign.Left);
        var milestones = root.AddComponent<MilestoneCaption>();
        milestones.venture = venture;
        milestones.label = milestone;
        var preview = Caption(root, SceneNames.CostPreviewText, BuyX, BuyTop + BuyHeight + 2, BuyWidth, TextAlign.Center);
        var costs = root.AddComponent<CostPreview>();
        costs.venture = venture;
        costs.label = preview;

        // From the card's middle, so their amounts stay on the screen whichever way they drift.
        var burstPoint = SceneParts.Box(root, SceneNames.IconBurster, Width / 2, Height / 2, 0, 0);
        var burster = burstPoint.AddComponent<IconsBurster>();
        // Drawn in a layer of their own, so no later card covers them and they lie beneath the bar and the sheets.
        burstPoint.AddComponent<DrawnInLayer>().LayerName = SceneNames.RewardLayer;
        burster.iconTemplatePath = RewardIconTemplate.Path;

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
        var parts = new StoreRowParts(root, venture, view, fader, iconImage, iconButton, name, count, slider, profit, timeLeft, buy, price, burster,
            milestone, preview);
        view.Row = parts;
        return parts;
    }

    /// <summary>A muted caption line of the card, at the caption size, that wraps onto a second line when it must.</summary>
    private static Label Caption(GameObject root, string name, float x, float y, float width, TextAlign align)
    {
        var label = SceneParts.Paragraph(root, name, x, y, width, Height - y - 1, "", Palette.CaptionSize, align);
        label.Color = Palette.Muted;
        return label;
    }
}
