/*
 * Builds a fixed tree of objects under one root and returns that root already active. Build lays
 * out the stage, header, scrolled list, button bar and tip, and calls Card once for each list
 * entry. Box, Fill and Text do the repeated work of making a child object, giving it a plate and
 * giving it a label. No click handlers are attached here, so the buttons only show their looks.
 */
using System.Numerics;
using Verdelle.Platform;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;
using Verdelle.Scenes;

namespace Verdelle.Desktop.Scenes;

/// <summary>
/// A small scene that uses every widget the renderer draws (gradients, shadows, outlines, pictures, disabled and
/// round buttons, progress bars, wrapped and shrinking text, a faded group and a scrolled list), for checking the
/// window without the game behind it: verdelle --demo.
/// </summary>
public static class DemoScene
{
    private static readonly string[] Icons = ["bin", "solar", "sapling", "bicycle", "compost", "turbine", "waterdrop", "beehive"];

    public static GameObject Build(Engine engine)
    {
        var assets = engine.Services.Assets;
        // The root stays inactive while the tree is put together; SetActive at the end switches it
        // on once everything below it exists.
        var root = new GameObject("Demo", engine.Scene, active: false);
        root.AddComponent<RectBox>().Size = GameCanvas.Size;
        Fill(root, "#EEF3EC", "#DDE8E0", 0);

        // The sections stack without gaps: header 0 to 120, stage 120 to 400, list 400 to 860, bar
        // 860 to 960. Changing one height means moving the sections below it.
        var stage = Box("Stage", root, 0, 120, 540, 280);
        Fill(stage, "#8C8C8C", "#B5B0A3", 0);
        var spirit = Box("Spirit", stage, 190, 60, 160, 200).AddComponent<Image>();
        spirit.Picture = assets.LoadPicture("Spirit/spirit_sick");
        spirit.HideWithoutPicture = true;

        var header = Box("Header", root, 0, 0, 540, 120);
        Fill(header, "#FFFDF7", null, 0);
        Text(header, "Company", 12, 8, 200, 20, "Verdelle · Green Works", 14, false, TextAlign.Left);
        Text(header, "Balance", 100, 24, 340, 48, "1.234 Million Inf", 34, true, TextAlign.Center, minSize: 20);
        Text(header, "PerSecond", 100, 72, 340, 28, "+56.7 /s  −12 %  ×2  ∞  €  …", 18, false, TextAlign.Center);
        Text(header, "Shareholders", 400, 8, 132, 60, "Active 3\nAvailable 12\nBonus 6.00 %", 14, false, TextAlign.Right);

        var viewport = Box("Ventures", root, 0, 400, 540, 460);
        var scroll = viewport.AddComponent<ScrollArea>();
        // The content starts with height 0 and each card at 0, 0, leaving the arrangement to
        // VerticalList. The nine active cards alone need 9 × 84 = 756 units, more than the
        // viewport's 460, so there is something to scroll.
        var content = Box("Content", viewport, 0, 0, 540, 0);
        content.AddComponent<VerticalList>().Spacing = 8;
        for (int i = 0; i < 10; i++) Card(content, i, assets);
        scroll.Content = content;

        var bar = Box("BottomBar", root, 0, 860, 540, 100);
        var barPlate = bar.AddComponent<Plate>();
        barPlate.Color = Color.FromHex("#1F6F78");
        barPlate.GradientBottom = Color.FromHex("#17565D");
        barPlate.CornerRadius = 24;
        string[] names = ["multiplier", "managers", "upgrades", "shareholders", "menu"];
        for (int i = 0; i < names.Length; i++)
        {
            // Buttons start 102 apart and are 72 wide, leaving gaps of 30; the fifth spans 430 to
            // 502. The corner radius of 36 is half the side, which makes them circles.
            var round = Box(names[i], bar, 22 + i * 102, 14, 72, 72);
            var button = round.AddComponent<Button>();
            button.CornerRadius = 36;
            button.NormalColor = Color.FromHex("#3A9D5D");
            button.Interactable = i != 3;
            var icon = Box("Icon", round, 12, 12, 48, 48).AddComponent<Image>();
            icon.Picture = assets.LoadPicture("UI/" + names[i]);
            icon.HideWithoutPicture = true;
        }

        // Added last, so it is drawn above its earlier siblings; it overlaps the spirit's box,
        // which lets the faded group be seen over a picture.
        var toast = Box("Tip", root, 300, 140, 220, 90);
        toast.AddComponent<GroupFader>().Alpha = 0.85f;
        var bubble = toast.AddComponent<Plate>();
        bubble.Color = Color.FromHex("#FFFDF7");
        bubble.OutlineColor = Color.FromHex("#1F6F78");
        bubble.CornerRadius = 14;
        Text(toast, "TipText", 10, 8, 200, 74, "Tap the recycling bin to start your first venture.", 14, false, TextAlign.Left, wrap: true);

        root.SetActive(true);
        return root;
    }

