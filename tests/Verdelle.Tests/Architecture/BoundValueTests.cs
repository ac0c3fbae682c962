/*
 * Tests a bindable value on its own, then the same idea through a started game. The first three
 * tests bind handlers to components in a bare scene and collect what they hear in a list, so both
 * the number and the order of notifications are compared. The last one snapshots each row's
 * refresh count and the balance label's text version, credits money, and compares the differences
 * with an expectation worked out from the prices.
 */
using Verdelle.Core;
using Verdelle.Platform.Binding;
using Verdelle.Platform.Scene;
using Verdelle.Platform.Widgets;

namespace Verdelle.Tests.Architecture;

public sealed class BoundValueTests
{
    private readonly TestWorld world = new();

    /// <summary>
    /// An empty component, there only to own a binding; the binding's lifetime follows the object
    /// it is added to.
    /// </summary>
    private sealed class Watcher : Component { }

    [Fact]
    public void AViewHearsEachChangeOnceAndNothingForTheSameValue()
    {
        var value = new Bindable<int>(3);
        var owner = new GameObject("View", world.Scene).AddComponent<Watcher>();
        var heard = new List<int>();
        // Binding with runOnceImmediately delivers the current value at once, which is where the
        // leading 3 in the expected list comes from. Of the four assignments after it, only those
        // to 4 and 5 change anything.
        value.BindValueChanged(owner, heard.Add, runOnceImmediately: true);

        value.Value = 3;
        value.Value = 4;
        value.Value = 4;
        value.Value = 5;

        Assert.Equal(new[] { 3, 4, 5 }, heard);
    }

    [Fact]
    public void ABindingEndsWithItsOwnersObjectAndAHandlerMayUnbindWhileHeard()
    {
        var value = new Bindable<string>("");
        var gone = new GameObject("Gone", world.Scene).AddComponent<Watcher>();
        var stays = new GameObject("Stays", world.Scene).AddComponent<Watcher>();
        var heard = new List<string>();
        value.BindValueChanged(gone, v => heard.Add("gone:" + v));
        value.BindValueChanged(stays, v =>
        {
            heard.Add("stays:" + v);
            value.Unbind(stays);
        });

        // Destroying the object without any Unbind call must be enough to end its binding. The
        // other handler hears "a" and unbinds itself while being told, so "b" reaches nobody and
        // the count ends at 0.
        gone.GameObject.Destroy();
        value.Value = "a";
        value.Value = "b";

        Assert.Equal(new[] { "stays:a" }, heard);
        Assert.Equal(0, value.BindingCount);
    }

    [Fact]
    public void AViewThatUnbindsAndBindsAgainIsToldOnceAndAfterTheViewsThatStayed()
    {
        var value = new Bindable<int>();
        var heard = new List<string>();
        var views = Enumerable.Range(0, 12).Select(i => new GameObject("View" + i, world.Scene).AddComponent<Watcher>()).ToList();
        var handlers = views.Select((v, i) => (Action<int>)(x => heard.Add(i + ":" + x))).ToList();
        for (int i = 0; i < views.Count; i++) value.BindValueChanged(views[i], handlers[i]);

        // Off and on again many times over: told once, last, and the bindings do not pile up.
        for (int round = 0; round < 50; round++)
        {
            value.Unbind(views[2]);
            value.BindValueChanged(views[2], handlers[2]);
        }
        // View 5 leaves for good, so 12 bindings become 11, and the gap must not disturb the order
        // of the others.
        value.Unbind(views[5]);
        value.Value = 1;

        Assert.Equal(new[] { "0:1", "1:1", "3:1", "4:1", "6:1", "7:1", "8:1", "9:1", "10:1", "11:1", "2:1" }, heard);
        Assert.Equal(11, value.BindingCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(95)]
    public void ACreditRefreshesOnlyTheRowsWhosePricesItCrossesAndTheBalanceLabelOnce(double credit)
    {
        var game = world.StartGame();
        world.Host.Frames(2);
        var ventures = game.Economy.StoreList;
        var before = ventures.ConvertAll(v => v.StoreUI!.RefreshCount);
        double from = game.Economy.CurrentBalance, to = from + credit;
        // The lower bound is exclusive and the upper inclusive: going from 10 to 18, a price of 18
        // becomes affordable and counts, while a price of 10 was already affordable and does not.
        // Such a row needs one refresh, or two if it was still locked.
        bool Crossed(double price) => from < price && price <= to;
        // A row the credit unlocks hears that change as well.
        var expected = ventures.ConvertAll(v => Crossed(v.GetNextStoreCost()) || (!v.ManagerUnlocked && Crossed(v.ManagerCost))
            ? (v.StoreUnlocked ? 1 : 2) : 0);
        var balance = game.Ui!.CurrentBalanceText!;
        int versions = balance.TextVersion;

        game.Economy.AddToBalance(credit);

        Assert.Equal(expected, ventures.Select((v, i) => v.StoreUI!.RefreshCount - before[i]));
        // Exactly one new text version, however many rows were refreshed by the same credit.
        Assert.Equal(versions + 1, balance.TextVersion);
        Assert.Equal(game.Money(to), balance.Text);
        Assert.All(ventures, v => Assert.Equal(game.Economy.CanBuy(v.GetNextStoreCost()), v.StoreUI!.BuyButton!.Interactable));
    }
}
