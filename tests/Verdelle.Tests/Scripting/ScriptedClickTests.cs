/*
 * Checks that a scripted click lands where a mouse click would, and otherwise returns the reason
 * it was refused. The constructor builds one 540 by 960 screen in a TestWorld, with an object
 * arranged for each outcome, and every button made by Button counts its clicks under its own name
 * in a shared dictionary. The tests resolve an object by path, click it through the host's
 * pointer, then compare the answer with the counts. xUnit creates a new instance for each case, so
 * no count carries over.
 */
using System.Numerics;
using Verdelle.Desktop.Scripting;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.Scripting;

public sealed class ScriptedClickTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Dictionary<string, int> clicks = new();
    private readonly ScrollArea scroll;

    public ScriptedClickTests()
    {
        var screen = Box("Screen", null, 0, 0, 540, 960);
        var play = Button("Play", screen, 10, 10);
        new GameObject("Caption", play).AddComponent<RectBox>().Stretch = true;
        Button("Off", screen, 10, 70).SetActive(false);
        Button("Locked", screen, 10, 130).GetComponent<Button>()!.Interactable = false;
        // Ghost is itself active and interactable; only the zero alpha of this parent makes the
        // expected answer Hidden.
        var faded = Box("Faded", screen, 0, 0, 540, 960);
        faded.AddComponent<GroupFader>().Alpha = 0;
        Button("Ghost", faded, 10, 190);
        var frozen = Box("Frozen", screen, 0, 0, 540, 960);
        frozen.AddComponent<GroupFader>().Interactable = false;
        Button("Still", frozen, 10, 250);
        Button("Under", screen, 10, 310);
        // Under fills x 10 to 110 and y 310 to 360. This sheet, added after it, fills x 0 to 200
        // and y 300 to 380, so no point of the button is left free.
        Box("Sheet", screen, 0, 300, 200, 80).AddComponent<Plate>().BlocksPointer = true;
        Button("Far", screen, 600, 10);
        var viewport = Box("List", screen, 300, 500, 200, 100);
        scroll = viewport.AddComponent<ScrollArea>();
        var content = Box("Content", viewport, 0, 0, 200, 600);
        // Lies at 400 to 450 in the content while the viewport shows 100 at a time, so it can't be
        // hit before the list scrolls.
        Button("Below", content, 0, 400);
        Box("Plain", screen, 300, 10, 100, 40).AddComponent<Label>().Text = "words";
    }

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("Play", null)]
    [InlineData("Play/Caption", null)]
    [InlineData("Below", null)]
    [InlineData("Off", ScriptedClick.Inactive)]
    [InlineData("Ghost", ScriptedClick.Hidden)]
    [InlineData("Far", ScriptedClick.Hidden)]
    [InlineData("Locked", ScriptedClick.NotInteractable)]
    [InlineData("Still", ScriptedClick.NotInteractable)]
    [InlineData("Plain", ScriptedClick.NotInteractable)]
    [InlineData("Under", ScriptedClick.Covered)]
    public void AClickReachesTheButtonAMouseWouldReachOrSaysWhyNot(string path, string? reason)
    {
        var target = ObjectPath.Resolve(world.Engine.Scene, path, out var error)!;
        Assert.True(target != null, error);

        Assert.Equal(reason, ScriptedClick.Click(world.Host.Pointer, target));

        int expected = reason == null ? 1 : 0;
        // A click on Play/Caption must be counted for Play, hence the first path segment. The sum
        // then proves that no other button took the click.
        string clicked = path.Split('/')[0];
        Assert.Equal(expected, clicks.GetValueOrDefault(clicked));
        Assert.Equal(expected, clicks.Values.Sum());
    }

    [Fact]
    public void AButtonBelowTheFoldOfAListIsScrolledIntoViewFirst()
    {
        var below = ObjectPath.Resolve(world.Engine.Scene, "Below", out _)!;
        Assert.Null(ScriptedClick.Click(world.Host.Pointer, below));
        Assert.True(scroll.Offset > 0);
        Assert.True(scroll.GameObject.Rect!.WorldRect.Contains(below.Rect!.WorldRect.Center));
    }

    private GameObject Button(string name, GameObject parent, float x, float y)
    {
        var obj = Box(name, parent, x, y, 100, 50);
        obj.AddComponent<Button>().OnClick.AddListener(() => clicks[name] = clicks.GetValueOrDefault(name) + 1);
        return obj;
    }

    private GameObject Box(string name, GameObject? parent, float x, float y, float width, float height)
    {
        var obj = parent == null ? new GameObject(name, world.Scene) : new GameObject(name, parent);
        obj.AddComponent<RectBox>().Size = new Vector2(width, height);
        obj.LocalPosition = new Vector2(x, y);
        return obj;
    }
}
