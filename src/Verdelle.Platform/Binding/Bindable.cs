using Verdelle.Platform.Scene;

namespace Verdelle.Platform.Binding;

/// <summary>One component's binding to one value; the component keeps it, so unbinding costs no search of the value's bindings.</summary>
internal interface IBinding
{
    /// <summary>The value bound to.</summary>
    object Source { get; }

    bool Live { get; }

    /// <summary>The owner's next binding to the same value, if it has more than one.</summary>
    IBinding? Next { get; set; }

    /// <summary>Ends the binding: the value stops telling it, and drops it at its next tidy-up.</summary>
    void End();
}

/// <summary>
/// A value that tells the components bound to it when it changes: setting the value it already holds tells no
/// one, so one change refreshes each view once. Views are told in the order they bound. A binding belongs to a
/// component and ends when the component unbinds or its object is destroyed; ending one costs the same however
/// many views are bound, and binding again with the same handler reuses the first binding, so telling the views,
/// unbinding and binding again allocate nothing.
/// </summary>
public sealed class Bindable<T>
{
    private Slot[] slots = [];
    private int slotCount;
    private int live;
    private int notifying;
    private T value;
    private readonly Action? onSet;

    /// <param name="initial">The value to start with.</param>
    /// <param name="onSet">Told first whenever the value changes, before any view (the owner's own bookkeeping).</param>
    public Bindable(T initial = default!, Action? onSet = null)
    {
        value = initial;
        this.onSet = onSet;
    }

    public T Value
    {
        get => value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(this.value, value)) return;
            this.value = value;
            onSet?.Invoke();
            Notify();
        }
    }

    /// <summary>The number of live bindings.</summary>
    public int BindingCount => live;

    /// <summary>Calls <paramref name="onChange"/> with every new value (and once now, when asked) until <paramref name="owner"/> unbinds or is destroyed.</summary>
    public void BindValueChanged(Component owner, Action<T> onChange, bool runOnceImmediately = false)
    {
        var binding = EndedBindingOf(owner, onChange);
        if (binding == null)
        {
            binding = new Binding(this, owner, onChange);
            owner.AddBinding(binding);
        }
        binding.Start();
        Append(binding);
        if (runOnceImmediately) onChange(value);
    }

    /// <summary>Ends every binding of this owner to this value.</summary>
    public void Unbind(Component owner) => owner.EndBindings(this);

    private Binding? EndedBindingOf(Component owner, Action<T> onChange)
    {
        for (var b = owner.FirstBindingTo(this); b != null; b = b.Next)
            if (b is Binding { Live: false } ended && ended.OnChange == onChange) return ended;
        return null;
    }

    private void Append(Binding binding)
    {
        if (slotCount == slots.Length)
        {
            // Ended bindings are dropped before the array grows, so binding and unbinding in turn keeps its size.
            if (notifying == 0 && slotCount > live) Compact();
            if (slotCount == slots.Length) Array.Resize(ref slots, Math.Max(4, slots.Length * 2));
        }
        slots[slotCount++] = new Slot(binding, binding.Generation);
        live++;
    }

    private void Notify()
    {
        notifying++;
        try
        {
            var current = value;
            // A view bound while the others are told hears the next change; one that unbinds is not told any more.
            int count = slotCount;
            for (int i = 0; i < count; i++)
            {
                var slot = slots[i];
                var binding = slot.Binding;
                if (binding.Generation == slot.Generation && binding.Live && !binding.Owner.IsDestroyed) binding.OnChange(current);
            }
        }
        finally
        {
            notifying--;
        }
        if (notifying == 0 && slotCount > 2 * live + 16) Compact();
    }

    /// <summary>Drops the slots of ended bindings, keeping the order of the others.</summary>
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < slotCount; i++)
        {
            var slot = slots[i];
            if (slot.Binding.Generation == slot.Generation && slot.Binding.Live) slots[kept++] = slot;
        }
        Array.Clear(slots, kept, slotCount - kept);
        slotCount = kept;
    }

    public override string ToString() => value?.ToString() ?? "";

    private readonly record struct Slot(Binding Binding, int Generation);

    private sealed class Binding(Bindable<T> source, Component owner, Action<T> onChange) : IBinding
    {
        public Bindable<T> Source { get; } = source;
        object IBinding.Source => Source;
        public Component Owner { get; } = owner;
        public Action<T> OnChange { get; } = onChange;

        /// <summary>Rises with each end, so a slot left from an earlier binding is told apart from the live one.</summary>
        public int Generation { get; private set; }

        public bool Live { get; private set; }

        public IBinding? Next { get; set; }

        public void Start() => Live = true;

        public void End()
        {
            if (!Live) return;
            Live = false;
            Generation++;
            Source.live--;
        }
    }
}
