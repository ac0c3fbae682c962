using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Widgets;

/// <summary>The listeners of a button, called in the order they were added.</summary>
public sealed class ClickEvent
{
    private readonly List<Action> listeners = new();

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
}
