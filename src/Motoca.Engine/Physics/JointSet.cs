using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Motoca.Engine;

/// <summary>
/// The joints of one physics world. Before each step every joint gets a Jitter2 ball socket between the current
/// bodies of its two rigid bodies (made again when a body was replaced, dropped when one is gone), and the body
/// pairs that must not collide are kept for the broad-phase filter.
/// </summary>
internal sealed class JointSet
{
    private readonly PhysicsWorld world;
    private readonly List<CharacterJoint> joints = new();
    private readonly Dictionary<(RigidBody, RigidBody), int> apart = new();

    public JointSet(PhysicsWorld world) => this.world = world;

    public int Count => joints.Count;

    public void Add(CharacterJoint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    public void Remove(CharacterJoint joint)
    {
        Drop(joint);
        joints.Remove(joint);
    }

    /// <summary>Whether two bodies are joined and must not push each other.</summary>
    public bool KeepsApart(RigidBody a, RigidBody b) => apart.Count > 0 && (apart.ContainsKey((a, b)) || apart.ContainsKey((b, a)));

    /// <summary>Brings every joint's constraint up to date with its bodies (called before each step).</summary>
    public void Sync()
    {
        foreach (var joint in joints)
        {
            // A ragdoll at rest on its bike: both bodies doze and nothing about the joint can have changed but the
            // other body, which is checked.
            if (joint.slot is { } held && held.own.dozing && held.other.dozing && ReferenceEquals(joint.connectedBody, held.other.owner))
                continue;
            var own = joint.GetComponent<Rigidbody>() is { isActiveAndEnabled: true } r ? r.body : null;
            var other = joint.connectedBody is { isActiveAndEnabled: true } c ? c.body : null;
            if (own is null || other is null || ReferenceEquals(own, other)) Drop(joint);
            else if (joint.slot is null || !joint.slot.Holds(own, other)) Make(joint, own, other);
        }
    }

    private void Make(CharacterJoint joint, DynamicBody own, DynamicBody other)
    {
        Drop(joint);
        // Both bodies must stand where their transforms are before the joint's points are taken.
        own.Nudge();
        other.Nudge();
        var socket = world.jitter.CreateConstraint<BallSocket>(own.jitter, other.jitter);
        socket.Initialize(WorldPoint(own, joint.anchor).ToJ());
        // Each body keeps its own anchor, so the joint closes even if the two points start apart.
        socket.Anchor2 = WorldPoint(other, joint.connectedAnchor).ToJ();
        joint.slot = new JointSlot { constraint = socket, own = own, other = other, ignoresContacts = !joint.enableCollision };
        own.joints.Add(joint.slot);
        other.joints.Add(joint.slot);
        if (joint.slot.ignoresContacts) Tally(own.jitter, other.jitter, +1);
    }

    private void Drop(CharacterJoint joint)
    {
        var slot = joint.slot;
        if (slot is null) return;
        joint.slot = null;
        slot.own.joints.Remove(slot);
        slot.other.joints.Remove(slot);
        if (slot.constraint is { IsValid: true }) world.jitter.Remove(slot.constraint);
        if (slot.ignoresContacts) Tally(slot.own.jitter, slot.other.jitter, -1);
    }

    private void Tally(RigidBody a, RigidBody b, int change)
    {
        var key = (a, b);
        apart.TryGetValue(key, out var n);
        n += change;
        if (n <= 0) apart.Remove(key);
        else apart[key] = n;
    }

    private static Vector3 WorldPoint(DynamicBody body, Vector3 local) =>
        body.Origin + Vector3.Transform(local, body.Orientation);
}
