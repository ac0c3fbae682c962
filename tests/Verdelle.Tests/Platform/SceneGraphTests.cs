using System.Numerics;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.Platform;

public sealed class SceneGraphTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    private sealed class Marker : Component { }

    [Fact]
    public void FindsByNameAndKindReachInactiveObjectsWhereAsked()
    {
        var scene = world.Engine.Scene;
        var root = new GameObject("Root", world.Scene);
        var hidden = new GameObject("Panel", root, active: false);
        var deep = new GameObject("Deep", hidden);
        var deepMarker = deep.AddComponent<Marker>();
        var shown = new GameObject("Panel", root);
        var shownMarker = shown.AddComponent<Marker>();

        Assert.Null(scene.FindActive("Deep"));
        Assert.Same(deep, scene.FindAny("Deep"));
        Assert.Equal(new[] { deep }, scene.FindInactive("Deep"));
        Assert.Same(shown, scene.FindActive("Panel"));
        Assert.Equal(new[] { hidden }, scene.FindInactive("Panel"));
        Assert.Equal(new[] { deepMarker, shownMarker }, scene.FindAll<Marker>(includeInactive: true));
        Assert.Equal(new[] { shownMarker }, scene.FindAll<Marker>(includeInactive: false));
        Assert.Same(shownMarker, scene.FindFirst<Marker>());
        Assert.Same(hidden, root.Find("Panel"));
        Assert.Null(root.Find("Deep"));
        Assert.Same(deepMarker, root.GetComponentInChildren<Marker>());
    }

    [Fact]
    public void RootsMovedUnderAParentOneByOneLeaveTheOthersInOrderAndAreFoundByNameStill()
    {
        var scene = world.Engine.Scene;
        var list = new GameObject("List", world.Scene);
        var made = Enumerable.Range(0, 9).Select(i => new GameObject("Entry" + i, world.Scene)).ToList();
        int rootsBefore = scene.Roots.Count;

        foreach (var entry in made.Where((_, i) => i % 3 != 1)) entry.SetParent(list);
        made[4].Destroy();

        Assert.Equal(["List", "Entry1", "Entry7"], scene.Roots.Skip(rootsBefore - 10).Select(o => o.Name));
        Assert.Equal(["Entry0", "Entry2", "Entry3", "Entry5", "Entry6", "Entry8"], list.Children.Select(o => o.Name));
        Assert.Equal(rootsBefore - 8, made[7].SiblingIndex);
        Assert.Equal(2, made[3].SiblingIndex);
        Assert.Same(made[8], scene.FindAny("Entry8"));
        var again = new GameObject("Again", world.Scene);
        Assert.Same(again, scene.Roots[^1]);
        Assert.Equal(scene.Roots.Count - 1, again.SiblingIndex);
    }

    [Theory]
    [InlineData(true, 6f, -433f, 111f, 22f)]
    [InlineData(false, 1f, 2f, 106f, 457f)]
    public void SetParentKeepsOrDropsTheWorldPosition(bool worldPositionStays, float localX, float localY, float worldX, float worldY)
    {
        var grand = new GameObject("Grand", world.Scene) { LocalPosition = new Vector2(100, 0) };
        var parent = new GameObject("Parent", grand) { LocalPosition = new Vector2(10, 20) };
        var child = new GameObject("Child", parent) { LocalPosition = new Vector2(1, 2) };
        child.AddComponent<RectBox>().Anchor = new Vector2(1, 0);
        var leaf = new GameObject("Leaf", child) { LocalPosition = new Vector2(3, 3) };
        Assert.Equal(new Vector2(111, 22), child.Position);

        var screen = new GameObject("Screen", world.Scene) { LocalPosition = new Vector2(5, 5) };
        var target = new GameObject("Target", screen) { LocalPosition = new Vector2(0, 500) };
        var targetRect = target.AddComponent<RectBox>();
        targetRect.Size = new Vector2(200, 100);
        targetRect.Pivot = new Vector2(0.5f, 0.5f);

        child.SetParent(target, worldPositionStays);

        Assert.Same(target, child.Parent);
        Assert.DoesNotContain(child, parent.Children);
        Assert.Same(child, target.Children[^1]);
        Assert.Equal(new Vector2(localX, localY), child.LocalPosition);
        Assert.Equal(new Vector2(worldX, worldY), child.Position);
        Assert.Equal(child.Position + new Vector2(3, 3), leaf.Position);
    }

    [Fact]
    public void SetParentToTheRootKeepsTheWorldPositionAsTheLocalOne()
    {
        var parent = new GameObject("Parent", world.Scene) { LocalPosition = new Vector2(40, 60) };
        var child = new GameObject("Child", parent) { LocalPosition = new Vector2(1, 2) };
        child.SetParent(null, worldPositionStays: true);
        Assert.Null(child.Parent);
        Assert.Contains(child, world.Engine.Scene.Roots);
        Assert.Equal(new Vector2(41, 62), child.LocalPosition);
    }

    private sealed record RowParts(GameObject Root, Label Name, Button Buy, Label[] Lamps) : ITemplateParts;

    /// <summary>A row whose buy listener captures an array of the row's own labels, as builders' lambdas do.</summary>
    private static RowParts BuildRow()
    {
        var root = GameObject.CreateTemplate("Row");
        var name = new GameObject("NameText", root).AddComponent<Label>();
        name.Text = "Compost";
        var buy = new GameObject("BuyButton", root).AddComponent<Button>();
        var lamps = new[] { new GameObject("Lamp0", root).AddComponent<Label>(), new GameObject("Lamp1", root).AddComponent<Label>() };
        buy.OnClick.AddListener(() =>
        {
            foreach (var lamp in lamps) lamp.Text = "on";
            name.Text = "Bought";
        });
        return new RowParts(root, name, buy, lamps);
    }

    [Fact]
    public void EveryInstanceOfATemplateIsBuiltAfreshAndItsListenersActOnItself()
    {
        var assets = world.Services.Assets;
        assets.RegisterTemplate("Prefabs/Row", BuildRow);
        var list = new GameObject("List", world.Scene);
        var first = assets.Instantiate<RowParts>("Prefabs/Row", world.Scene, list)!;
        var second = assets.Instantiate<RowParts>("Prefabs/Row", world.Scene, list)!;
        var template = assets.LoadTemplate("Prefabs/Row")!;

        Assert.Same(template, assets.LoadTemplate("Prefabs/Row"));
        Assert.True(template.IsTemplate);
        Assert.Null(assets.Instantiate<RowParts>("Prefabs/Missing", world.Scene));
        Assert.Equal(new[] { first.Root, second.Root }, list.Children);
        Assert.False(first.Root.IsTemplate);
        Assert.True(first.Lamps[0].GameObject.ActiveInHierarchy);

        first.Buy.Click();

        Assert.Equal(("Bought", "on", "on"), (first.Name.Text, first.Lamps[0].Text, first.Lamps[1].Text));
        Assert.Equal(("Compost", "", ""), (second.Name.Text, second.Lamps[0].Text, second.Lamps[1].Text));
        Assert.Equal("Compost", template.Find("NameText")!.GetComponent<Label>()!.Text);
        Assert.Equal("", template.Find("Lamp0")!.GetComponent<Label>()!.Text);
    }
}
