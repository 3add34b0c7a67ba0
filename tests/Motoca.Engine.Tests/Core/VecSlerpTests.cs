/*
 * Checks Vec.Slerp, which turns the direction from one vector to the other while blending the
 * length separately. A table of worked cases covers the ordinary turn, t outside 0 to 1 and zero
 * vectors; opposite vectors have a test of their own, because no single answer is right for them.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Core;

public class VecSlerpTests
{
    /// <summary>
    /// The rows with t of 3 and -1 give the same results as 1 and 0, so t is clamped and does not
    /// extrapolate.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Cases => new()
    {
        // A quarter turn halfway: 45 degrees round, length halfway from 10 to 20.
        { new Vector3(10, 0, 0), new Vector3(0, 0, 20), 0.5f, new Vector3(15 * 0.70710677f, 0, 15 * 0.70710677f) },
        { new Vector3(10, 0, 0), new Vector3(0, 0, 20), 0f, new Vector3(10, 0, 0) },
        { new Vector3(10, 0, 0), new Vector3(0, 0, 20), 1f, new Vector3(0, 0, 20) },
        { new Vector3(10, 0, 0), new Vector3(0, 0, 20), 3f, new Vector3(0, 0, 20) },
        { new Vector3(10, 0, 0), new Vector3(0, 0, 20), -1f, new Vector3(10, 0, 0) },
        // Same direction: only the length moves.
        { new Vector3(0, 2, 0), new Vector3(0, 6, 0), 0.25f, new Vector3(0, 3, 0) },
        // From or to the origin there is no direction: a straight blend.
        { Vector3.Zero, new Vector3(4, 0, 0), 0.5f, new Vector3(2, 0, 0) },
        { new Vector3(0, 0, 8), Vector3.Zero, 0.25f, new Vector3(0, 0, 6) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Slerp_TurnsTheDirectionAndBlendsTheLength(Vector3 a, Vector3 b, float t, Vector3 expected)
    {
        var got = Vec.Slerp(a, b, t);
        Assert.True(Vector3.Distance(expected, got) < 1e-4f, $"expected {expected}, got {got}");
    }

    [Fact]
    public void Slerp_OfOppositePoints_StaysOnTheSphereOfBlendedLength()
    {
        var got = Vec.Slerp(new Vector3(5, 0, 0), new Vector3(-5, 0, 0), 0.5f);
        Assert.Equal(5f, got.Length(), 3);
        // Halfway round from +X to -X lies at right angles to X, but the plane of the turn is
        // open. Y and Z are therefore only required to be finite, and the length to stay 5.
        Assert.Equal(0f, got.X, 3);
        Assert.True(float.IsFinite(got.Y) && float.IsFinite(got.Z));
    }
}
