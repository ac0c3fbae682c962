using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Binding;

/// <summary>Something a component is bound to; the component unbinds from it when it is destroyed.</summary>
internal interface IBindingSource
{
    void Unbind(Component owner);
}

/// <summary>
/// A value that tells the components bound to it when it changes: setting the value it already holds tells no
/// one, so one change refreshes each view once. A binding belongs to a component and ends when the component's
/// object is destroyed. Telling the views allocates nothing.
/// </summary>
public sealed class Bindable<T> : IBindingSource
{
    private readonly List<(Component Owner, Action<T> OnChange)> bindings = new();
    private (Component Owner, Action<T> OnChange)[] calling = [];
    private bool callingStale = true;
    private T value;

    public Bindable(T initial = default!) => value = initial;

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value)) return;
            this.value = value;
            Notify();
        }
    }

    /// <summary>The number of live bindings.</summary>
    public int BindingCount => bindings.Count;

    /// <summary>Calls <paramref name="onChange"/> with every new value (and once now, when asked) until <paramref name="owner"/> is destroyed.</summary>
    public void BindValueChanged(Component owner, Action<T> onChange, bool runOnceImmediately = false)
    {
        bindings.Add((owner, onChange));
        callingStale = true;
        owner.AddBindingSource(this);
        if (runOnceImmediately) onChange(value);
    }

    /// <summary>Ends every binding of this owner.</summary>
    public void Unbind(Component owner)
    {
        if (bindings.RemoveAll(b => ReferenceEquals(b.Owner, owner)) > 0) callingStale = true;
    }

    private void Notify()
    {
        // The array is rebuilt only after the bindings changed, so a handler may bind or unbind safely.
        if (callingStale)
        {
            calling = bindings.ToArray();
            callingStale = false;
        }
        var now = calling;
        var current = value;
        for (int i = 0; i < now.Length; i++)
        {
            if (!now[i].Owner.IsDestroyed) now[i].OnChange(current);
        }
    }

    public override string ToString() => value?.ToString() ?? "";
}
