using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>The listeners of a button; a copy of a template keeps them, bound to the copy's components.</summary>
public sealed class ClickEvent : IRemappable
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // A listener may add or remove listeners; call the ones present when the click happened.
        int count = listeners.Count;
        if (count == 1) { listeners[0](); return; }
        var snapshot = listeners.ToArray();
        foreach (var l in snapshot) l();
    }

    public object CloneRemapped(Func<object?, object?> remap)
    {
        var copy = new ClickEvent();
        foreach (var l in listeners) copy.listeners.Add((Action)ObjectCloner.RemapDelegate(l, remap));
        return copy;
    }
}
