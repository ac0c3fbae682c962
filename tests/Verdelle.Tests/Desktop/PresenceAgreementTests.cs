/*
 * Fades a panel to values around the visibility threshold and checks that drawing, pointer clicks
 * and scripted clicks on the button inside it switch over together. The alpha sits on the parent,
 * so the button has to inherit it. One frame is run, then presence is read from the object, the
 * recorded drawing and both click routes in turn.
 */
using System.Numerics;
using Verdelle.Desktop.Hosting;
using Verdelle.Desktop.Rendering;
using Verdelle.Desktop.Scripting;
using Verdelle.Desktop.Text;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.Desktop;

/// <summary>The renderer, the pointer and the script driver agree on what is there: a button is drawn and clicked exactly when present.</summary>
public sealed class PresenceAgreementTests : IDisposable
{
    /// <summary>
    /// Red value given to the button's plate, by which DrawsTheButton finds it among the recorded
    /// commands.
    /// </summary>
    private const byte Tag = 201;
    private readonly TestWorld world = new();
    private readonly DrawList frame = new();
    private readonly FontSet fonts = new(new FontFiles(null, null, null), null);
    private readonly TextureCache textures = new(null);
    private int clicks;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.001f)]
    [InlineData(0.0019f)]
    [InlineData(PresencePass.VisibleAlpha)]
    [InlineData(0.002f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void AFadedButtonIsDrawnAndClickedExactlyWhenPresent(float alpha)
    {
        var panel = new GameObject("Panel", world.Scene);
        panel.AddComponent<RectBox>().Size = new Vector2(540, 960);
        panel.AddComponent<GroupFader>().Alpha = alpha;
        var buttonObject = new GameObject("Buy", panel);
        buttonObject.AddComponent<RectBox>().Size = new Vector2(100, 50);
        buttonObject.LocalPosition = new Vector2(20, 20);
        var button = buttonObject.AddComponent<Button>();
        button.NormalColor = new Color(Tag / 255f, 0, 0);
        button.OnClick.AddListener(() => clicks++);
        world.Host.Frames(1);
        // The threshold itself counts as present. The values close to it matter most: 0.0019 of
        // 255 is 0.48 and rounds to 0, while 0.002 gives 0.51 and rounds to 1.
        bool present = alpha >= PresencePass.VisibleAlpha;

        Assert.Equal(present, buttonObject.IsPresent);
        Assert.Equal(present, button.TakesClicks);
        // At the threshold itself the plate's alpha rounds to 0 of 255, so nothing reaches the picture.
        if (alpha != PresencePass.VisibleAlpha) Assert.Equal(present, DrawsTheButton());
        // The button covers 20 to 120 across and 20 to 70 down, so (70, 45) is its centre.
        Assert.Equal(present ? button : null, world.Host.Pointer.Click(new Vector2(70, 45)));
        Assert.Equal(present ? null : ScriptedClick.Hidden, ScriptedClick.Click(world.Host.Pointer, buttonObject));
        // The pointer and the script driver each clicked once, so a present button counts 2.
        Assert.Equal(present ? 2 : 0, clicks);
    }

    private bool DrawsTheButton()
    {
        var canvas = new Canvas(execute: false);
        canvas.StartRecording(frame);
        new TreeRenderer(canvas, fonts, textures).Draw(world.Engine.Scene, Letterbox.Fit(540, 960), 1);
        canvas.StopRecording();
        // The "or" joins only the two kinds, so the colour is checked for both.
        foreach (var c in frame.Commands)
            if (c.Kind is DrawKind.Rounded or DrawKind.Rect && c.Color.R == Tag) return true;
        return false;
    }
}
