/*
 * Keeps an unscaled radius, reports each change of it through ShapeChanged, and works out the
 * world-size sphere when Describe is called.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>A sphere collider; the radius grows with the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    [KeepOnCopy] private float sphereRadius = 0.5f;

    public float radius
    {
        get => sphereRadius;
        set
        {
            if (sphereRadius == value) return;
            sphereRadius = value;
            ShapeChanged();
        }
    }

    internal override ShapeDescription Describe(Vector3 lossyScale)
    {
        // Mirrored axes count by size: radius 0.5 at scale (1, -3, 2) gives 1.5.
        var s = Vector3.Abs(lossyScale);
        return ShapeDescription.Sphere(sphereRadius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
