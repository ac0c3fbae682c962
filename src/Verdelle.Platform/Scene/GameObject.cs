using System.Numerics;
using Verdelle.Platform.Widgets;

namespace Verdelle.Platform.Scene;

/// <summary>
/// A named node of the scene with an active flag, ordered children, a position relative to its parent and
/// a list of components. Objects created with a null scene are templates: they live outside the scene and
/// their components never receive lifecycle calls.
/// </summary>
public sealed class GameObject
{
    // Made with the first child: most objects of a scene (labels, pictures) never have one.
    private List<GameObject>? children;
    private static readonly List<GameObject> NoChildren = new(0);
    // Children not made yet: built the first time anything looks at them or the object is switched on.
    private IDeferredChildren? pendingChildren;
    private readonly List<Component> components = new();
    private bool activeSelf;
    private bool activeInHierarchy;
    private Vector2 localPosition;
    private NodePresence presence;
    private int presenceStamp;
    private int clipPathStamp;

    /// <summary>A new child of <paramref name="parent"/> (in its scene, or in its template).</summary>
    public GameObject(string name, GameObject parent, bool active = true)
        : this(name, parent.Scene, parent, active) { }

    /// <summary>A new root object of the scene.</summary>
    public GameObject(string name, SceneGraph scene, bool active = true)
        : this(name, scene, null, active) { }

    private GameObject(string name, SceneGraph? scene, GameObject? parent, bool active)
    {
        Name = name;
        Scene = scene;
        activeSelf = active;
        if (parent != null)
        {
            Parent = parent;
            parent.ChildList.Add(this);
            parent.OnChildrenChanged();
        }
        else
        {
            scene?.AddRoot(this);
        }
        activeInHierarchy = activeSelf && (Parent == null ? Scene != null : Parent.activeInHierarchy);
        MarkPresenceStale();
    }

    /// <summary>A root of a template tree, outside the scene.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, null, true);

    public string Name { get; set; }

    public SceneGraph? Scene { get; private set; }
    public bool IsTemplate => Scene == null;
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => ChildrenNow;

    private List<GameObject> ChildList
    {
        get
        {
            if (pendingChildren != null) BuildPendingChildren();
            return children ??= new List<GameObject>();
        }
    }

    // Iterated where nothing is added, so the shared empty list is never written to.
    private List<GameObject> ChildrenNow
    {
        get
        {
            if (pendingChildren != null) BuildPendingChildren();
            return children ?? NoChildren;
        }
    }

    /// <summary>The children made so far; children that wait to be built are not made by looking here.</summary>
    internal IReadOnlyList<GameObject> BuiltChildren => BuiltList;

    private List<GameObject> BuiltList => children ?? NoChildren;

    /// <summary>True while the object's children wait to be built (see <see cref="DeferChildren"/>).</summary>
    public bool HasPendingChildren => pendingChildren != null;

    /// <summary>
    /// The object's children are to be built by <paramref name="builder"/> the first time they are needed: when
    /// anything reads or adds children, looks for a child or a component below, or the object is switched on in the
    /// scene. They are built outside the scene and then placed under the object, as a template's children are, so
    /// they wake (when the object is on) in hierarchy order. Only a template root without children may defer them.
    /// </summary>
    public void DeferChildren(IDeferredChildren builder)
    {
        if (!IsTemplate || Parent != null || children is { Count: > 0 } || pendingChildren != null)
            throw new InvalidOperationException($"Only a template root without children can build them later ('{Name}').");
        pendingChildren = builder;
    }

    /// <summary>Whether an object of this name could be among the children still waiting to be built.</summary>
    internal bool MayBuildNamed(string name) => pendingChildren is { } builder && builder.MayBuild(name);

    /// <summary>Whether a component of this type (or derived from it) could be on the children still waiting to be built.</summary>
    internal bool MayBuildComponent(Type type) => pendingChildren is { } builder && builder.MayBuild(type);

    private void BuildPendingChildren()
    {
        var builder = pendingChildren!;
        pendingChildren = null;
        var holder = CreateTemplate(Name);
        builder.BuildChildren(holder);
        if (holder.children is not { Count: > 0 } made) return;
        children = new List<GameObject>(made.Count);
        foreach (var child in made)
        {
            child.Parent = this;
            children.Add(child);
            if (Scene != null) child.SetSceneRecursive(Scene);
        }
        MarkLayoutsDirty();
        if (!activeInHierarchy) return;
        // Only reached for an object switched on by other means than the activation below, which builds first.
        MarkPresenceStale();
        foreach (var child in made) child.UpdateHierarchyActivation();
    }
    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool IsDestroyed { get; private set; }

