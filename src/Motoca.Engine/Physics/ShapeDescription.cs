using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Motoca.Engine;

/// <summary>
/// A collider's primitive at its world size: what Jitter2 builds, and the volume and inertia the body's
/// mass properties are made from. The primitive sits at the collider's centre, turned by <see cref="rotation"/>
/// relative to the collider's object.
/// </summary>
internal readonly struct ShapeDescription : IEquatable<ShapeDescription>
{
    private const float MinSize = 1e-3f;

    public enum Kind { Box, Sphere, Capsule }

    public readonly Kind kind;
    /// <summary>Box: full size. Sphere: (r, r, r). Capsule: (r, cylinder length, r), axis along local Y.</summary>
    public readonly Vector3 size;
    public readonly Quaternion rotation;

    private ShapeDescription(Kind kind, Vector3 size, Quaternion rotation)
    {
        this.kind = kind;
        this.size = Vector3.Max(size, new Vector3(MinSize));
        this.rotation = rotation;
    }

    public static ShapeDescription Box(Vector3 size) => new(Kind.Box, Vector3.Abs(size), Quaternion.Identity);

    public static ShapeDescription Sphere(float radius) => new(Kind.Sphere, new Vector3(MathF.Abs(radius)), Quaternion.Identity);

    public static ShapeDescription Capsule(float radius, float height, Quaternion axisRotation)
    {
        radius = MathF.Abs(radius);
        var length = MathF.Max(0f, MathF.Abs(height) - 2f * radius);
        return new ShapeDescription(Kind.Capsule, new Vector3(radius, MathF.Max(length, MinSize), radius), axisRotation);
    }

    public RigidBodyShape Create() => kind switch
    {
        Kind.Box => new BoxShape(size.X, size.Y, size.Z),
        Kind.Sphere => new SphereShape(size.X),
        _ => new CapsuleShape(size.X, size.Y),
    };

    public float Volume => kind switch
    {
        Kind.Box => size.X * size.Y * size.Z,
        Kind.Sphere => 4f / 3f * MathF.PI * size.X * size.X * size.X,
        _ => MathF.PI * size.X * size.X * (size.Y + 4f / 3f * size.X),
    };

    /// <summary>Inertia per unit mass about the shape's centre, in the shape's own axes.</summary>
    public Vector3 UnitInertia
    {
        get
        {
            switch (kind)
            {
                case Kind.Box:
                    var s = size * size;
                    return new Vector3(s.Y + s.Z, s.X + s.Z, s.X + s.Y) / 12f;
                case Kind.Sphere:
                    return new Vector3(0.4f * size.X * size.X);
                default:
                    // A cylinder as long as the whole capsule is close enough for a body's feel.
                    var r2 = size.X * size.X;
                    var h = size.Y + 2f * size.X;
                    var across = (3f * r2 + h * h) / 12f;
                    return new Vector3(across, 0.5f * r2, across);
            }
        }
    }

    public bool Equals(ShapeDescription o) => kind == o.kind && size == o.size && rotation == o.rotation;
    public override bool Equals(object? obj) => obj is ShapeDescription o && Equals(o);
    public override int GetHashCode() => HashCode.Combine(kind, size, rotation);
}