    private static void Card(GameObject list, int index, Verdelle.Platform.Resources.AssetLibrary assets)
    {
        var card = Box("Store" + index, list, 0, 0, 524, 84);
        var plate = card.AddComponent<Plate>();
        plate.ShadowColor = Color.FromHex("#1D3B2F22");
        var badge = Box("Icon", card, 10, 10, 64, 64);
        var badgePlate = badge.AddComponent<Plate>();
        badgePlate.Color = Color.FromHex("#3A9D5D");
        badgePlate.CornerRadius = 32;
        var icon = Box("Picture", badge, 0, 0, 64, 64).AddComponent<Image>();
        // The remainder wraps the index round the eight icons, so card 8 uses "bin" again.
        icon.Picture = assets.LoadPicture("StoreIcons/" + Icons[index % Icons.Length]);
        icon.HideWithoutPicture = true;
        Text(card, "Name", 86, 8, 260, 26, "Venture " + (index + 1) + " of the green city", 18, true, TextAlign.Left, minSize: 14);
        var bar = Box("Progress", card, 86, 44, 280, 26).AddComponent<Slider>();
        // Keeps the value below 1 while varying the bars: card 0 is empty, card 7 gets 0.91, and
        // card 8 gets 1.04 % 1, about 0.04.
        bar.Value = (index * 0.13f) % 1f;
        // The amount grows tenfold per card, from "1.5 Inf" to "150000000 Inf" on card 8, to try
        // longer and longer text on the bar.
        Text(bar.GameObject, "Profit", 0, 0, 280, 26, (1.5 * Math.Pow(10, index)).ToString("G15", System.Globalization.CultureInfo.InvariantCulture) + " Inf", 14, true, TextAlign.Center);
        var buy = Box("Buy", card, 378, 14, 134, 56);
        var button = buy.AddComponent<Button>();
        button.Interactable = index < 6;
        Text(buy, "Price", 6, 0, 122, 56, "Buy " + (12.5 * (index + 1)).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " K", 18, true, TextAlign.Center, minSize: 14, color: "#FFFDF7");
        if (index == 9) card.SetActive(false);
    }

    private static GameObject Box(string name, GameObject parent, float x, float y, float w, float h) => Boxes.At(parent, name, x, y, w, h);

    /// <summary>
    /// Call this once per object: the renderer keeps one widget of each type per object, so a
    /// second Plate would replace the first in the drawing.
    /// </summary>
    private static void Fill(GameObject obj, string top, string? bottom, float radius)
    {
        var plate = obj.AddComponent<Plate>();
        plate.Color = Color.FromHex(top);
        if (bottom != null) plate.GradientBottom = Color.FromHex(bottom);
        plate.CornerRadius = radius;
    }

    /// <summary>
    /// The label gets a child object of its own, so one parent can carry several texts and each is
    /// drawn over the parent's widgets.
    /// </summary>
    private static void Text(GameObject parent, string name, float x, float y, float w, float h, string text, float size, bool bold,
        TextAlign align, float minSize = 0, bool wrap = false, string color = "#1D3B2F")
    {
        var label = Box(name, parent, x, y, w, h).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Align = align;
        label.MinFontSize = minSize;
        label.Wrap = wrap;
        label.Color = Color.FromHex(color);
        if (wrap) label.VerticalAlign = TextVerticalAlign.Top;
    }
}
