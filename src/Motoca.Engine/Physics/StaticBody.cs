using Jitter2.Dynamics;

namespace Motoca.Engine;

/// <summary>The body of one collider that has no rigid body above it. It follows its transform when moved.</summary>
internal sealed class StaticBody : PhysicsBody
{
    public StaticBody(PhysicsWorld world) : base(world, MotionType.Static) { }

    public override void Attach(Collider c)
    {
        var slot = c.Registered;
        slot.body = this;
        colliders.Add(c);
        Rebuild(slot);
    }

    public override void Refresh(Collider c) => Rebuild(c.Registered);

    /// <summary>Places the body again if the transform (or anything above it) changed. False when the collider needs a new owner.</summary>
    public bool Sync()
    {
        var slot = colliders[0].Registered;
        var t = slot.collider.transform;
        var stamp = TransformStamp.Of(t);
        if (stamp == slot.stamp && !slot.shapeDirty) return true;
        if (slot.collider.FindBodyAbove() is not null) return false;
        var wanted = slot.collider.Describe(t.lossyScale);
        if (slot.shapeDirty || !wanted.Equals(slot.description) || slot.builtAsTrigger != slot.collider.isTrigger) Rebuild(slot);
        else Place(slot);
        return true;
    }

    private void Rebuild(ColliderSlot slot)
    {
        var t = slot.collider.transform;
        slot.description = slot.collider.Describe(t.lossyScale);
        BuildShape(slot, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        Place(slot);
    }

    private void Place(ColliderSlot slot)
    {
        var t = slot.collider.transform;
        jitter.Position = t.TransformPoint(slot.collider.LocalCentre).ToJ();
        jitter.Orientation = t.rotation.ToJ();
        slot.stamp = TransformStamp.Of(t);
    }
}
