/*
 * Checks the presence data kept for each object: whether it shows, its combined alpha, its clip
 * rectangle and whether its button takes clicks. A pass over the scene works this out, and some
 * changes are settled in place without it. Tests change the scene between frames and then read
 * Presence, click, or ask the pass whether it is stale. One compares the in-place results with a
 * full run after each of many random changes.
 */
using System.Numerics;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.Platform;

public sealed class PresenceTests : IDisposable
{
    /// <summary>
    /// Inside the button of the click test: the list starts at 200 and the button at 20, 20 within
    /// it, so it covers 20 to 120 across and 220 to 270 down.
    /// </summary>
    private static readonly Vector2 OnTheButton = new(50, 240);
    private readonly TestWorld world = new();
    private int clicks;

    public void Dispose() => world.Dispose();

    private GameObject Box(string name, GameObject? parent, float x, float y, float w, float h)
    {
        var obj = parent == null ? new GameObject(name, world.Scene) : new GameObject(name, parent);
        obj.AddComponent<RectBox>().Size = new Vector2(w, h);
        obj.LocalPosition = new Vector2(x, y);
        return obj;
    }

    /// <summary>
    /// Icons switched on and off under faded, scrolled rows, their bursts faded in and out, and buttons made
    /// interactable or not are settled where they are, without a run of the pass over the scene, and every object
    /// then reads what a full run finds.
    /// </summary>
    [Fact]
    public void BranchesSwitchedAndButtonsChangedInPlaceReadWhatAFullRunFinds()
    {
        var column = Box("Column", null, 0, 100, 540, 400);
        column.AddComponent<ScrollArea>();
        var content = Box("Content", column, 0, -30, 540, 2000);
        var rows = new List<GameObject>();
        var icons = new List<GameObject>();
        var buttons = new List<Button>();
        var bursts = new List<GroupFader>();
        for (int i = 0; i < 8; i++)
        {
            var row = Box("Row" + i, content, 0, i * 110, 500, 100);
            var fader = row.AddComponent<GroupFader>();
            // Rows 0, 3 and 6 are fully transparent and the others fade by degrees, so changes
            // happen under hidden and visible parents alike.
            fader.Alpha = i % 3 == 0 ? 0 : 1f / (i + 1);
            fader.Interactable = i % 2 == 0;
            buttons.Add(Box("Buy", row, 300, 10, 100, 50).AddComponent<Button>());
            var burst = Box("Burst", row, 250, 50, 0, 0);
            bursts.Add(burst.AddComponent<GroupFader>());
            for (int k = 0; k < 3; k++)
            {
                var icon = Box("Icon", burst, k * 5, 0, 40, 40);
                icon.AddComponent<Image>();
                Box("Number", icon, 0, 20, 80, 20).AddComponent<Label>();
                // Icons start switched off, so the first time one is chosen to be on, a whole
                // branch with its label has to be settled.
                icon.SetActive(false);
                icons.Add(icon);
            }
            rows.Add(row);
        }
        var passes = world.Scene.Presence;
        // Brings everything up to date once, so that the loop starts from a pass that is not
        // stale.
        passes.Refresh();
        // A fixed seed makes a failing step come up again on the next run.
        var random = new Random(3);
        for (int step = 0; step < 200; step++)
        {
            // Read afresh in each step, because the comparison at the end of the step before
            // forced a full run.
            int stamp = passes.Stamp;
            switch (random.Next(5))
            {
                case 0: buttons[random.Next(buttons.Count)].Interactable = random.Next(2) == 0; break;
                case 1: bursts[random.Next(bursts.Count)].Alpha = random.Next(3) / 2f; break;
                case 2: bursts[random.Next(bursts.Count)].Interactable = random.Next(2) == 0; break;
                // Takes two of the five numbers, so icons are switched about twice as often as any
                // other change is made.
                default: icons[random.Next(icons.Count)].SetActive(random.Next(2) == 0); break;
            }
            // Both checks come before Presence is read, as a read on a stale pass would run it and
            // hide that the change was not settled in place.
            Assert.False(passes.IsStale);
            Assert.Equal(stamp, passes.Stamp);

            var settled = world.Scene.AllObjects().Select(o => o.Presence).ToList();
            // Forces the next read to work everything out anew. The list taken just before must be
            // equal to it, object by object.
            passes.MarkStale();
            Assert.Equal(settled, world.Scene.AllObjects().Select(o => o.Presence).ToList());
        }
    }

