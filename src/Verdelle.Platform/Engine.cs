using Verdelle.Platform.Physics;
using Verdelle.Platform.Resources;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Platform.Storage;
using Verdelle.Platform.Timing;
using Verdelle.Platform.Widgets;

namespace Verdelle.Platform;

/// <summary>
/// One running world: the scene, frame time, routines, physics and the services components use.
/// There is one current engine per process (the game's state is static by design); hosts create it,
/// step it frame by frame, and tests replace it with a fresh one.
/// </summary>
public sealed class Engine
{
    private static Engine? current;
    private readonly List<Action> mainThreadQueue = new();
    private readonly List<Action> mainThreadNow = new();

    public Engine(EngineServices? services = null)
    {
        Services = services ?? EngineServices.InMemory();
        Clock = new GameClock();
        Scene = new SceneGraph(this);
        Routines = new RoutineScheduler(Clock);
        Physics = new PhysicsWorld();
        Layout = new LayoutPass(Services.Log);
    }

    /// <summary>The engine components talk to. Set by <see cref="MakeCurrent"/>.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    public static bool HasCurrent => current != null;

    public EngineServices Services { get; }
    public GameClock Clock { get; }
    public SceneGraph Scene { get; }
    public RoutineScheduler Routines { get; }
    public PhysicsWorld Physics { get; }
    public LayoutPass Layout { get; }

    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }

    public Engine MakeCurrent()
    {
        current = this;
        return this;
    }

    /// <summary>Drops the current engine (tests start from a clean one).</summary>
    public static void ClearCurrent() => current = null;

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
