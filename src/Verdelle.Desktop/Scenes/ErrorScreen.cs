/*
 * Replaces the scene's contents with a single screen that shows the title, the failure text as
 * given and a hint to close the window. Show destroys the existing roots, builds the new tree
 * inactive, then activates and returns it.
 */
using Verdelle.Platform;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;
using Verdelle.Scenes;

namespace Verdelle.Desktop.Scenes;

/// <summary>What the window shows instead of an empty game when the game data did not load: which document, and why.</summary>
public static class ErrorScreen
{
    public const string Title = "The game data could not be loaded";

    /// <summary>Removes whatever the game built and shows the failure in its place.</summary>
    public static GameObject Show(Engine engine, string failure)
    {
        var scene = engine.Scene;
        // Works from a copy, so destroying roots cannot disturb the loop. The copy is taken before
        // the new screen is created, which keeps that screen out of the destruction.
        var roots = new List<GameObject>(scene.Roots);
        foreach (var root in roots) root.Destroy();

        var screen = new GameObject("LoadFailureScreen", scene, active: false);
        screen.AddComponent<RectBox>().Size = GameCanvas.Size;
        var backdrop = screen.AddComponent<Plate>();
        backdrop.Color = Color.FromHex("#B5B0A3");
        backdrop.GradientBottom = Color.FromHex("#8C8C8C");
        backdrop.CornerRadius = 0;

        var card = Boxes.Attached(screen, "Card", AnchorPreset.Top, new Insets(0, 260, 0, 0), 480, 420);
        var plate = card.AddComponent<Plate>();
        plate.Color = Color.FromHex("#FFFDF7");
        plate.CornerRadius = 20;
        plate.ShadowColor = Color.FromHex("#00000030");
        plate.ShadowOffset = 4;

        // The texts keep a margin of 24 on both sides: 480 − 2 × 24 = 432. The reason ends at 336,
        // just above the hint at 350, so a taller reason box means moving the hint.
        Text("Title", card, 24, 24, 432, 60, Title, 22, true, "#1F6F78");
        Text("Reason", card, 24, 96, 432, 240, failure, 18, false, "#1D3B2F", wrap: true);
        Text("Hint", card, 24, 350, 432, 40, "Close the window to quit.", 14, false, "#6B8F7E");
        screen.SetActive(true);
        return screen;
    }

    private static void Text(string name, GameObject parent, float x, float y, float w, float h, string text, float size, bool bold, string color, bool wrap = false)
    {
        var label = Boxes.At(parent, name, x, y, w, h).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Bold = bold;
        label.Color = Color.FromHex(color);
        label.Wrap = wrap;
        label.MinFontSize = 14;
        // Wrapped text starts at the top of its box, so a short reason sits right under the title
        // instead of floating mid-card.
        label.VerticalAlign = wrap ? TextVerticalAlign.Top : TextVerticalAlign.Middle;
    }
}
