using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Motoca.Engine;

/// <summary>The Jitter2 shape of one collider: its primitive placed in the body's frame, with a way back to the collider.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider owner, bool trigger, RigidBodyShape primitive, JVector translation, JMatrix rotation)
        : base(primitive, translation, rotation)
    {
        this.owner = owner;
        this.trigger = trigger;
    }

    public readonly Collider owner;

    /// <summary>Fixed when built, so filters running on Jitter2's threads read it safely.</summary>
    public readonly bool trigger;
}
