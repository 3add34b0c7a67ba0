using System.Numerics;

namespace Motoca.Engine;

/// <summary>A path over the navigation mesh: straight legs between corners, first corner the start.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> points = new(64);

    public Vector3[] corners => points.ToArray();

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public int GetCornersNonAlloc(Vector3[] results)
    {
        var n = Math.Min(results.Length, points.Count);
        points.CopyTo(0, results, 0, n);
        return n;
    }

    public void ClearCorners()
    {
        points.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Length of the path from corner index on.</summary>
    internal float LengthFrom(int index)
    {
        var length = 0f;
        for (var i = Math.Max(index, 0); i + 1 < points.Count; i++) length += Vector3.Distance(points[i], points[i + 1]);
        return length;
    }
}