    [Fact]
    public void ThePassMultipliesFadersIntersectsScrollViewportsAndBlocksClicksBelowANonInteractableFader()
    {
        var outer = Box("Outer", null, 0, 100, 540, 400);
        outer.AddComponent<ScrollArea>();
        outer.AddComponent<GroupFader>().Alpha = 0.5f;
        var content = Box("Content", outer, 0, 0, 540, 1000);
        var inner = Box("Inner", content, 100, 50, 200, 600);
        inner.AddComponent<ScrollArea>();
        var frozen = inner.AddComponent<GroupFader>();
        frozen.Alpha = 0.5f;
        frozen.Interactable = false;
        // The row sits below both scroll areas and both faders, so it gathers the effects of all
        // four.
        var row = Box("Row", Box("InnerContent", inner, 0, 0, 200, 2000), 0, 0, 100, 40);
        var button = row.AddComponent<Button>();

        // Read without running a frame; the value has to be worked out on demand.
        var presence = row.Presence;
        Assert.True(presence.IsPresent);
        // The two faders multiply: 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, presence.Alpha);
        Assert.False(presence.FadersAllowClicks);
        // The outer viewport spans 100 to 500 down and the inner one 150 to 750. They share 150 to
        // 500, which is 350 high.
        Assert.Equal(new RectF(100, 150, 200, 350), presence.Clip);
        Assert.Same(button, presence.Button);
        Assert.False(presence.ButtonTakesClicks);
        // A scroll area clips what lies below it and not itself, so the content has the viewport
        // as its clip and the outer object has none.
        Assert.Equal(new RectF(0, 100, 540, 400), content.Presence.Clip);
        Assert.Null(outer.Presence.Clip);

        frozen.Interactable = true;
        // An alpha of 0.25 does not stop clicks; the inner fader's flag was the one obstacle.
        Assert.True(button.TakesClicks);
    }

    public enum Change
    {
        FadeToAThousandth,
        SwitchOffAParent,
        OpenABlockingBackdrop,
        MakeTheButtonNotInteractable,
        DisableTheButton,
        BlockWithAFader,
        ScrollItOutOfTheViewport,
        MoveTheListAway,
        MoveThePanelAroundTheList,
        ShrinkTheListsViewport,
        MoveUnderAFadedParent,
        Destroy,
    }

    /// <summary>
    /// Tests and scripts change the scene and click before another frame runs; the answer follows the change. A
    /// button that is covered or out of view still takes clicks itself; nothing reaches it at that point.
    /// </summary>
    [Theory]
    [InlineData(Change.FadeToAThousandth, false)]
    [InlineData(Change.SwitchOffAParent, false)]
    [InlineData(Change.OpenABlockingBackdrop, true)]
    [InlineData(Change.MakeTheButtonNotInteractable, false)]
    [InlineData(Change.DisableTheButton, false)]
    [InlineData(Change.BlockWithAFader, false)]
    [InlineData(Change.ScrollItOutOfTheViewport, true)]
    [InlineData(Change.MoveTheListAway, true)]
    [InlineData(Change.MoveThePanelAroundTheList, true)]
    [InlineData(Change.ShrinkTheListsViewport, true)]
    [InlineData(Change.MoveUnderAFadedParent, false)]
    [InlineData(Change.Destroy, false)]
    public void AChangeBetweenFramesIsSeenByTheNextClick(Change change, bool buttonStillTakesClicks)
    {
        var screen = Box("Screen", null, 0, 0, 540, 960);
        var panel = Box("Panel", screen, 0, 0, 540, 960);
        var fader = panel.AddComponent<GroupFader>();
        var list = Box("List", panel, 0, 200, 540, 100);
        var scroll = list.AddComponent<ScrollArea>();
        var content = Box("Content", list, 0, 0, 540, 400);
        var buttonObject = Box("Buy", content, 20, 20, 100, 50);
        var button = buttonObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks++);
        var backdrop = Box("Backdrop", screen, 0, 0, 540, 960);
        backdrop.AddComponent<Plate>().BlocksPointer = true;
        // Starts switched off so that the first click gets through. As a later sibling of the
        // panel it covers the button once it is switched on.
        backdrop.SetActive(false);
        var faded = Box("Faded", null, 0, 0, 540, 960);
        faded.AddComponent<GroupFader>().Alpha = 0;
        // Settles the scene, so that each change below meets results already worked out and has to
        // replace them.
        world.Host.Frames(1);
        // Proves that the point hits the button before the change, and accounts for the single
        // click expected at the end.
        Assert.Same(button, world.Host.Pointer.Click(OnTheButton));

