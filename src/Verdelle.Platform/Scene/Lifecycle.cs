namespace Verdelle.Platform.Scene;

/// <summary>
/// Keeps the component lists the frame loop walks and applies the lifecycle rules:
/// Awake then OnEnable on first activation, OnEnable/OnDisable on later changes, Start at the beginning of the
/// first frame after activation, Update every frame while active.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Component> updating = new();
    private readonly List<Component> fixedUpdating = new();
    private readonly List<Component> awoken = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<Component> startsNow = new();
    private int registrations;
    private int deadEntries;

    public IReadOnlyList<Component> Awoken => awoken;

    public void Activate(Component c) => Refresh(c, c.GameObject.ActiveInHierarchy);

    public void Refresh(Component c, bool objectActive)
    {
        if (c.destroyed) return;
        bool shouldBeLive = objectActive && c.Enabled;
        if (!c.awoken)
        {
            if (!objectActive) return;
            c.awoken = true;
            c.registrationOrder = registrations++;
            awoken.Add(c);
            if (HookCache.Overrides(c.GetType(), "Update")) updating.Add(c);
            if (HookCache.Overrides(c.GetType(), "FixedUpdate")) fixedUpdating.Add(c);
            c.RunAwake();
            if (c.destroyed || !c.GameObject.ActiveInHierarchy || !c.Enabled) return;
            shouldBeLive = true;
        }
        if (shouldBeLive == c.isLive) return;
        c.isLive = shouldBeLive;
        if (shouldBeLive)
        {
            if (!c.started && !c.startQueued)
            {
                c.startQueued = true;
                pendingStarts.Add(c);
            }
            c.RunOnEnable();
        }
        else
        {
            c.RunOnDisable();
        }
    }

    /// <summary>Start for every component that became active since the last frame, in activation order.</summary>
    public void RunStarts()
    {
        if (pendingStarts.Count == 0) return;
        startsNow.AddRange(pendingStarts);
        pendingStarts.Clear();
        foreach (var c in startsNow)
        {
            c.startQueued = false;
            if (c.started || c.destroyed) continue;
            if (!c.isLive) continue; // it will start when it is next active
            c.started = true;
            c.RunStart();
        }
        startsNow.Clear();
    }

    public void RunUpdates()
    {
        // Components added during the loop are picked up (the count is read each turn).
        for (int i = 0; i < updating.Count; i++)
        {
            var c = updating[i];
            if (c.isLive && c.started) c.RunUpdate();
            else if (c.destroyed) deadEntries++;
        }
        if (deadEntries > 64) Compact();
    }

    public void RunFixedUpdates()
    {
        for (int i = 0; i < fixedUpdating.Count; i++)
        {
            var c = fixedUpdating[i];
            if (c.isLive && c.started) c.RunFixedUpdate();
        }
    }


    private void Compact()
    {
        updating.RemoveAll(c => c.destroyed);
        fixedUpdating.RemoveAll(c => c.destroyed);
        awoken.RemoveAll(c => c.destroyed);
        deadEntries = 0;
    }
}
