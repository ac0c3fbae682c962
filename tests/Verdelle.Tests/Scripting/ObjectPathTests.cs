/*
 * Checks that ObjectPath leads from a path to an object and from an object back to a path. The
 * constructor builds a small scene whose names repeat or look like path syntax, and records its
 * objects under tags, because names alone could not tell them apart. The expected values in the
 * tests are therefore tags, not paths.
 */
using Verdelle.Desktop.Scripting;
using Verdelle.Platform.Scene;
using Verdelle.Scenes;

namespace Verdelle.Tests.Scripting;

public sealed class ObjectPathTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Dictionary<string, GameObject> tagged = new();

    public ObjectPathTests()
    {
        // Two roots of one name, repeated sibling names, names that look like paths, an inactive branch.
        var first = Tag("first", new GameObject("A", world.Scene));
        Tag("first/B", new GameObject("B", first));
        Tag("first/second B", new GameObject("B", first));
        // This name looks like a child number. The path A/#1 must still mean the child at place 1,
        // the second B, while this object sits at place 2 and is reached as A/#2.
        Tag("first/#1", new GameObject("#1", first));
        // The slash in the name would be read as a separator, so the object is reached by its
        // place, A/#3.
        Tag("first/x/y", new GameObject("x/y", first));
        Tag("first/padded", new GameObject(" padded", first));
        var c = Tag("first/C", new GameObject("C", first));
        Tag("first/C/D", new GameObject("D", c));
        var second = Tag("second", new GameObject("A", world.Scene));
        Tag("second/B", new GameObject("B", second));
        var asleep = Tag("asleep", new GameObject("Asleep", world.Scene, active: false));
        Tag("asleep/Deep", new GameObject("Deep", asleep));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// A number counts from zero, among the roots when it comes first, so #1 is the second A. A
    /// plain name takes the first match, a single name is also found deep in the tree or in an
    /// inactive branch, and spaces around a segment are dropped.
    /// </summary>
    [Theory]
    [InlineData("A", "first")]
    [InlineData("#1", "second")]
    [InlineData("#1/B", "second/B")]
    [InlineData("A/B", "first/B")]
    [InlineData("A/#1", "first/second B")]
    [InlineData("A/#2", "first/#1")]
    [InlineData("D", "first/C/D")]
    [InlineData("A/C/D", "first/C/D")]
    [InlineData("Deep", "asleep/Deep")]
    [InlineData(" A / C ", "first/C")]
    public void APathNamesTheObjectItsSegmentsLeadTo(string path, string expected)
    {
        var found = ObjectPath.Resolve(world.Engine.Scene, path, out var error);
        Assert.True(found == tagged[expected], $"'{path}' found {found?.Name ?? "nothing"} ({error})");
    }

    /// <summary>
    /// The message quotes the path up to the segment that failed: C has the single child D, so #4
    /// is reported against A/C.
    /// </summary>
    [Theory]
    [InlineData("Nope", "no object 'Nope'")]
    [InlineData("A/Nope", "'A' has no child 'Nope'")]
    [InlineData("A/C/#4", "'A/C' has no child '#4'")]
    [InlineData("A/#x", "not a child number")]
    [InlineData("A//B", "empty segment")]
    [InlineData("/A", "empty segment")]
    [InlineData("A/", "empty segment")]
    public void AWrongPathSaysWhatIsWrong(string path, string message)
    {
        Assert.Null(ObjectPath.Resolve(world.Engine.Scene, path, out var error));
        Assert.Contains(message, error);
    }

    [Fact]
    public void EveryObjectsOwnPathLeadsBackToIt()
    {
        foreach (var obj in world.Engine.Scene.AllObjects())
            Assert.Same(obj, ObjectPath.Resolve(world.Engine.Scene, ObjectPath.Of(obj), out _));
        // D is the one object of its name, so its name is enough. The second B needs its place
        // under its parent, because the name would lead to the first.
        Assert.Equal("D", ObjectPath.Of(tagged["first/C/D"]));
        Assert.Equal("A/#1", ObjectPath.Of(tagged["first/second B"]));
        Assert.Equal("#1/B", ObjectPath.Of(tagged["second/B"]));
        Assert.Equal("A/#3", ObjectPath.Of(tagged["first/x/y"]));
    }

    [Fact]
    public void EveryObjectOfTheGamesSceneHasAPathThatLeadsBackToIt()
    {
        world.StartGame(new GameOptions());
        world.Host.Frames(1);
        var scene = world.Engine.Scene;
        foreach (var obj in scene.AllObjects())
            Assert.Same(obj, ObjectPath.Resolve(scene, ObjectPath.Of(obj), out _));
        var buyButtons = ObjectPath.FindAll(scene, "BuyButton");
        // Children of StorePanel are addressed by place, and the first of them holds the first
        // BuyButton that FindAll returns.
        Assert.Same(buyButtons[0], ObjectPath.Resolve(scene, "StorePanel/#0/BuyButton", out _));
        Assert.Same(buyButtons[1], ObjectPath.Resolve(scene, ObjectPath.Of(buyButtons[1]), out _));
    }

    /// <summary>
    /// Hands the object back, so that it can be tagged as it is created and still serve as a
    /// parent.
    /// </summary>
    private GameObject Tag(string tag, GameObject obj)
    {
        tagged[tag] = obj;
        return obj;
    }
}
