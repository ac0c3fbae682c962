using System.Globalization;
using Verdelle.Core;
using Verdelle.Data;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Services;
using Verdelle.Platform.Widgets;
using Verdelle.Scenes;
using Verdelle.UI;

namespace Verdelle.Tests.MainScreen;

/// <summary>
/// The real scene on the headless host, driven by object paths as the script driver writes them: a click lands
/// at the centre of the object's rectangle through the pointer router, so whatever covers it gets it instead.
/// </summary>
internal sealed class MainScreenWorld : IDisposable
{
    private readonly CultureInfo previousCulture = CultureInfo.CurrentCulture;

    public MainScreenWorld(EngineServices? services = null)
    {
        // Figures in these tests are written with a point and no grouping.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        World = new TestWorld(services);
    }

    public TestWorld World { get; }
    public SceneGraph Scene => World.Engine.Scene;
    public UIManager Ui => UIManager.instance!;

    /// <summary>Starts the game; a given document replaces the shipped one.</summary>
    public MainScreenWorld Start(string? document = null)
    {
        if (document != null) World.Services.Assets.OverrideText(LoadGameData.GameDataFolder + GameBootstrap.DefaultGameDataFile, document);
        var session = World.StartGame();
        Assert.Null(session.LoadFailure);
        return this;
    }

    /// <summary>A new game as a player starts it: videos declined, the tutorial's start pressed.</summary>
    public MainScreenWorld StartPlaying(string? document = null)
    {
        Start(document);
        Click("ConsentPanel/Sheet/ConsentNoButton");
        Click("TutorialPanel/Sheet/TutorialDoneButton");
        Frames(1);
        return this;
    }

    public void Frames(int count) => World.Host.Frames(count);

    public void Seconds(double seconds) => World.Host.Seconds(seconds);

    /// <summary>The object at the path: a root or the first object of that name, then children by name or "#N".</summary>
    public GameObject Find(string path)
    {
        var segments = path.Split('/');
        GameObject? current = null;
        foreach (var segment in segments)
        {
            var siblings = current == null ? Scene.Roots : current.Children;
            GameObject? next = null;
            if (segment.StartsWith('#'))
            {
                int index = int.Parse(segment.AsSpan(1), CultureInfo.InvariantCulture);
                if (index < siblings.Count) next = siblings[index];
            }
            else
            {
                foreach (var s in siblings)
                    if (s.Name == segment) { next = s; break; }
                if (next == null && current == null) next = Scene.FindAny(segment);
            }
            current = next ?? throw new InvalidOperationException($"'{path}' names nothing: no '{segment}'");
        }
        return current!;
    }

    public string Text(string path) => Find(path).GetComponent<Label>()!.Text;

    public bool Active(string path) => Find(path).ActiveInHierarchy;

    /// <summary>Clicks the object's centre; the click must reach the object's own button.</summary>
    public void Click(string path)
    {
        var clicked = ClickAt(path);
        Assert.True(clicked == Find(path).GetComponent<Button>(), $"the click on '{path}' went to {clicked?.GameObject.Name ?? "nothing"}");
    }

    /// <summary>Clicks the object's centre and returns the button that took the click, if any.</summary>
    public Button? ClickAt(string path)
    {
        World.Engine.Layout.Flush(Scene);
        var target = Find(path);
        var centre = target.Rect!.WorldRect.Center;
        return World.Host.Pointer.Click(centre);
    }

    public void Dispose()
    {
        World.Dispose();
        CultureInfo.CurrentCulture = previousCulture;
    }
}
