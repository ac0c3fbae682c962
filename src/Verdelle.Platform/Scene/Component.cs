using Verdelle.Platform.Binding;
using Verdelle.Platform.Input;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Platform.Timing;

namespace Verdelle.Platform.Scene;

/// <summary>
/// A behaviour attached to a scene object. The engine calls in only through the lifecycle hooks:
/// Awake and OnEnable on first activation, OnEnable/OnDisable on later changes, Start once before the
/// first Update, Update every frame while active, and the quit and pause hooks.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    internal bool awoken;
    internal bool started;
    internal bool startQueued;
    internal bool isLive;          // OnEnable has run and OnDisable has not
    internal bool destroyed;
    internal int registrationOrder = -1;
    private List<IBinding>? bindings;
    // Made once a component holds many bindings (a badge bound to every venture), so finding one stays quick.
    private Dictionary<object, IBinding>? firstBindingBySource;
    private const int BindingsSearchedInTurn = 8;

    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>The object this component sits on (lower-case alias used throughout the game code).</summary>
    public GameObject gameObject => GameObject;

    /// <summary>Enabling a component on an active object runs OnEnable, disabling it runs OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject?.RefreshComponentState(this);
        }
    }

    public bool IsActiveAndEnabled => isLive;

    /// <summary>True once the component's object was destroyed.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>The engine of the scene this component's object lives in.</summary>
    public Engine Engine => GameObject?.Scene?.Engine
        ?? throw new InvalidOperationException($"'{GetType().Name}' is not on an object in a scene.");

    // The engine's services, as components use them.
    protected LogHub Log => Engine.Services.Log;
    protected IPreferenceStore Prefs => Engine.Services.Preferences;
    protected GameClock Time => Engine.Clock;
    protected IWallClock WallClock => Engine.Services.WallClock;
    protected RandomServices Rng => Engine.Services.Random;
    protected Keyboard Keyboard => Engine.Keyboard;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnApplicationPause(bool paused) { }


    /// <summary>
    /// The component's first binding to a value, live or ended (the others follow through <see cref="IBinding.Next"/>);
    /// an ended one is taken up again when the component binds anew.
    /// </summary>
    internal IBinding? FirstBindingTo(object source)
    {
        if (firstBindingBySource != null) return firstBindingBySource.GetValueOrDefault(source);
        if (bindings == null) return null;
        for (int i = 0; i < bindings.Count; i++)
            if (ReferenceEquals(bindings[i].Source, source)) return bindings[i];
        return null;
    }

    internal void AddBinding(IBinding binding)
    {
        var first = FirstBindingTo(binding.Source);
        if (first != null)
        {
            var last = first;
            while (last.Next != null) last = last.Next;
            last.Next = binding;
        }
        else if (firstBindingBySource != null)
        {
            firstBindingBySource[binding.Source] = binding;
        }
        (bindings ??= new List<IBinding>()).Add(binding);
        if (firstBindingBySource == null && bindings.Count > BindingsSearchedInTurn)
        {
            firstBindingBySource = new Dictionary<object, IBinding>(ReferenceEqualityComparer.Instance);
            foreach (var b in bindings) firstBindingBySource.TryAdd(b.Source, b);
        }
    }

    /// <summary>Ends the component's live bindings to one value.</summary>
    internal void EndBindings(object source)
    {
        for (var b = FirstBindingTo(source); b != null; b = b.Next)
            if (b.Live) b.End();
    }

    /// <summary>Ends the component's bindings; called when its object is destroyed.</summary>
    internal void UnbindAll()
    {
        if (bindings == null) return;
        foreach (var binding in bindings) binding.End();
        bindings = null;
        firstBindingBySource = null;
    }

    // The engine calls the hooks only through these.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnApplicationQuit() => OnApplicationQuit();
    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);

    /// <summary>Runs the routine's first pass now, up to its first wait; later passes follow the waits.</summary>
    public Routine StartCoroutine(IEnumerator<Wait> routine) => Engine.Routines.Start(this, routine);

    /// <summary>Calls the named parameterless method of this component after the given game seconds.</summary>
    public void Invoke(string methodName, float seconds) => Engine.Routines.Invoke(this, methodName, seconds);
}
