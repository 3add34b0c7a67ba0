using System.Numerics;

namespace Motoca.Engine;

/// <summary>What the physics world keeps for one registered collider.</summary>
internal sealed class ColliderSlot
{
    public ColliderSlot(PhysicsWorld world, Collider collider)
    {
        this.world = world;
        this.collider = collider;
    }

    public readonly PhysicsWorld world;
    public readonly Collider collider;

    /// <summary>The body the shape is on: the collider's own static body or a rigid body's compound.</summary>
    // Attach puts the slot on a body right after it is made; a registered collider is always on one.
    public PhysicsBody body = null!;
    public ColliderShape? shape;

    /// <summary>The shape of a collider that sits on a body (Attach builds it).</summary>
    public ColliderShape BuiltShape =>
        shape ?? throw new InvalidOperationException($"{collider.name}: the collider's shape is not built.");
    public ShapeDescription description;

    /// <summary>Trigger flag the shape was built with (a change rebuilds it, so Jitter2 forgets old pairs).</summary>
    public bool builtAsTrigger;

    /// <summary>Transform stamp the shape was placed at.</summary>
    public ulong stamp;
    public bool shapeDirty;

    /// <summary>Shape centre and turn in the frame of the body's object (compound colliders).</summary>
    public Vector3 offset;
    public Quaternion offsetRotation = Quaternion.Identity;

    public bool IsTrigger => builtAsTrigger;

    /// <summary>The box around the built shape; null before a shape is built.</summary>
    public Bounds? WorldBounds()
    {
        if (shape is null) return null;
        var b = shape.WorldBoundingBox;
        return new Bounds((b.Min.ToV() + b.Max.ToV()) * 0.5f, b.Max.ToV() - b.Min.ToV());
    }

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (shape is null) return false;
        var o = ray.origin.ToJ();
        var d = ray.direction.ToJ();
        if (!shape.RayCast(in o, in d, out var n, out var lambda)) return false;
        if (lambda > maxDistance || (lambda == 0f && n.LengthSquared() == 0f)) return false;
        hit = new RaycastHit { point = ray.GetPoint(lambda), normal = n.ToV(), distance = lambda, collider = collider };
        return true;
    }
}