        switch (change)
        {
            // Not quite zero, yet too faint to be clicked.
            case Change.FadeToAThousandth: fader.Alpha = 0.001f; break;
            case Change.SwitchOffAParent: panel.SetActive(false); break;
            case Change.OpenABlockingBackdrop: backdrop.SetActive(true); break;
            case Change.MakeTheButtonNotInteractable: button.Interactable = false; break;
            case Change.DisableTheButton: button.Enabled = false; break;
            case Change.BlockWithAFader: fader.Interactable = false; break;
            // Moves the button up to 140 to 190, above the viewport that begins at 200.
            case Change.ScrollItOutOfTheViewport: scroll.Offset = 80; break;
            case Change.MoveTheListAway: list.LocalPosition = new Vector2(0, 600); break;
            // The list itself keeps its local position; its viewport and the button move with the
            // panel.
            case Change.MoveThePanelAroundTheList: panel.LocalPosition = new Vector2(0, 500); break;
            // The button stays under the point, but the viewport now ends at 210, above the
            // button's top at 220.
            case Change.ShrinkTheListsViewport: list.Rect!.Size = new Vector2(540, 10); break;
            case Change.MoveUnderAFadedParent: buttonObject.SetParent(faded); break;
            case Change.Destroy: buttonObject.Destroy(); break;
        }

        Assert.Null(world.Host.Pointer.Click(OnTheButton));
        // Asks the button itself, apart from the pointer: covered, clipped or moved away it would
        // still take a click, while faded, disabled or destroyed it would not.
        Assert.Equal(buttonStillTakesClicks, button.TakesClicks);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Clips depend on where the viewports are, so moving a scroll area or something above it makes
    /// them out of date. Moving other objects does not, and a full run for that would be wasted.
    /// </summary>
    [Fact]
    public void OnlyMovesOnTheWayToAScrollAreaMakeThePassRunAgain()
    {
        var panel = Box("Panel", null, 0, 0, 540, 960);
        var list = Box("List", panel, 0, 200, 540, 100);
        list.AddComponent<ScrollArea>();
        var row = Box("Row", Box("Content", list, 0, 0, 540, 400), 0, 0, 540, 40);
        var leaf = Box("Leaf", panel, 0, 0, 10, 10);
        world.Host.Frames(1);
        var pass = world.Engine.Scene.Presence;

        // The leaf has no scroll area below it, and the row lies inside one without holding
        // another, so neither change can alter a clip.
        leaf.LocalPosition = new Vector2(300, 300);
        row.Rect!.Size = new Vector2(540, 80);
        Assert.False(pass.IsStale);
        panel.LocalPosition = new Vector2(0, 10);
        Assert.True(pass.IsStale);
        // Reading Presence brings the stale pass up to date: the viewport has moved with the panel
        // from 200 to 210.
        Assert.Equal(new RectF(0, 210, 540, 100), row.Presence.Clip);
    }
}
