/*
 * Checks how Transform turns local values into world values and back: Euler angles, parenting,
 * batch conversion, and world values read again after something above them changed. The tests
 * build small hierarchies of GameObjects, change one link and compare with numbers worked out
 * separately or with a second way of asking for the same thing. xUnit makes a new instance of the
 * class for each test case, so each case has its own GameRuntime, disposed when it ends.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

public class TransformTests : IDisposable
{
    private readonly GameRuntime runtime = new();

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// Compares by distance, since chained rotations leave small float errors; the message shows
    /// both vectors on failure.
    /// </summary>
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
        // Compares the rotations and not the three numbers, because different Euler triples can
        // describe the same orientation.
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
        // The parent's yaw of 90 points its forward along +X and its right along -Z. The child's
        // offset of 5 along +Z is therefore -5 along the parent's right, which gives the local
        // (-5, 0, 0) expected below.
        child.position = new Vector3(10, 0, 5);

        child.SetParent(parent, true);
        Near(new Vector3(10, 0, 5), child.position);
        Near(new Vector3(-5, 0, 0), child.localPosition);

        // With false the local values are kept, so with no parent the old local position becomes
        // the world position.
        child.SetParent(null, false);
        Near(new Vector3(-5, 0, 0), child.position);

        // The kept local (-5, 0, 0) is read in the parent's space again, which brings the child
        // back to (10, 0, 5).
        child.SetParent(parent, false);
        Near(parent.TransformPoint(new Vector3(-5, 0, 0)), child.position);
        Near(child.localPosition, parent.InverseTransformPoint(child.position));
        Assert.Same(child, parent.Find("c"));
        Assert.Same(parent, child.root);
    }

    [Theory]
    [InlineData("move")]
    [InlineData("turn")]
    [InlineData("scale")]
    [InlineData("reparent")]
    [InlineData("copy")]
    [InlineData("move, then the middle is read first")]
    public void WorldValuesReadOnce_FollowEveryLaterChangeAbove(string change)
    {
        // The chain is top, middle, leaf, with other standing apart as a second possible parent
        // and as the source for the copy. The changes touch top or middle only, so leaf has to
        // pick them up through its ancestors.
        var top = new GameObject("top").transform;
        var other = new GameObject("other").transform;
        other.position = new Vector3(0, 3, 0);
        var middle = new GameObject("middle").transform;
        middle.SetParent(top, false);
        middle.localPosition = new Vector3(1, 0, 0);
        var leaf = new GameObject("leaf").transform;
        leaf.SetParent(middle, false);
        leaf.localPosition = new Vector3(0, 0, 2);
        _ = (leaf.position, leaf.rotation, leaf.lossyScale, middle.position); // read, so they are worked out

        switch (change)
        {
            case "move": top.position = new Vector3(0, 5, 0); break;
            case "turn": top.rotation = Quat.Euler(0, 90, 0); break;
            case "scale": top.localScale = new Vector3(2, 2, 2); break;
            case "reparent": middle.SetParent(other, false); break;
            case "copy": top.CopyLocalFrom(other); break;
            case "move, then the middle is read first":
                top.position = new Vector3(0, 5, 0);
                // Reading middle between the change and the read of leaf checks that bringing the
                // middle up to date does not leave the leaf with its old values.
                _ = middle.rotation;
                break;
        }

        // Worked out by hand from the top's local values (middle and leaf are neither turned nor scaled).
        var parentTop = middle.parent;
        // Middle's (1, 0, 0) and leaf's (0, 0, 2) add up to (1, 0, 2) in the top's space. A move
        // gives (1, 5, 2), the turn of 90 gives (2, 0, -1), the doubled scale gives (2, 0, 4), and
        // under other it is (1, 3, 2).
        var byHand = parentTop.localPosition + Vector3.Transform(new Vector3(1, 0, 2) * parentTop.localScale, parentTop.localRotation);
        Near(byHand, leaf.position);
        Near(parentTop.localScale, leaf.lossyScale);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(parentTop.localRotation, leaf.rotation)) > 0.9999f);
    }

    [Fact]
    public void Reparenting_UnderAnInactiveParent_Deactivates()
    {
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = new GameObject("c");
        var b = child.AddComponent<CallbackBehaviour>();
        // Confirms that the behaviour starts out enabled, so the change below can only come from
        // the new parent.
        Assert.True(b.isActiveAndEnabled);
        child.transform.SetParent(parent.transform);
        Assert.False(b.isActiveAndEnabled);
        Assert.False(child.activeInHierarchy);
    }

    [Fact]
    public void InverseTransformPoints_GiveExactlyWhatEachPointGivesAlone()
    {
        var top = new GameObject("top").transform;
        top.position = new Vector3(3, -1, 2);
        top.rotation = Quat.Euler(10, 70, -20);
        top.localScale = new Vector3(2, 0.5f, 1);
        var leaf = new GameObject("leaf").transform;
        leaf.SetParent(top, false);
        leaf.localPosition = new Vector3(0.3f, 1, -2);
        leaf.localRotation = Quat.Euler(-35, 5, 80);
        Vector3[] points = { new(1, 2, 3), new(-4, 0.5f, 9), Vector3.Zero, new(1e3f, -7, 0.01f) };

        // The batch call overwrites its array, so it gets a copy and points keeps the inputs for
        // the single calls.
        var all = points.ToArray();
        leaf.InverseTransformPoints(all);

        // No tolerance: both ways must give the same floats, under a parent with unequal scale and
        // a turned leaf.
        for (var i = 0; i < points.Length; i++) Assert.Equal(leaf.InverseTransformPoint(points[i]), all[i]);
    }

    [Theory]
    [InlineData("at the root")]
    [InlineData("nothing moved since the last read")]
    [InlineData("the top moved")]
    [InlineData("the leaf turned")]
    [InlineData("the middle grew")]
    [InlineData("the top moved, the leaf read first")]
    public void GetPositionAndRotation_GiveExactlyPositionAndRotation(string change)
    {
        var top = new GameObject("top").transform;
        top.position = new Vector3(3, -1, 2);
        top.rotation = Quat.Euler(10, 70, -20);
        var middle = new GameObject("middle").transform;
        middle.SetParent(top, false);
        middle.localPosition = new Vector3(0.5f, 2, 1);
        middle.localRotation = Quat.Euler(0, -30, 15);
        middle.localScale = new Vector3(2, 0.5f, 1);
        var leaf = new GameObject("leaf").transform;
        leaf.SetParent(middle, false);
        leaf.localPosition = new Vector3(0.3f, 1, -2);
        leaf.localRotation = Quat.Euler(-35, 5, 80);
        // Reads a world value before the change, so that the call under test meets a transform
        // that has already been asked once.
        _ = leaf.rotation;
        // The first two cases match no branch of the switch; they ask an unchanged hierarchy, once
        // at the top and once at the leaf.
        var asked = change == "at the root" ? top : leaf;
        switch (change)
        {
            case "the top moved": top.position += new Vector3(1, 0, -4); break;
            case "the leaf turned": leaf.localRotation = Quat.Euler(20, 40, 60); break;
            case "the middle grew": middle.localScale = new Vector3(1, 3, 2); break;
            case "the top moved, the leaf read first":
                top.rotation = Quat.Euler(0, 10, 0);
                // Fetches the leaf's matrix after the turn but not its rotation, so the two are
                // not asked for together before the call.
                _ = leaf.localToWorldMatrix;
                break;
        }

        // Must come before the separate reads of position and rotation, which could otherwise
        // bring the values up to date for it.
        asked.GetPositionAndRotation(out var position, out var rotation);

        Assert.Equal(asked.position, position);
        Assert.Equal(asked.rotation, rotation);
    }

    [Fact]
    public void SetParent_RefusesACycle()
    {
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // The refusal is silent: the call returns without throwing, a stays a root and b keeps its
        // parent.
        a.SetParent(b);
        Assert.Null(a.parent);
        Assert.Same(a, b.parent);
    }
}
