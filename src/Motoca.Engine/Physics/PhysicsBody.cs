using Jitter2.Dynamics;

namespace Motoca.Engine;

/// <summary>One Jitter2 body and the colliders whose shapes it carries.</summary>
internal abstract class PhysicsBody
{
    protected PhysicsBody(PhysicsWorld world, MotionType motion)
    {
        this.world = world;
        jitter = world.jitter.CreateRigidBody();
        jitter.MotionType = motion;
        jitter.Tag = this;
    }

    public readonly PhysicsWorld world;
    public readonly RigidBody jitter;
    public readonly List<Collider> colliders = new();

    /// <summary>The rigid-body component, or null for a static collider's own body.</summary>
    public virtual Rigidbody? owner => null;

    public abstract void Attach(Collider c);

    /// <summary>Rebuilds a collider's shape after its size, centre or trigger flag changed.</summary>
    public abstract void Refresh(Collider c);

    public void Detach(Collider c)
    {
        var slot = c.Registered;
        if (slot.shape is not null)
        {
            world.registry.ShapeDropped(slot.shape);
            jitter.RemoveShape(slot.shape, MassInertiaUpdateMode.Preserve);
            slot.shape = null;
        }
        colliders.Remove(c);
        ShapesChanged();
    }

    protected virtual void ShapesChanged() { }

    /// <summary>Builds the collider's shape at its current size and puts it on this body.</summary>
    protected void BuildShape(ColliderSlot slot, System.Numerics.Vector3 translation, System.Numerics.Quaternion turn)
    {
        if (slot.shape is not null)
        {
            world.registry.ShapeDropped(slot.shape);
            jitter.RemoveShape(slot.shape, MassInertiaUpdateMode.Preserve);
        }
        slot.builtAsTrigger = slot.collider.isTrigger;
        slot.shape = new ColliderShape(slot.collider, slot.builtAsTrigger, slot.description.Create(), translation.ToJ(),
            JitterMath.ToMatrix(turn * slot.description.rotation));
        jitter.AddShape(slot.shape, MassInertiaUpdateMode.Preserve);
        world.registry.ShapeBuilt(slot);
        slot.shapeDirty = false;
    }
}
