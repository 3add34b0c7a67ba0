using System.Numerics;

namespace Motoca.Engine;

/// <summary>A half-line from an origin along a direction of length 1.</summary>
public struct Ray
{
    private Vector3 dir;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        dir = Vec.Normalized(direction);
    }

    public Vector3 origin { get; set; }

    /// <summary>The direction, kept at length 1.</summary>
    public Vector3 direction
    {
        get => dir;
        set => dir = Vec.Normalized(value);
    }

    /// <summary>The point at a distance along the ray.</summary>
    public Vector3 GetPoint(float distance) => origin + dir * distance;

    public override string ToString() => $"Ray(origin {origin}, direction {dir})";
}
