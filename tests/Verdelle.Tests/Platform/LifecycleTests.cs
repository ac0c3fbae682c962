/*
 * Pins down the order in which component hooks run, and when coroutines and delayed calls resume.
 * Recorder writes each hook into one static list, with the frame number for Start and Update, and
 * the tests compare that list with the exact sequence expected. Ticker and Bell keep their own
 * lists of frame numbers instead. Frames are counted from 1 and last 1/60 s, so a delay turns into
 * a number of frames: 0.1 s is 6.
 */
using Verdelle.Platform.Scene;
using Verdelle.Platform.Timing;

namespace Verdelle.Tests.Platform;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld world = new();

    /// <summary>
    /// The list is static and outlives the test instance, so each test has to start by emptying it.
    /// </summary>
    public LifecycleTests() => Recorder.Calls.Clear();

    public void Dispose() => world.Dispose();

    private sealed class Recorder : Component
    {
        public static readonly List<string> Calls = new();
        /// <summary>
        /// Read by the Tag initializer while a Recorder is being constructed, which is the one
        /// moment early enough for a component whose Awake runs inside AddComponent.
        /// </summary>
        public static string NextTag = "";
        public string Tag = NextTag;
        protected override void Awake() => Calls.Add(Tag + ".Awake");
        protected override void OnEnable() => Calls.Add(Tag + ".OnEnable");
        protected override void Start() => Calls.Add(Tag + ".Start@" + Time.FrameCount);
        protected override void Update() => Calls.Add(Tag + ".Update@" + Time.FrameCount);
        protected override void OnDisable() => Calls.Add(Tag + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(Tag + ".OnDestroy");
        protected override void OnApplicationQuit() => Calls.Add(Tag + ".Quit");
        protected override void OnApplicationPause(bool paused) => Calls.Add(Tag + ".Pause=" + paused);
    }

    /// <summary>Adds a recorder whose tag is set before its Awake (an active object wakes it at once).</summary>
    private static Recorder AddRecorder(GameObject obj, string tag)
    {
        Recorder.NextTag = tag;
        return obj.AddComponent<Recorder>();
    }

    /// <summary>
    /// Builds children on demand and counts how often that happens. The two MayBuild answers let a
    /// search rule this holder out without building anything.
    /// </summary>
    private sealed class LaterChildren(Action<GameObject> build, params string[] names) : IDeferredChildren
    {
        public int Builds;

        public void BuildChildren(GameObject holder)
        {
            Builds++;
            build(holder);
        }

        public bool MayBuild(string name) => names.Contains(name);

        /// <summary>
        /// True for Recorder and its base types, so a search for Component could be met here, while
        /// one for Spawner could not.
        /// </summary>
        public bool MayBuild(Type componentType) => componentType.IsAssignableFrom(typeof(Recorder));
    }

    [Fact]
    public void ChildrenBuiltWhenFirstNeededWakeInTheOrderTheyWouldHaveHadBuiltAtOnce()
    {
        // Makes A with B below it, then C beside A, so that the wake order has to go down a branch
        // before going on to the next sibling.
        static void Children(GameObject card, string tag)
        {
            var a = new GameObject("A", card);
            AddRecorder(a, tag + "A");
            AddRecorder(new GameObject("B", a), tag + "B");
            AddRecorder(new GameObject("C", card), tag + "C");
        }
        // The list is inactive, so adding both cards to it wakes nothing yet.
        var list = new GameObject("List", world.Scene, active: false);
        var atOnce = GameObject.CreateTemplate("AtOnce");
        AddRecorder(atOnce, "e");
        Children(atOnce, "e");
        var later = GameObject.CreateTemplate("Later");
        AddRecorder(later, "l");
        var builder = new LaterChildren(card => Children(card, "l"), "A", "B", "C");
        later.DeferChildren(builder);
        world.Scene.Add(atOnce, list);
        world.Scene.Add(later, list);

        // Searches for what the card cannot hold pass it by.
        Assert.Null(world.Scene.FindAny("Missing"));
        Assert.Null(later.GetComponentInChildren<Spawner>());
        Assert.Equal(0, builder.Builds);

        list.SetActive(true);
        Assert.Equal(1, builder.Builds);
        // Tags start with e for the card built at once and l for the deferred one. Cutting off
        // that letter leaves two sequences that can be compared directly.
        var early = Recorder.Calls.Where(c => c[0] == 'e').Select(c => c[1..]).ToList();
        // Four recorders, on the card and on A, B and C, with Awake and OnEnable each.
        Assert.Equal(8, early.Count);
        Assert.Equal(early, Recorder.Calls.Where(c => c[0] == 'l').Select(c => c[1..]));
        Assert.Equal(new[] { "A", "C" }, later.Children.Select(c => c.Name));
        Assert.Same(later, later.Find("A")!.Parent);
        // Reading Children and calling Find after the build must not build a second time.
        Assert.Equal(1, builder.Builds);
    }

    [Fact]
    public void ActivationRunsAwakeThenOnEnableInBuildOrderAndStartBeforeFirstUpdate()
    {
        var root = new GameObject("Root", world.Scene, active: false);
        var a = new GameObject("A", root);
        // The tag can be set after AddComponent here because the root is inactive and Awake has
        // not run.
        a.AddComponent<Recorder>().Tag = "a";
        var b = new GameObject("B", root);
        b.AddComponent<Recorder>().Tag = "b";
        Assert.Empty(Recorder.Calls);

        root.SetActive(true);
        // Each component gets Awake and OnEnable together before the next one wakes; it is not all
        // Awakes first.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        world.Host.Frames(2);
        // Both Starts come before the first Update of either component, and the second frame has
        // no Start.
        Assert.Equal(new[] { "a.Start@1", "b.Start@1", "a.Update@1", "b.Update@1", "a.Update@2", "b.Update@2" }, Recorder.Calls);

        Recorder.Calls.Clear();
        b.SetActive(false);
        world.Host.Frames(1);
        b.SetActive(true);
        // Switching an object on or off calls its hooks at once, between frames. The second
        // activation brings OnEnable but no new Awake.
        Assert.Equal(new[] { "b.OnDisable", "a.Update@3", "b.OnEnable" }, Recorder.Calls);
    }

    [Fact]
    public void ReactivationRunsOnEnableAgainButNeverAwakeOrStartTwiceAndDestroyDisablesFirst()
    {
        var obj = new GameObject("Obj", world.Scene);
        var r = AddRecorder(obj, "r");
        world.Host.Frames(1);

        Recorder.Calls.Clear();
        obj.SetActive(false);
        // Frame 2 passes while the object is inactive, so it leaves no Update in the list.
        world.Host.Frames(1);
        obj.SetActive(true);
        r.Enabled = false;
        r.Enabled = true;
        world.Host.Frames(1);
        obj.Destroy();
        // The object is destroyed before this frame, so no Update@4 may appear; OnDisable has to
        // come before OnDestroy.
        world.Host.Frames(1);

        Assert.Equal(new[]
        {
            "r.OnDisable", "r.OnEnable", "r.OnDisable", "r.OnEnable", "r.Update@3", "r.OnDisable", "r.OnDestroy",
        }, Recorder.Calls);
    }

    [Fact]
    public void StartWaitsForTheFirstFrameInWhichTheComponentIsActive()
    {
        var obj = new GameObject("Obj", world.Scene);
        AddRecorder(obj, "r");
        obj.SetActive(false);
        // Awake has already run, but Start is still owed. Frames 1 and 2 go by without it, and it
        // comes in frame 3 just before the first Update.
        world.Host.Frames(2);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.OnDisable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        obj.SetActive(true);
        world.Host.Frames(1);
        Assert.Equal(new[] { "r.OnEnable", "r.Start@3", "r.Update@3" }, Recorder.Calls);
    }

    private sealed class Spawner : Component
    {
        protected override void Update()
        {
            if (Time.FrameCount != 2) return;
            Recorder.Calls.Add("spawn@2");
            // The new object is active, so Awake and OnEnable run inside this Update. Its Start
            // and first Update wait for frame 3.
            AddRecorder(new GameObject("Late", Engine.Scene), "late");
        }
    }

    [Fact]
    public void AComponentActivatedDuringAFrameStartsAtTheNextFrame()
    {
        new GameObject("Spawner", world.Scene).AddComponent<Spawner>();
        world.Host.Frames(3);
        Assert.Equal(new[] { "spawn@2", "late.Awake", "late.OnEnable", "late.Start@3", "late.Update@3" }, Recorder.Calls);
    }

    [Fact]
    public void QuitAndPauseHooksReachEveryAwokenComponentAndStepsStopAfterQuit()
    {
        var a = new GameObject("A", world.Scene);
        AddRecorder(a, "a");
        var b = new GameObject("B", world.Scene);
        AddRecorder(b, "b");
        world.Host.Frames(1);
        // An inactive object gets no Update, but since it has been awake it still receives the
        // pause and quit hooks.
        b.SetActive(false);
        Recorder.Calls.Clear();

        world.Engine.Pause(true);
        world.Engine.RequestQuit();
        // The quit request lets one more frame run, then the quit hooks follow. The other two
        // frames asked for do nothing, so the frame count stays at 2.
        world.Host.Frames(3);

        Assert.Equal(new[] { "a.Pause=True", "b.Pause=True", "a.Update@2", "a.Quit", "b.Quit" }, Recorder.Calls);
        Assert.True(world.Engine.HasQuit);
        Assert.Equal(2, world.Engine.Clock.FrameCount);
    }

    private sealed class Ticker : Component
    {
        public readonly List<long> Frames = new();
        public float Interval;

        protected override void Start() => StartCoroutine(Run());

        /// <summary>
        /// Runs to its first wait as soon as Start launches it, so frame 1 is recorded. The loop
        /// has no end of its own and stops with its object.
        /// </summary>
        private IEnumerator<Wait> Run()
        {
            while (true)
            {
                Frames.Add(Time.FrameCount);
                yield return Wait.ForSeconds(Interval);
            }
        }
    }

    /// <summary>
    /// At 1/60 s a frame, 0.25 s is 15 frames (1, 16, 31, 46) and 0.1 s is 6 (1, 7, 13). A wait of
    /// 0 still gives up the rest of the frame and resumes in the next.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 46, new long[] { 1, 16, 31, 46 })]
    [InlineData(0.1f, 46, new long[] { 1, 7, 13, 19, 25, 31, 37, 43 })]
    [InlineData(0f, 6, new long[] { 1, 2, 3, 4, 5, 6 })]
    public void RoutinesResumeAtTheFirstFrameTheirWaitHasElapsed(float interval, int frames, long[] expected)
    {
        var obj = new GameObject("T", world.Scene);
        // Setting the interval after AddComponent is early enough, as Start reads it in the first
        // frame.
        obj.AddComponent<Ticker>().Interval = interval;
        world.Host.Frames(frames);
        Assert.Equal(expected, obj.GetComponent<Ticker>()!.Frames);
    }

    [Fact]
    public void ARoutineEndsWhenItsObjectIsDestroyed()
    {
        var obj = new GameObject("T", world.Scene);
        var ticker = obj.AddComponent<Ticker>();
        ticker.Interval = 0.1f;
        world.Host.Frames(10);
        obj.Destroy();
        world.Host.Frames(30);
        // The next resume would have been in frame 13, but the object was destroyed after frame
        // 10.
        Assert.Equal(new long[] { 1, 7 }, ticker.Frames);
        Assert.Equal(0, world.Engine.Routines.RunningCount);
    }

    private sealed class Bell : Component
    {
        public readonly List<string> Rings = new();
        public float FirstDelay;
        public float SecondDelay;

        protected override void Start()
        {
            Invoke(nameof(RingFirst), FirstDelay);
            Invoke(nameof(RingSecond), SecondDelay);
            // Queues the same method a second time, to show that one pending call neither replaces
            // nor cancels another.
            Invoke(nameof(RingFirst), SecondDelay);
        }

        private void RingFirst() => Rings.Add("first@" + Time.FrameCount);
        private void RingSecond() => Rings.Add("second@" + Time.FrameCount);
    }

    /// <summary>
    /// Calls are queued in frame 1, so 0.1 s lands in frame 7 and 0.25 s in frame 16. A delay of 0
    /// runs in frame 2, not at once. Calls due in the same frame run in the order they were queued,
    /// which puts second before first.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.25f, new[] { "first@7", "second@16", "first@16" })]
    [InlineData(0f, 0.1f, new[] { "first@2", "second@7", "first@7" })]
    public void DelayedCallsRunAtTheFirstFrameTheirDelayHasElapsedAndAreIndependent(float firstDelay, float secondDelay, string[] expected)
    {
        var obj = new GameObject("Bell", world.Scene);
        var bell = obj.AddComponent<Bell>();
        bell.FirstDelay = firstDelay;
        bell.SecondDelay = secondDelay;
        world.Host.Frames(30);
        Assert.Equal(expected, bell.Rings);
    }

    [Fact]
    public void DelayedCallsOfADestroyedObjectDoNotRun()
    {
        var obj = new GameObject("Bell", world.Scene);
        var bell = obj.AddComponent<Bell>();
        bell.FirstDelay = 0.1f;
        bell.SecondDelay = 0.25f;
        world.Host.Frames(10);
        obj.Destroy();
        world.Host.Frames(20);
        // Both calls due in frame 16 are dropped, as the object is gone after frame 10.
        Assert.Equal(new[] { "first@7" }, bell.Rings);
    }
}
