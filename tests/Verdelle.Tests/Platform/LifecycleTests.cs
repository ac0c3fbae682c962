using Verdelle.Platform.Scene;
using Verdelle.Platform.Timing;

namespace Verdelle.Tests.Platform;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class Recorder : Component
    {
        public static readonly List<string> Calls = new();
        public string Tag = "";
        protected override void Awake() => Calls.Add(Tag + ".Awake");
        protected override void OnEnable() => Calls.Add(Tag + ".OnEnable");
        protected override void Start() => Calls.Add(Tag + ".Start@" + Verdelle.Platform.Timing.GameTime.FrameCount);
        protected override void Update() => Calls.Add(Tag + ".Update@" + Verdelle.Platform.Timing.GameTime.FrameCount);
        protected override void OnDisable() => Calls.Add(Tag + ".OnDisable");
    }

    [Fact]
    public void ActivationRunsAwakeThenOnEnableInBuildOrderAndStartBeforeFirstUpdate()
    {
        Recorder.Calls.Clear();
        var root = new GameObject("Root", active: false);
        var a = new GameObject("A", root);
        a.AddComponent<Recorder>().Tag = "a";
        var b = new GameObject("B", root);
        b.AddComponent<Recorder>().Tag = "b";
        Assert.Empty(Recorder.Calls);

        root.SetActive(true);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        world.Host.Frames(2);
        Assert.Equal(new[] { "a.Start@1", "b.Start@1", "a.Update@1", "b.Update@1", "a.Update@2", "b.Update@2" }, Recorder.Calls);

        Recorder.Calls.Clear();
        b.SetActive(false);
        world.Host.Frames(1);
        b.SetActive(true);
        Assert.Equal(new[] { "b.OnDisable", "a.Update@3", "b.OnEnable" }, Recorder.Calls);
    }

    private sealed class Ticker : Component
    {
        public readonly List<long> Frames = new();
        public float Interval;

        protected override void Start() => StartCoroutine(Run());

        private IEnumerator<Wait> Run()
        {
            while (true)
            {
                Frames.Add(GameTime.FrameCount);
                yield return Wait.ForSeconds(Interval);
            }
        }
    }

    [Theory]
    [InlineData(0.25f, new long[] { 1, 16, 31, 46 })]
    [InlineData(0.1f, new long[] { 1, 7, 13, 19, 25, 31, 37, 43 })]
    public void RoutinesResumeAtTheFirstFrameTheirWaitHasElapsed(float interval, long[] expected)
    {
        var obj = new GameObject("T");
        obj.AddComponent<Ticker>().Interval = interval;
        world.Host.Frames(46);
        Assert.Equal(expected, obj.GetComponent<Ticker>()!.Frames);
    }
}
