using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A ball joint between this object's rigid body and another (a ragdoll's shoulder, elbow, hip or knee): a point
/// on each body is held together and the bodies turn freely about it. It only acts while one of the two bodies
/// is simulated; kinematic pairs go where they are moved. Joined bodies do not collide with each other unless
/// <see cref="enableCollision"/> is set. Anchors are in each body's own space (unscaled).
/// </summary>
public sealed class CharacterJoint : Behaviour
{
    [KeepOnCopy] private Rigidbody? connected;

    /// <summary>The other body; the joint does nothing while it is empty.</summary>
    public Rigidbody? connectedBody
    {
        get => connected;
        set
        {
            connected = value;
            set?.Watch(this);
        }
    }

    /// <summary>The joint point in this object's space.</summary>
    public Vector3 anchor;

    /// <summary>The same point in the connected body's space.</summary>
    public Vector3 connectedAnchor;

    public bool enableCollision;

    internal JointSlot? slot;

    // Kept by the world's joint set: where the joint stands among the others (0 while not among them), and whether
    // the next sync must look at it.
    internal JointSet? set;
    internal long joinOrder;
    internal bool watched;

    protected internal override void OnEnable() => PhysicsWorld.Of(gameObject).joints.Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Of(gameObject).joints.Remove(this);

    protected internal override void OnDestroy() => PhysicsWorld.Of(gameObject).joints.Remove(this);
}
