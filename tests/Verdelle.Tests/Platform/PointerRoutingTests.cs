/*
 * Checks which button a click at a point reaches, and when a click that reaches none counts as
 * refused. Each test builds buttons from boxes with fixed positions, drives the host's pointer and
 * compares the button returned, the listeners' count and the engine's RefusedClicks. No frame is
 * run in between, so the pointer has to work from the scene as it stands.
 */
using System.Numerics;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.Platform;

public sealed class PointerRoutingTests : IDisposable
{
    private readonly TestWorld world = new();
    private int clicks;

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Each value is one thing done to the scene before the click. Nothing and FaderInteractable
    /// change nothing and so show the defaults.
    /// </summary>
    public enum Cover
    {
        Nothing,
        FaderNotInteractable,
        FaderInteractable,
        FaderFullyTransparent,
        BlockingBackdropPlate,
        BlockingBackdropImage,
        BackdropThatDoesNotBlock,
        InactiveBlockingBackdrop,
        ButtonNotInteractable,
    }

    private static RectBox Box(GameObject obj, float x, float y, float w, float h)
    {
        obj.LocalPosition = new Vector2(x, y);
        var rect = obj.AddComponent<RectBox>();
        rect.Size = new Vector2(w, h);
        return rect;
    }

    /// <summary>
    /// A refusal needs a visible button on top that will not take the click, whether its own flag
    /// or a fader forbids it. A fully transparent button or one behind a blocking backdrop is not
    /// hit at all, so nothing is refused.
    /// </summary>
    [Theory]
    [InlineData(Cover.Nothing, true, 0)]
    [InlineData(Cover.FaderNotInteractable, false, 1)]
    [InlineData(Cover.FaderInteractable, true, 0)]
    [InlineData(Cover.FaderFullyTransparent, false, 0)]
    [InlineData(Cover.BlockingBackdropPlate, false, 0)]
    [InlineData(Cover.BlockingBackdropImage, false, 0)]
    [InlineData(Cover.BackdropThatDoesNotBlock, true, 0)]
    [InlineData(Cover.InactiveBlockingBackdrop, true, 0)]
    [InlineData(Cover.ButtonNotInteractable, false, 1)]
    public void AClickReachesOnlyATopmostButtonThatTakesClicks(Cover cover, bool clicked, int refused)
    {
        var screen = new GameObject("Screen", world.Scene);
        Box(screen, 0, 0, 540, 960);
        // The panel has a fader but no box of its own; the fader still governs the button below
        // it.
        var panel = new GameObject("Panel", screen);
        var fader = panel.AddComponent<GroupFader>();
        var buttonObject = new GameObject("Buy", panel);
        Box(buttonObject, 20, 20, 100, 50);
        var button = buttonObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);
        // Comes after the panel under the same parent, so it is drawn over the button. It has no
        // graphic until the switch adds one, and a box alone blocks nothing.
        var backdrop = new GameObject("Backdrop", screen, active: cover != Cover.InactiveBlockingBackdrop);
        Box(backdrop, 0, 0, 540, 960);

        switch (cover)
        {
            case Cover.FaderNotInteractable: fader.Interactable = false; break;
            case Cover.FaderFullyTransparent: fader.Alpha = 0; break;
            case Cover.BlockingBackdropPlate or Cover.InactiveBlockingBackdrop: backdrop.AddComponent<Plate>().BlocksPointer = true; break;
            case Cover.BlockingBackdropImage: backdrop.AddComponent<Image>().BlocksPointer = true; break;
            // A Plate lets clicks through unless BlocksPointer is set.
            case Cover.BackdropThatDoesNotBlock: backdrop.AddComponent<Plate>(); break;
            case Cover.ButtonNotInteractable: button.Interactable = false; break;
        }

        // The point lies inside the button, which covers 20 to 120 across and 20 to 70 down.
        var result = world.Host.Pointer.Click(new Vector2(50, 40));

        Assert.Equal(clicked ? button : null, result);
        Assert.Equal(clicked ? 1 : 0, clicks);
        // A click on a button that would not take it is counted as refused (the game answers it with a sound).
        Assert.Equal(refused, world.Engine.Pointer.RefusedClicks.Value);
    }

    [Fact]
    public void APressOnARefusingButtonReleasedElsewhereIsNoRefusedClick()
    {
        var obj = new GameObject("Locked", world.Scene);
        Box(obj, 0, 0, 100, 100);
        obj.AddComponent<Button>().Interactable = false;

        world.Host.Pointer.Press(new Vector2(50, 50));
        // A click needs press and release on the same button, so letting go elsewhere counts as
        // neither a click nor a refusal.
        world.Host.Pointer.Release(new Vector2(300, 300));
        Assert.Equal(0, world.Engine.Pointer.RefusedClicks.Value);

        // The same button does count a full click, which shows that the zero above came from the
        // release.
        world.Host.Pointer.Click(new Vector2(50, 50));
        Assert.Equal(1, world.Engine.Pointer.RefusedClicks.Value);
    }

    [Fact]
    public void OfTwoOverlappingButtonsTheLaterDrawnOneTakesTheClickAndAPointOutsideHitsNothing()
    {
        var under = new GameObject("Under", world.Scene);
        Box(under, 0, 0, 200, 200);
        under.AddComponent<Button>().OnClick.AddListener(() => clicks += 1);
        var over = new GameObject("Over", world.Scene);
        Box(over, 50, 50, 100, 100);
        var top = over.AddComponent<Button>();
        // The listeners add 1 and 10, so the total tells who was called: 10 is the upper button
        // alone, 11 would be both.
        top.OnClick.AddListener(() => clicks += 10);

        // The point lies in both boxes, and the later sibling wins.
        Assert.Same(top, world.Host.Pointer.Click(new Vector2(60, 60)));
        Assert.Null(world.Host.Pointer.Click(new Vector2(300, 300)));
        Assert.Equal(10, clicks);
    }
}
