using System.Numerics;

namespace Motoca.Engine;

/// <summary>A half-line from an origin along a direction (kept at length 1).</summary>
public struct Ray
{
    private Vector3 dir;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        dir = Vec.Normalized(direction);
    }

    public Vector3 origin;

    public Vector3 direction
    {
        readonly get => dir;
        set => dir = Vec.Normalized(value);
    }

    /// <summary>The point at a distance along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => origin + dir * distance;

    public override readonly string ToString() => $"Ray({origin} -> {dir})";
}
