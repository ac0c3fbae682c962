using Verdelle.Platform.Widgets;

namespace Verdelle.Platform.Scene;

/// <summary>The scene: ordered root objects, the component lifecycle, and queries by name and kind.</summary>
public sealed class SceneGraph
{
    private readonly List<GameObject> roots = new();
    private int rootHoles;
    private readonly Dictionary<string, DrawLayer> layersByName = new(StringComparer.Ordinal);

    internal SceneGraph(Engine engine)
    {
        Engine = engine;
        Lifecycle = new Lifecycle();
        Presence = new PresencePass(this);
    }

    /// <summary>What is shown and clickable; see <see cref="GameObject.Presence"/>.</summary>
    public PresencePass Presence { get; }

    /// <summary>The engine this scene belongs to.</summary>
    public Engine Engine { get; }

    internal Lifecycle Lifecycle { get; }

    public IReadOnlyList<GameObject> Roots
    {
        get
        {
            if (rootHoles > 0) CloseRootHoles();
            return roots;
        }
    }

    /// <summary>
    /// Adds a tree built outside the scene (see <see cref="GameObject.CreateTemplate"/>) under the parent (null: as a
    /// root); it wakes where it now stands, after it was built whole.
    /// </summary>
    public void Add(GameObject tree, GameObject? parent = null)
    {
        if (!tree.IsTemplate || tree.Parent != null) throw new InvalidOperationException($"'{tree.Name}' is not a tree built outside the scene.");
        if (parent != null && parent.Scene != this) throw new InvalidOperationException($"'{parent.Name}' is not in this scene.");
        tree.AttachToScene(this, parent);
    }

    internal void AddRoot(GameObject obj)
    {
        obj.RootSlot = roots.Count;
        roots.Add(obj);
    }

    // A removed root leaves a hole, closed up before the roots are next read: tens of thousands of entries made as
    // roots and moved into their lists one by one cost one pass, not a search and a shift each.
    internal void RemoveRoot(GameObject obj)
    {
        int slot = obj.RootSlot;
        if (slot < 0 || slot >= roots.Count || !ReferenceEquals(roots[slot], obj)) return;
        roots[slot] = null!;
        obj.RootSlot = -1;
        rootHoles++;
    }

    internal int RootIndex(GameObject obj)
    {
        if (rootHoles > 0) CloseRootHoles();
        return obj.RootSlot;
    }

    private void CloseRootHoles()
    {
        int kept = 0;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root == null) continue;
            root.RootSlot = kept;
            roots[kept++] = root;
        }
        roots.RemoveRange(kept, roots.Count - kept);
        rootHoles = 0;
    }

    /// <summary>Every object, active or not, in hierarchy order (depth first, children in order).</summary>
    public IEnumerable<GameObject> AllObjects() => Walk(activeOnly: false, mayHoldWanted: null);

    /// <summary>
    /// The objects active in the hierarchy, in hierarchy order. Nothing below an object that is off is on, so its
    /// branch is passed by (and children that wait to be built stay unbuilt).
    /// </summary>
    public IEnumerable<GameObject> ActiveObjects() => Walk(activeOnly: true, mayHoldWanted: null);

    /// <summary>
    /// Depth first, children in order. With <paramref name="activeOnly"/> an object that is off is passed by with its
    /// branch. Children that wait to be built are built (and walked) only when <paramref name="mayHoldWanted"/> says
    /// what is looked for could be among them; without it they are always built.
    /// </summary>
    private IEnumerable<GameObject> Walk(bool activeOnly, Func<GameObject, bool>? mayHoldWanted)
    {
        var stack = new Stack<GameObject>();
        var top = Roots;
        for (int i = top.Count - 1; i >= 0; i--) stack.Push(top[i]);
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (activeOnly && !obj.ActiveInHierarchy) continue;
            yield return obj;
            if (mayHoldWanted != null && obj.HasPendingChildren && !mayHoldWanted(obj)) continue;
            for (int i = obj.Children.Count - 1; i >= 0; i--) stack.Push(obj.Children[i]);
        }
    }

    /// <summary>The first object with this name that is active in the hierarchy.</summary>
    public GameObject? FindActive(string name)
    {
        foreach (var obj in ActiveObjects())
            if (obj.Name == name) return obj;
        return null;
    }

    /// <summary>
    /// The drawing layer on the first object with this name, active or not; the one found is kept for the next
    /// question while it stays in the scene under that name.
    /// </summary>
    internal DrawLayer? FindLayer(string name)
    {
        if (layersByName.TryGetValue(name, out var known) && known.GameObject is { IsDestroyed: false } holder
            && holder.Scene == this && holder.Name == name)
            return known;
        var found = FindAny(name)?.GetComponent<DrawLayer>();
        if (found != null) layersByName[name] = found;
        else layersByName.Remove(name);
        return found;
    }

    /// <summary>The first object with this name, active or inactive.</summary>
    public GameObject? FindAny(string name)
    {
        foreach (var obj in Walk(activeOnly: false, o => o.MayBuildNamed(name)))
            if (obj.Name == name) return obj;
        return null;
    }

    /// <summary>Every object with this name that is not active in the hierarchy.</summary>
    public List<GameObject> FindInactive(string name)
    {
        var found = new List<GameObject>();
        foreach (var obj in AllObjects())
            if (!obj.ActiveInHierarchy && obj.Name == name) found.Add(obj);
        return found;
    }

    /// <summary>Every component of a kind, on active and inactive objects alike, in hierarchy order.</summary>
    public List<T> FindAll<T>(bool includeInactive = true) where T : class
    {
        var found = new List<T>();
        var objects = includeInactive ? Walk(activeOnly: false, o => o.MayBuildComponent(typeof(T))) : ActiveObjects();
        foreach (var obj in objects) AddComponentsOf(obj, found);
        return found;
    }

    private static void AddComponentsOf<T>(GameObject obj, List<T> found) where T : class
    {
        foreach (var c in obj.Components)
            if (c is T t) found.Add(t);
    }

    public T? FindFirst<T>() where T : class
    {
        foreach (var obj in ActiveObjects())
        {
            var c = obj.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }
}
