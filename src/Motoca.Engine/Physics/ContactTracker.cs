using System.Numerics;
using Jitter2.Dynamics;

namespace Motoca.Engine;

/// <summary>
/// Turns Jitter2's contact begin/end and our trigger overlaps into contact calls. Every begin gets exactly one
/// end: when the shapes part, or when a collider leaves the world (disabled, deactivated, destroyed, rebuilt).
/// Calls are queued during the step and delivered on the main thread after it.
/// </summary>
internal sealed class ContactTracker
{
    private readonly PhysicsWorld world;
    private readonly object gate = new();
    /// <summary>
    /// How many contacts the lists hold before they first grow. Many contacts beginning or ending in one step is
    /// ordinary play, and a list growing then would allocate in that frame.
    /// </summary>
    public const int ExpectedContacts = 256;

    private readonly List<ArbiterKey> begun = new(ExpectedContacts), ended = new(ExpectedContacts);
    private readonly Dictionary<ArbiterKey, ColliderPair> touching = new(ExpectedContacts);
    private readonly List<ArbiterKey> gone = new(ExpectedContacts);
    private readonly TriggerScanner triggers;
    private readonly Queue<ContactEvent> pending = new(ExpectedContacts);
    private bool delivering;

    /// <summary>The begin and end handlers each body subscribes, made once instead of once per body.</summary>
    public readonly Action<Arbiter> begin, end;

    public ContactTracker(PhysicsWorld world)
    {
        this.world = world;
        begin = OnBegin;
        end = OnEnd;
        triggers = new TriggerScanner(world);
    }

    public int TouchingCount => touching.Count;

    // Raised by Jitter2 inside Step, possibly on its worker threads.
    public void OnBegin(Arbiter a) { lock (gate) begun.Add(a.Handle.Data.Key); }
    public void OnEnd(Arbiter a) { lock (gate) ended.Add(a.Handle.Data.Key); }

    /// <summary>After a step: every end first, then the begins, then the trigger stays.</summary>
    public void AfterStep()
    {
        foreach (var key in ended)
            if (touching.Remove(key, out var pair)) pending.Enqueue(new ContactEvent(ContactKind.CollisionExit, pair.a, pair.b));
        ended.Clear();
        DropVanished();
        triggers.Scan();
        triggers.QueueExits(pending);
        foreach (var key in begun) Begin(key);
        begun.Clear();
        triggers.QueueEntersAndStays(pending);
    }

    private void Begin(ArbiterKey key)
    {
        if (touching.ContainsKey(key) || !world.jitter.GetArbiter(key.Key1, key.Key2, out var arbiter)) return;
        var a = world.ColliderOf(key.Key1);
        var b = world.ColliderOf(key.Key2);
        if (a is null || b is null) return;
        if (!ReferenceEquals(a.Registered.body.jitter, arbiter.Body1)) (a, b) = (b, a);
        var pair = new ColliderPair(a, b);
        touching[key] = pair;
        // Points and normal are read from body 1's side; the event is told from pair.a's side.
        var points = PointsOf(arbiter, a, b);
        var relative = PointVelocity(b, points) - PointVelocity(a, points);
        if (!ReferenceEquals(pair.a, a)) (points, relative) = (points.Flipped(pair.a, pair.b), -relative);
        pending.Enqueue(new ContactEvent(ContactKind.CollisionEnter, pair.a, pair.b, points, relative));
    }

    /// <summary>Jitter2 drops contacts without an end event when a shape is removed or a body teleported.</summary>
    private void DropVanished()
    {
        foreach (var (key, pair) in touching)
            if (!world.jitter.GetArbiter(key.Key1, key.Key2, out _)) gone.Add(key);
        foreach (var key in gone)
        {
            var pair = touching[key];
            touching.Remove(key);
            pending.Enqueue(new ContactEvent(ContactKind.CollisionExit, pair.a, pair.b));
        }
        gone.Clear();
    }

    private static ContactPoints PointsOf(Arbiter arbiter, Collider onBody1, Collider onBody2)
    {
        ref var data = ref arbiter.Handle.Data;
        var list = new ContactPoints();
        var centre = arbiter.Body1.Position.ToV();
        var used = data.UsageMask;
        Add(ref list, used, ContactData.MaskContact0, data.Contact0, centre, onBody1, onBody2);
        Add(ref list, used, ContactData.MaskContact1, data.Contact1, centre, onBody1, onBody2);
        Add(ref list, used, ContactData.MaskContact2, data.Contact2, centre, onBody1, onBody2);
        Add(ref list, used, ContactData.MaskContact3, data.Contact3, centre, onBody1, onBody2);
        return list;
    }

    private static void Add(ref ContactPoints list, uint used, uint mask, in ContactData.Contact c, Vector3 centre,
        Collider onBody1, Collider onBody2)
    {
        if ((used & mask) == 0) return;
        // Jitter2's normal pushes body 2 along it and body 1 against it, so body 1 sees it reversed.
        list.Add(new ContactPoint(centre + c.RelativePosition1.ToV(), -c.Normal.ToV(), 0f, onBody1, onBody2));
    }

    private static Vector3 PointVelocity(Collider c, in ContactPoints points)
    {
        if (c.slot?.body is not DynamicBody body) return Vector3.Zero;
        var at = points.Length > 0 ? points[0].point : body.stepCentre;
        return body.stepVelocity + Vector3.Cross(body.stepAngularVelocity, at - body.stepCentre);
    }

    /// <summary>A collider leaves the world: end everything it touches.</summary>
    public void ColliderRemoved(Collider c)
    {
        foreach (var (key, pair) in touching)
            if (pair.Involves(c)) gone.Add(key);
        foreach (var key in gone)
        {
            var pair = touching[key];
            touching.Remove(key);
            pending.Enqueue(new ContactEvent(ContactKind.CollisionExit, pair.a, pair.b));
        }
        gone.Clear();
        triggers.ColliderRemoved(c, pending);
    }

    /// <summary>Delivers queued calls, including those that handlers cause by switching colliders off.</summary>
    public void Flush(GameRuntime runtime)
    {
        if (delivering) return;
        delivering = true;
        try
        {
            while (pending.TryDequeue(out var e)) ContactDispatcher.Deliver(runtime, e);
        }
        finally
        {
            delivering = false;
        }
    }
}