    /// <summary>Where the object stands among the scene's roots (-1 when it is not a root).</summary>
    internal int RootSlot { get; set; } = -1;

    /// <summary>The rectangle of this object, cached so layout and drawing need no lookups.</summary>
    public RectBox? Rect { get; internal set; }

    public int SiblingIndex => Parent?.ChildrenNow.IndexOf(this) ?? Scene?.RootIndex(this) ?? 0;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            MarkPresenceStaleIfClipMoves();
        }
    }

    /// <summary>
    /// World position: the parent's world position plus the anchor offset plus the local position; for a
    /// rectangle attached to its parent's edges, the pivot point of where it lies.
    /// </summary>
    public Vector2 Position
    {
        get
        {
            if (Parent == null) return localPosition;
            if (Rect?.AttachedPosition() is { } attached) return attached;
            return Parent.Position + AnchorOffset() + localPosition;
        }
        set => LocalPosition = Parent == null ? value : value - Parent.Position - AnchorOffset();
    }

    /// <summary>
    /// Whether the object is shown and may be clicked, as the presence pass decided; read by the renderer, the
    /// pointer and the script driver alike. A read after a change the pass depends on runs the pass first.
    /// </summary>
    public NodePresence Presence
    {
        get
        {
            if (Scene is not { } scene) return default;
            scene.Presence.Refresh();
            return presenceStamp == scene.Presence.Stamp ? presence : default;
        }
    }

    /// <summary>Shown: active, and not faded out (see <see cref="Presence"/>).</summary>
    public bool IsPresent => Presence.IsPresent;

    /// <summary>The run of the presence pass that last reached this object.</summary>
    internal int PresenceStamp => presenceStamp;

    /// <summary>The answer stored by that run, without running the pass.</summary>
    internal NodePresence PresenceNow => presence;

    internal void SetPresence(in NodePresence value, int stamp)
    {
        presence = value;
        presenceStamp = stamp;
    }

    /// <summary>Something the presence pass reads changed: it runs again before the next read.</summary>
    internal void MarkPresenceStale() => Scene?.Presence.MarkStale();

    /// <summary>
    /// The object moved or its rectangle changed. That matters to the presence pass only on the way down to a
    /// scroll area, whose viewport clips what is inside it; a flying leaf or a growing label leaves it as it is.
    /// </summary>
    internal void MarkPresenceStaleIfClipMoves()
    {
        if (Scene is { } scene && clipPathStamp == scene.Presence.Stamp) scene.Presence.MarkStale();
    }

    /// <summary>Marks the object and those above it as lying on the way to a scroll area in this run of the pass.</summary>
    internal void MarkOnClipPath(int stamp)
    {
        for (var o = this; o != null && o.clipPathStamp != stamp; o = o.Parent) o.clipPathStamp = stamp;
    }

    internal Vector2 AnchorOffset()
    {
        if (Parent?.Rect is not { } parentRect || Rect?.Anchor is not { } anchor) return Vector2.Zero;
        return (anchor - parentRect.Pivot) * parentRect.EffectiveSize;
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        var pass = Scene?.Presence;
        bool settleHere = pass != null && pass.CanSettleBranch(this);
        if (!settleHere) MarkPresenceStale();
        UpdateHierarchyActivation();
        if (settleHere) pass!.SettleBranch(this);
        Parent?.OnChildrenChanged();
    }

    /// <summary>Moves the object under a new parent (null: a root), as its last child.</summary>
    public void SetParent(GameObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == Parent) { MoveToLast(); return; }
        if (newParent != null && (newParent == this || newParent.IsDescendantOf(this)))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{newParent.Name}'.");
        var world = Position;
        var oldParent = Parent;
        MarkPresenceStale();
        if (oldParent != null) oldParent.ChildrenNow.Remove(this); else Scene?.RemoveRoot(this);
        Parent = newParent;
        if (newParent != null)
        {
            if (newParent.Scene != Scene) MoveToScene(newParent.Scene);
            newParent.ChildList.Add(this);
        }
        else
        {
            Scene?.AddRoot(this);
        }
        if (worldPositionStays) Position = world;
        MarkPresenceStale();
        oldParent?.OnChildrenChanged();
        newParent?.OnChildrenChanged();
        UpdateHierarchyActivation();
    }

    private void MoveToLast()
    {
        if (Parent == null) return;
        Parent.ChildList.Remove(this);
        Parent.ChildList.Add(this);
        MarkPresenceStale();
        Parent.OnChildrenChanged();
    }

    private void MoveToScene(SceneGraph? scene)
    {
        Scene = scene;
        foreach (var child in BuiltList) child.MoveToScene(scene);
    }

    public bool IsDescendantOf(GameObject other)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>The direct child with this name, active or not.</summary>
    public GameObject? Find(string childName)
    {
        foreach (var child in ChildrenNow)
            if (child.Name == childName) return child;
        return null;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        // Children that wait to be built are built only when one of them could carry such a component.
        if (pendingChildren != null && !pendingChildren.MayBuild(typeof(T))) return null;
        foreach (var child in ChildrenNow)
        {
            if (!includeInactive && !child.activeSelf) continue;
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.GameObject != null) throw new InvalidOperationException("Component already attached.");
        component.GameObject = this;
        components.Add(component);
        if (component is RectBox rect) Rect = rect;
        MarkPresenceStale();
        if (activeInHierarchy && Scene != null) Scene.Lifecycle.Activate(component);
        return component;
    }

    /// <summary>Destroys the object and its children: components are disabled and destroyed, routines end.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        MarkPresenceStale();
        if (activeInHierarchy)
        {
            activeSelf = false;
            UpdateHierarchyActivation();
        }
        MarkDestroyed();
        var parent = Parent;
        if (parent != null) { parent.ChildrenNow.Remove(this); parent.OnChildrenChanged(); }
        else Scene?.RemoveRoot(this);
        Parent = null;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var c in components)
        {
            if (c.destroyed) continue;
            c.destroyed = true;
            if (c.awoken && Scene != null) c.RunOnDestroy();
            c.UnbindAll();
        }
        foreach (var child in BuiltList) child.MarkDestroyed();
    }

    internal void RefreshComponentState(Component component)
    {
        if (Scene == null || IsDestroyed) return;
        MarkPresenceStale();
        Scene.Lifecycle.Refresh(component, activeInHierarchy);
    }

    private void UpdateHierarchyActivation()
    {
        bool parentActive = Parent == null ? Scene != null : Parent.activeInHierarchy;
        bool now = activeSelf && parentActive && !IsDestroyed;
        if (now == activeInHierarchy) return;
        // Children that wait are built before anything wakes, so the tree wakes in hierarchy order.
        if (now && pendingChildren != null) BuildPendingChildren();
        activeInHierarchy = now;
        if (Scene != null)
        {
            foreach (var c in components) Scene.Lifecycle.Refresh(c, now);
        }
        foreach (var child in BuiltList) child.UpdateHierarchyActivation();
    }

    /// <summary>Called when children are added, removed, reordered or (de)activated, so layouts rearrange.</summary>
    internal void OnChildrenChanged() => MarkLayoutsDirty();

    /// <summary>Marks the object's own layout groups: what they arrange, or the rectangle they arrange in, changed.</summary>
    internal void MarkLayoutsDirty()
    {
        foreach (var c in components)
            if (c is LayoutGroup layout) layout.MarkDirty();
    }

    internal void AttachToScene(SceneGraph scene, GameObject? parent)
    {
        Scene = scene;
        foreach (var child in BuiltList) child.SetSceneRecursive(scene);
        if (parent != null) { Parent = parent; parent.ChildList.Add(this); parent.OnChildrenChanged(); }
        else scene.AddRoot(this);
        // A tree that arrives switched off (a reward icon for a pool) shows nothing yet; one that lists nothing is settled alone.
        var pass = scene.Presence;
        bool settleHere = !activeSelf || pass.CanSettleBranch(this);
        if (!settleHere) MarkPresenceStale();
        // The tree was built outside the scene, so every activeInHierarchy in it is false; this wakes it where it now stands.
        UpdateHierarchyActivation();
        if (settleHere) pass.SettleBranch(this);
    }

    private void SetSceneRecursive(SceneGraph scene)
    {
        Scene = scene;
        foreach (var child in BuiltList) child.SetSceneRecursive(scene);
    }


    public override string ToString() => Name;
}

/// <summary>Builds an object's children when they are first needed (see <see cref="GameObject.DeferChildren"/>).</summary>
public interface IDeferredChildren
{
    /// <summary>Builds the children under <paramref name="holder"/>, a template root that hands them over to the object.</summary>
    void BuildChildren(GameObject holder);

    /// <summary>Whether an object of this name would be built (at any depth), so a search by name can pass the rest by.</summary>
    bool MayBuild(string name);

    /// <summary>Whether a component of this type, or of a type derived from it, would be built, so a search by type can pass the rest by.</summary>
    bool MayBuild(Type componentType);
}
