/*
 * Exercises searches by tag, by component type and through children against objects that the tests
 * keep changing. Base, Derived, IMarked and Other form a small type tree, so a search can ask for
 * an exact type, a base class or an interface. Results are expected in the creation order of the
 * objects, and then in the order of adding on the same object. Searches into a list that the
 * caller reuses are also measured, and must allocate nothing.
 */
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

/// <summary>Scene-wide searches by tag and by component type, as objects come, change and go.</summary>
public class ObjectSearchTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public void Dispose() => runtime.Dispose();

    private interface IMarked;

    private class Base : Behaviour;

    private sealed class Derived : Base, IMarked;

    private sealed class Other : Behaviour;

    [Fact]
    public void TagSearch_FollowsCreateRetagDeactivateAndDestroy_InCreationOrder()
    {
        var a = new GameObject("a") { tag = "Bike" };
        var b = new GameObject("b");
        var c = new GameObject("c") { tag = "Bike" };
        Assert.Equal(new[] { a, c }, GameObject.FindGameObjectsWithTag("Bike"));

        b.tag = "Bike"; // a later tag keeps the creation order
        Assert.Equal(new[] { a, b, c }, GameObject.FindGameObjectsWithTag("Bike"));
        a.tag = "Player";
        Assert.Same(b, GameObject.FindWithTag("Bike"));
        Assert.Same(a, GameObject.FindWithTag("Player"));

        var parent = new GameObject("parent");
        b.transform.SetParent(parent.transform, false);
        // b's own active flag stays on; it drops out because its parent is off.
        parent.SetActive(false);
        Assert.Equal(new[] { c }, GameObject.FindGameObjectsWithTag("Bike"));
        parent.SetActive(true);
        GameObject.Destroy(c);
        runtime.Step(0.02f);
        Assert.Equal(new[] { b }, GameObject.FindGameObjectsWithTag("Bike"));
        Assert.Null(GameObject.FindWithTag("Nobody"));
    }

    [Fact]
    public void TypeSearch_FindsBaseTypesAndInterfaces_AndSkipsDisabledUnlessAsked()
    {
        var first = new GameObject("first").AddComponent<Derived>();
        var other = new GameObject("other").AddComponent<Other>();
        var second = new GameObject("second").AddComponent<Derived>();
        var late = first.gameObject.AddComponent<Base>(); // same object as first: after it, before second

        Assert.Equal(new Base[] { first, late, second }, GameObject.FindObjectsOfType<Base>());
        Assert.Equal(new IMarked[] { first, second }, GameObject.FindObjectsOfType<IMarked>());
        Assert.Equal(new Behaviour[] { first, late, other, second }, GameObject.FindObjectsOfType<Behaviour>());

        first.enabled = false;
        second.gameObject.SetActive(false);
        // first is disabled and second sits on an inactive object; late shares first's object but
        // has its own enabled flag, so it remains.
        Assert.Equal(new Base[] { late }, GameObject.FindObjectsOfType<Base>());
        // includeInactive brings back disabled components as well as those on inactive objects.
        Assert.Same(first, GameObject.FindObjectOfType<Derived>(includeInactive: true));
        Assert.Null(GameObject.FindObjectOfType<Derived>());

        first.enabled = true;
        // Destroys the component alone, so its object and late live on.
        GameObject.Destroy(first);
        runtime.Step(0.02f);
        Assert.Equal(new Base[] { late }, GameObject.FindObjectsOfType<Base>());
        Assert.Equal(new Base[] { late, second }, GameObject.FindObjectsOfType<Base>(includeInactive: true));
    }

    [Fact]
    public void Searches_AllocateNothing_WithAThousandOtherObjects()
    {
        for (var i = 0; i < 1000; i++) new GameObject("o" + i).AddComponent<Other>();
        var bike = new GameObject("bike") { tag = "Bike" };
        bike.AddComponent<Derived>();
        var tagged = new List<GameObject>();
        var found = new List<Base>();
        runtime.Step(0.02f);
        Search(tagged, found); // first call: lists grow once

        // The counter belongs to this thread, so tests running on other threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Search(tagged, found);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // After 101 searches each list still holds one entry, so a search replaces the old content
        // instead of adding to it.
        Assert.Equal(new[] { bike }, tagged);
        Assert.Single(found);
    }

    /// <summary>
    /// Covers single and list searches, by tag and by type, in one place, so the warm-up call and
    /// the measured loop run the same code.
    /// </summary>
    private static void Search(List<GameObject> tagged, List<Base> found)
    {
        Assert.NotNull(GameObject.FindWithTag("Bike"));
        Assert.NotNull(GameObject.FindObjectOfType<IMarked>());
        GameObject.FindGameObjectsWithTag("Bike", tagged);
        GameObject.FindObjectsOfType(found);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ChildSearchIntoAList_GivesWhatTheArrayGives_AndClearsTheListFirst(bool includeInactive)
    {
        var root = new GameObject("root");
        root.AddComponent<Derived>();
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(root.transform, false);
        hidden.AddComponent<Base>();
        hidden.SetActive(false);
        var shown = new GameObject("shown");
        shown.transform.SetParent(root.transform, false);
        shown.AddComponent<Derived>();
        // Starts with a stale entry; if the search merely appended, the list would hold one item
        // too many.
        var list = new List<Base> { shown.GetComponent<Derived>() };

        root.GetComponentsInChildren(includeInactive, list);
        Assert.Equal(root.GetComponentsInChildren<Base>(includeInactive), list);
        // root and shown count in both cases, hidden only when inactive objects are included.
        Assert.Equal(includeInactive ? 3 : 2, list.Count);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The list has kept its capacity from the first call, so filling it again needs no memory.
        root.GetComponentsInChildren(includeInactive, list);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
