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

    // The joints the next sync must look at, in the order they joined. A joint between two dozing bodies (a seated
    // rider's ragdoll) rests: nothing about it can change until one of them wakes or its connected body is set
    // again, and both of those put it back here. The sync walks only these, and lets go of the ones found resting.
    private readonly List<CharacterJoint> watched = new();
    private long joined;
    private int cursor = -1;

    public JointSet(PhysicsWorld world) => this.world = world;

    public int Count => joints.Count;

    public void Add(CharacterJoint joint)
    {
        if (joint.joinOrder > 0) return;
        joint.joinOrder = ++joined;
        joint.set = this;
        joints.Add(joint);
        Watch(joint);
    }

    public void Remove(CharacterJoint joint)
    {
        Drop(joint);
        if (joint.joinOrder == 0) return;
        joints.Remove(joint);
        Unwatch(joint);
        joint.joinOrder = 0;
        joint.set = null;
    }

    /// <summary>Something the joint depends on changed: the next sync (or the one under way) looks at it again.</summary>
    public void Watch(CharacterJoint joint)
    {
        if (joint.watched || joint.joinOrder == 0) return;
        joint.watched = true;
        var at = watched.Count;
        while (at > 0 && watched[at - 1].joinOrder > joint.joinOrder) at--;
        watched.Insert(at, joint);
        if (at <= cursor) cursor++;
    }

    private void Unwatch(CharacterJoint joint)
    {
        if (!joint.watched) return;
        joint.watched = false;
        var at = watched.IndexOf(joint);
        watched.RemoveAt(at);
        if (at <= cursor) cursor--;
    }

    /// <summary>A body stopped dozing: its joints may act again.</summary>
    public void BodyWoke(DynamicBody body)
    {
        foreach (var slot in body.joints) Watch(slot.joint);
    }

    /// <summary>Whether two bodies are joined and must not push each other.</summary>
    public bool KeepsApart(RigidBody a, RigidBody b) => apart.Count > 0 && (apart.ContainsKey((a, b)) || apart.ContainsKey((b, a)));

    /// <summary>Brings every joint's constraint up to date with its bodies (called before each step).</summary>
    public void Sync()
    {
        for (cursor = 0; cursor < watched.Count; cursor++)
        {
            var joint = watched[cursor];
            if (Resting(joint))
            {
                joint.watched = false;
                watched.RemoveAt(cursor--);
                continue;
            }
            var own = joint.GetComponent<Rigidbody>() is { isActiveAndEnabled: true } r ? r.body : null;
            var other = joint.connectedBody is { isActiveAndEnabled: true } c ? c.body : null;
            if (own is null || other is null || ReferenceEquals(own, other)) Drop(joint);
            else if (joint.slot is null || !joint.slot.Holds(own, other)) Make(joint, own, other);
        }
        cursor = -1;
    }

    // A ragdoll at rest on its bike: both bodies doze and nothing about the joint can have changed but the other
    // body, which is checked.
    private static bool Resting(CharacterJoint joint) =>
        joint.slot is { } held && held.own.dozing && held.other.dozing && ReferenceEquals(joint.connectedBody, held.other.owner);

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
        joint.slot = new JointSlot { joint = joint, constraint = socket, own = own, other = other, ignoresContacts = !joint.enableCollision };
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
