using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Motoca.Engine;

/// <summary>
/// Finds which colliders overlap each trigger after a step and queues enter, stay and exit calls.
/// Jitter2 never sees trigger pairs (the broad phase drops them), so this runs its own overlap tests.
/// A pair counts only when at least one side belongs to a rigid body, dynamic or kinematic.
/// </summary>
internal sealed class TriggerScanner
{
    private readonly PhysicsWorld world;
    // Sized for a busy scene from the start: a set that grew mid-play (a walker stepping into a zone more crowded
    // than ever) would allocate in that very frame.
    private HashSet<ColliderPair> now = new(ContactTracker.ExpectedContacts), before = new(ContactTracker.ExpectedContacts);
    private readonly List<IDynamicTreeProxy> candidates = new(ContactTracker.ExpectedContacts);
    private readonly List<ColliderPair> ended = new();

    public TriggerScanner(PhysicsWorld world) => this.world = world;

    public void Scan()
    {
        (now, before) = (before, now);
        now.Clear();
        foreach (var trigger in world.Triggers) FindOverlaps(trigger);
        // The two sets swap every step: when one outgrows its room the other grows with it, in the same step.
        before.EnsureCapacity(now.Count);
    }

    public void QueueExits(Queue<ContactEvent> pending)
    {
        foreach (var pair in before)
            if (!now.Contains(pair)) pending.Enqueue(new ContactEvent(ContactKind.TriggerExit, pair.a, pair.b));
    }

    public void QueueEntersAndStays(Queue<ContactEvent> pending)
    {
        foreach (var pair in now)
            if (!before.Contains(pair)) pending.Enqueue(new ContactEvent(ContactKind.TriggerEnter, pair.a, pair.b));
        foreach (var pair in now)
            if (before.Contains(pair)) pending.Enqueue(new ContactEvent(ContactKind.TriggerStay, pair.a, pair.b));
    }

    private void FindOverlaps(Collider trigger)
    {
        var slot = trigger.Registered;
        var box = slot.BuiltShape.WorldBoundingBox;
        candidates.Clear();
        world.jitter.DynamicTree.Query(candidates, in box);
        foreach (var proxy in candidates)
        {
            if (proxy is not ColliderShape other || ReferenceEquals(other.owner, trigger)) continue;
            var otherSlot = other.owner.slot;
            if (otherSlot is null || ReferenceEquals(otherSlot.body, slot.body)) continue;
            if (slot.body.owner is null && otherSlot.body.owner is null) continue;
            if (Overlap(slot.BuiltShape, other)) now.Add(new ColliderPair(trigger, other.owner));
        }
    }

    private static bool Overlap(RigidBodyShape a, RigidBodyShape b)
    {
        var ja = a.RigidBody;
        var jb = b.RigidBody;
        var oa = ja.Orientation;
        var ob = jb.Orientation;
        var pa = ja.Position;
        var pb = jb.Position;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }

    /// <summary>Ends the pairs of a collider leaving the world, so a later scan does not end them again.</summary>
    public void ColliderRemoved(Collider c, Queue<ContactEvent> pending)
    {
        foreach (var pair in now)
            if (pair.Involves(c)) ended.Add(pair);
        foreach (var pair in ended)
        {
            now.Remove(pair);
            pending.Enqueue(new ContactEvent(ContactKind.TriggerExit, pair.a, pair.b));
        }
        ended.Clear();
    }
}
