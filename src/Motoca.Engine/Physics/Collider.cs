using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A collision shape on an object. A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its
/// object or above it (the body is then a compound of all its colliders); with none it is static.
/// A trigger reports overlaps (OnTriggerEnter / Stay / Exit) and pushes nothing. Colliders take part while
/// enabled and active in the hierarchy.
/// </summary>
public abstract class Collider : Behaviour
{
    [KeepOnCopy] private bool trigger;
    [KeepOnCopy] private Vector3 centre;

    /// <summary>Physics bookkeeping while registered; never copied.</summary>
    internal ColliderSlot? slot;

    /// <summary>The slot of a collider that physics holds (one on a body's list, a trigger, a shape's owner).</summary>
    internal ColliderSlot Registered =>
        slot ?? throw new InvalidOperationException($"{name}: the collider is not registered with physics.");

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 center
    {
        get => centre;
        set
        {
            if (centre == value) return;
            centre = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body this collider belongs to, or null when it is static.</summary>
    public Rigidbody? attachedRigidbody => slot is not null ? slot.body.owner : FindBodyAbove();

    /// <summary>The world-space box around the collider.</summary>
    public Bounds bounds => slot?.WorldBounds() ?? new Bounds(transform.TransformPoint(centre), Vector3.Zero);

    /// <summary>Casts a ray against this collider only.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        return slot is not null && slot.Raycast(ray, maxDistance, out hit);
    }

    /// <summary>Where the shape sits in the object's local space.</summary>
    internal virtual Vector3 LocalCentre => centre;

    /// <summary>The shape at the given world scale of its object.</summary>
    internal abstract ShapeDescription Describe(Vector3 lossyScale);

    /// <summary>Wheels are colliders that cast a ray instead of carrying a shape.</summary>
    internal virtual bool HasShape => true;

    protected internal override void OnEnable()
    {
        if (HasShape) PhysicsWorld.Of(gameObject).AddCollider(this);
    }

    protected internal override void OnDisable()
    {
        if (slot is not null) slot.world.RemoveCollider(this);
    }

    protected internal override void OnDestroy()
    {
        if (slot is not null) slot.world.RemoveCollider(this);
    }

    /// <summary>Size, centre or trigger flag changed: the shape is rebuilt at once.</summary>
    protected void ShapeChanged()
    {
        if (slot is null) return;
        slot.shapeDirty = true;
        slot.body.Refresh(this);
    }

    internal Rigidbody? FindBodyAbove()
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.isActiveAndEnabled) return rb;
        }
        return null;
    }
}
