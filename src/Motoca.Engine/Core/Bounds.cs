/*
 * Stores a box as centre and size and derives the half-size and corners from them on each read.
 * Enclosing and Encapsulate work through the low and high corners and convert back. Contains and
 * Intersects compare corners axis by axis, and touching faces count as a hit.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>An axis-aligned box given by its centre and size.</summary>
public struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        this.size = size;
    }

    public Vector3 center { get; set; }

    public Vector3 size { get; set; }

    public Vector3 extents
    {
        get => size * 0.5f;
        set => size = value * 2f;
    }

    public Vector3 min => center - extents;

    public Vector3 max => center + extents;

    /// <summary>The smallest box holding every point, or an empty box at the origin for no points.</summary>
    public static Bounds Enclosing(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty) return new Bounds(Vector3.Zero, Vector3.Zero);
        var lo = points[0];
        var hi = points[0];
        foreach (var p in points)
        {
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return new Bounds((lo + hi) * 0.5f, hi - lo);
    }

    public bool Contains(Vector3 point)
    {
        var lo = min;
        var hi = max;
        return point.X >= lo.X && point.Y >= lo.Y && point.Z >= lo.Z &&
               point.X <= hi.X && point.Y <= hi.Y && point.Z <= hi.Z;
    }

    /// <summary>Grows the box to hold the point.</summary>
    public void Encapsulate(Vector3 point)
    {
        // Both corners are computed before center is assigned, because min and max depend on it.
        // On one axis, a box from 0 to 2 given a point at 5 becomes centre 2.5, size 5. A default
        // box is a point at the origin, so the origin stays inside.
        var lo = Vector3.Min(min, point);
        var hi = Vector3.Max(max, point);
        center = (lo + hi) * 0.5f;
        size = hi - lo;
    }

    public bool Intersects(Bounds other)
    {
        var a0 = min; var a1 = max; var b0 = other.min; var b1 = other.max;
        return a0.X <= b1.X && a1.X >= b0.X && a0.Y <= b1.Y && a1.Y >= b0.Y && a0.Z <= b1.Z && a1.Z >= b0.Z;
    }

    public override string ToString() => $"Bounds(center {center}, size {size})";
}
