using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>
/// Decides, once for the whole scene, what is shown and what may be clicked: every object's effective alpha,
/// presence, whether faders let clicks through, its scroll clip and whether its button takes clicks. The
/// renderer, the pointer and the script driver all read these results (<see cref="GameObject.Presence"/>).
/// The engine runs it after the layout of each frame in which anything it depends on marked it stale, and a read
/// while it is stale (a test or a script that changed the scene between frames) runs it first. Positions and
/// rectangles count only on the way down to a scroll area, as they move its viewport.
/// </summary>
public sealed class PresencePass
{
    /// <summary>Faded below this, an object and everything below it is neither drawn nor clicked.</summary>
    public const float VisibleAlpha = 1f / 512;

    private readonly SceneGraph scene;
    private readonly List<GameObject> pressTakers = new();
    private readonly List<ScrollArea> scrollAreas = new();
    private bool stale = true;
    private bool running;

    internal PresencePass(SceneGraph scene) => this.scene = scene;

    /// <summary>Rises with every run; an object whose stamp is older was not reached, so it is not present.</summary>
    internal int Stamp { get; private set; }

    public bool IsStale => stale;

    /// <summary>
    /// The present objects that take pointer presses (an enabled button, or a blocking image or plate) and have
    /// a rectangle, in drawing order: the last one under a point is the topmost.
    /// </summary>
    public IReadOnlyList<GameObject> PressTakers
    {
        get { Refresh(); return pressTakers; }
    }

    /// <summary>The present scroll areas that have a rectangle, in drawing order (an inner area after its outer one).</summary>
    public IReadOnlyList<ScrollArea> ScrollAreas
    {
        get { Refresh(); return scrollAreas; }
    }

    internal void MarkStale() => stale = true;

    /// <summary>
    /// Whether switching this object on or off can be settled for its own branch alone: the pass is up to date and
    /// the branch holds nothing the pass lists (no button, blocking picture or plate, no scroll area). A reward icon
    /// taking off or landing is such a branch; it then costs a visit of the icon, not of the whole scene.
    /// </summary>
    internal bool CanSettleBranch(GameObject obj) => !stale && !running && !ListsAnything(obj);

    /// <summary>
    /// Settles the presence of a branch that was just switched on or off, or whose own fader changed (see
    /// <see cref="CanSettleBranch"/>): its old answers are dropped and the branch is visited from its parent's.
    /// </summary>
    internal void SettleBranch(GameObject obj)
    {
        if (stale) return;
        Forget(obj);
        if (!obj.ActiveInHierarchy) return;
        var parent = obj.Parent;
        if (parent == null)
        {
            Visit(obj, 1f, true, null);
            return;
        }
        if (parent.PresenceStamp != Stamp) return; // the parent is not present: nor is anything below it
        var above = parent.PresenceNow;
        Visit(obj, above.Alpha, above.FadersAllowClicks, above.Clip);
    }

    /// <summary>A fader's alpha or interactable flag changed: settled for its branch when it can be, else the pass runs again.</summary>
    internal void FaderChanged(GameObject obj)
    {
        if (CanSettleBranch(obj)) SettleBranch(obj);
        else stale = true;
    }

    /// <summary>A button's interactable flag changed: only that object's answer changes, so it is written in place.</summary>
    internal void ButtonChanged(GameObject obj, Button button)
    {
        if (stale || obj.PresenceStamp != Stamp) return;
        var presence = obj.PresenceNow;
        if (!ReferenceEquals(presence.Button, button)) return;
        obj.SetPresence(presence with { ButtonTakesClicks = button is { Enabled: true, Interactable: true } && presence.FadersAllowClicks }, Stamp);
    }

    private static bool ListsAnything(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Button:
                case ScrollArea:
                case Image { BlocksPointer: true }:
                case Plate { BlocksPointer: true }:
                    return true;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            if (ListsAnything(children[i])) return true;
        return false;
    }

    /// <summary>The answers of a branch from the last run no longer hold (it was switched off, or is visited again).</summary>
    private static void Forget(GameObject obj)
    {
        obj.SetPresence(default, 0);
        // Children still to be built have no answers to forget.
        var children = obj.BuiltChildren;
        for (int i = 0; i < children.Count; i++) Forget(children[i]);
    }

    /// <summary>Runs the pass when something it depends on changed since its last run.</summary>
    public void Refresh()
    {
        if (stale && !running) Run();
    }

    private void Run()
    {
        running = true;
        stale = false;
        Stamp++;
        pressTakers.Clear();
        scrollAreas.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++) Visit(roots[i], 1f, true, null);
        running = false;
    }

    private void Visit(GameObject obj, float alpha, bool fadersAllow, RectF? clip)
    {
        if (!obj.ActiveInHierarchy) return;
        Button? button = null;
        ScrollArea? scroll = null;
        bool blocks = false;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case GroupFader fader:
                    alpha *= fader.Alpha;
                    if (!fader.Interactable) fadersAllow = false;
                    break;
                case Button b: button ??= b; break;
                case ScrollArea s: scroll ??= s; break;
                case Image { BlocksPointer: true }: blocks = true; break;
                case Plate { BlocksPointer: true }: blocks = true; break;
            }
        }
        // Faders only ever multiply alpha down, so nothing below an object faded out can show either.
        if (alpha < VisibleAlpha) return;

        bool takesClicks = button is { Enabled: true, Interactable: true } && fadersAllow;
        obj.SetPresence(new NodePresence(true, alpha, fadersAllow, clip, button, takesClicks), Stamp);
        if (obj.Rect is { } rect)
        {
            if (blocks || button is { Enabled: true }) pressTakers.Add(obj);
            if (scroll != null)
            {
                scrollAreas.Add(scroll);
                obj.MarkOnClipPath(Stamp);
                var viewport = rect.WorldRect;
                clip = clip is { } outer ? outer.Intersect(viewport) : viewport;
            }
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i], alpha, fadersAllow, clip);
    }
}
