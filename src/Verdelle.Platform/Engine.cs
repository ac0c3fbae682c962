using Verdelle.Platform.Input;
using Verdelle.Platform.Physics;
using Verdelle.Platform.Resources;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Platform.Timing;
using Verdelle.Platform.Widgets;

namespace Verdelle.Platform;

/// <summary>
/// One running world: the scene, frame time, routines, physics, keys and the services its components use.
/// Components reach their engine through the object they sit on; several engines can run side by side.
/// </summary>
public sealed class Engine
{
    // Only the few members that the game's design makes static read this; everything else goes through its object.
    private static readonly AsyncLocal<Engine?> ambient = new();

    private readonly List<Action> mainThreadQueue = new();
    private readonly List<Action> mainThreadNow = new();
    private readonly Dictionary<Type, object> dependencies = new();
    private NoVideoService? noVideo;
    private SilentSoundService? silence;

    public Engine(EngineServices? services = null)
    {
        Services = services ?? EngineServices.InMemory();
        Clock = new GameClock();
        Scene = new SceneGraph(this);
        Routines = new RoutineScheduler(Clock);
        Physics = new PhysicsWorld();
        Layout = new LayoutPass(Services.Log);
        Keyboard = new Keyboard(Clock);
        Pointer = new PointerActivity();
        Enter();
    }

    /// <summary>
    /// The engine that this flow of control last created, stepped or entered (each thread and async flow has its
    /// own), or null. For members that must be static by design; components use their object's engine.
    /// </summary>
    public static Engine? Ambient => ambient.Value;

    /// <summary>Makes this the <see cref="Ambient"/> engine of the calling flow.</summary>
    public void Enter()
    {
        if (!ReferenceEquals(ambient.Value, this)) ambient.Value = this;
    }

    public EngineServices Services { get; }
    public GameClock Clock { get; }
    public SceneGraph Scene { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public LayoutPass Layout { get; }
    public Keyboard Keyboard { get; }

    /// <summary>What the pointer did that the game may answer, whichever host routed it.</summary>
    public PointerActivity Pointer { get; }

    /// <summary>The rewarded-video service: the one the services name, else one that never has a video.</summary>
    public IRewardedVideoService Video => Services.Video ?? (noVideo ??= new NoVideoService(this));

    /// <summary>The sound service: the one the services name, else one that plays nothing.</summary>
    public ISoundService Sound => Services.Sound ?? (silence ??= new SilentSoundService());

    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>Adds an object that the engine's components share (one per type), e.g. the game's session.</summary>
    public void Provide<T>(T value) where T : class => dependencies[typeof(T)] = value;

    /// <summary>The shared object of this type, made by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<Engine, T> create) where T : class
    {
        if (dependencies.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = create(this);
        dependencies[typeof(T)] = made;
        return made;
    }

    public T? TryGet<T>() where T : class => dependencies.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Queues an action for the main thread; it runs at the beginning of the next frame.</summary>
    public void Post(Action action)
    {
        lock (mainThreadQueue) mainThreadQueue.Add(action);
    }

    /// <summary>Asks the application to quit at the end of this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// One frame: time, queued main-thread work, Start, fixed physics steps, Update, due routines and delayed
    /// calls, layout, the presence pass (when anything it reads changed), the preference store's write, and the
    /// quit if one was asked for.
    /// </summary>
    public void Step(float deltaTime)
    {
        if (HasQuit) return;
        Enter();
        if (Clock.MaxDeltaTime > 0 && deltaTime > Clock.MaxDeltaTime) deltaTime = Clock.MaxDeltaTime;
        Clock.DeltaTime = deltaTime;
        Clock.TimeSinceStart += deltaTime;
        Clock.FrameCount++;

        RunMainThreadQueue();
        Scene.Lifecycle.RunStarts();
        Physics.Advance(deltaTime, Scene.Lifecycle);
        Scene.Lifecycle.RunUpdates();
        Routines.RunDue();
        Layout.Run(Scene);
        Scene.Presence.Refresh();
        Services.Preferences.FlushIfDirty();
        if (QuitRequested) Quit();
    }

    /// <summary>The pause hook of every component; the game itself does nothing on pause.</summary>
    public void Pause(bool paused)
    {
        Enter();
        foreach (var c in Scene.Lifecycle.Awoken.ToArray())
        {
            if (c.destroyed) continue;
            try { c.RunOnApplicationPause(paused); }
            catch (Exception e) { Services.Log.Error($"Pause hook of {c.GetType().Name} failed: {e.Message}"); }
        }
    }

    /// <summary>Runs the quit hook on every component, writes the store, and stops stepping.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        Enter();
        QuitRequested = true;
        foreach (var c in Scene.Lifecycle.Awoken.ToArray())
        {
            if (c.destroyed) continue;
            try { c.RunOnApplicationQuit(); }
            catch (Exception e) { Services.Log.Error($"Quit hook of {c.GetType().Name} failed: {e.Message}"); }
        }
        Services.Preferences.Flush();
        HasQuit = true;
    }

    private void RunMainThreadQueue()
    {
        lock (mainThreadQueue)
        {
            if (mainThreadQueue.Count == 0) return;
            mainThreadNow.AddRange(mainThreadQueue);
            mainThreadQueue.Clear();
        }
        foreach (var action in mainThreadNow) action();
        mainThreadNow.Clear();
    }
}
