using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public void Dispose() => runtime.Dispose();

    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0)]
    [InlineData(30, 45, 10)]
    [InlineData(350, 200, 300)]
    [InlineData(0, 0, 170)]
    public void EulerAngles_RoundTrip_In0To360(float x, float y, float z)
    {
        var t = new GameObject("t").transform;
        t.eulerAngles = new Vector3(x, y, z);
        var e = t.eulerAngles;
        Assert.InRange(e.X, 0f, 360f);
        Assert.InRange(e.Y, 0f, 360f);
        Assert.InRange(e.Z, 0f, 360f);
        Assert.True(Quat.Angle(Quat.Euler(x, y, z), Quat.Euler(e)) < 0.01f);
    }

    [Fact]
    public void YawTurnsForwardToTheRight_AndPitchDownIsPositiveX()
    {
        var t = new GameObject("t").transform;
        t.rotation = Quat.Euler(0, 90, 0);
        Near(Vec.right, t.forward);
        t.rotation = Quat.Euler(90, 0, 0);
        Near(Vec.down, t.forward);
    }

    [Fact]
    public void ChildWorldValues_FollowTheParent_AndSetParentCanKeepWorldOrLocal()
    {
        var parent = new GameObject("p").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quat.Euler(0, 90, 0);
        var child = new GameObject("c").transform;
        child.position = new Vector3(10, 0, 5);

        child.SetParent(parent, true);
        Near(new Vector3(10, 0, 5), child.position);
        Near(new Vector3(-5, 0, 0), child.localPosition);

        child.SetParent(null, false);
        Near(new Vector3(-5, 0, 0), child.position);

        child.SetParent(parent, false);
        Near(parent.TransformPoint(new Vector3(-5, 0, 0)), child.position);
        Near(child.localPosition, parent.InverseTransformPoint(child.position));
        Assert.Same(child, parent.Find("c"));
        Assert.Same(parent, child.root);
    }

    [Fact]
    public void Reparenting_UnderAnInactiveParent_Deactivates()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        var b = child.AddComponent<CallbackBehaviour>();
        Assert.True(b.isActiveAndEnabled);
        child.transform.SetParent(parent.transform);
        Assert.False(b.isActiveAndEnabled);
        Assert.False(child.activeInHierarchy);
    }

    [Fact]
    public void SetParent_RefusesACycle()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        a.SetParent(b);
        Assert.Null(a.parent);
        Assert.Same(a, b.parent);
    }
}
