namespace Motoca.Engine;

/// <summary>
/// Which Jitter2 body each collider is on. A collider goes on the nearest enabled rigid body above it, or on a
/// static body of its own; when rigid bodies come and go, the colliders under them move to their new owner.
/// </summary>
internal sealed class BodyRegistry
{
    private readonly PhysicsWorld world;

    public BodyRegistry(PhysicsWorld world) => this.world = world;

    /// <summary>The bodies simulated this step; <see cref="dozing"/> holds the ones Jitter2 leaves where they are.</summary>
    public readonly List<DynamicBody> bodies = new();
    private CarriedPose[] dozing = new CarriedPose[16];
    private int dozingCount;
    private bool dozingBegan;
    private static readonly Predicate<DynamicBody> IsDozing = b => b.dozing;

    public int DozingCount => dozingCount;
    public readonly List<StaticBody> statics = new();
    public readonly List<WheelCollider> wheels = new();
    public readonly List<Collider> triggers = new();
    public readonly Dictionary<ulong, Collider> byShape = new();
    // Bodies come and go during play (a ragdoll going limp, a rider getting back on): the collider lists are reused.
    private readonly List<Collider> found = new(), moving = new();

    public void AddCollider(Collider c)
    {
        if (c.slot is not null) return;
        c.slot = new ColliderSlot(world, c);
        PutOnOwner(c);
    }

    public void RemoveCollider(Collider c)
    {
        if (c.slot is null) return;
        world.contacts.ColliderRemoved(c);
        TakeOff(c);
        c.slot = null;
    }

    public void AddBody(Rigidbody rb)
    {
        if (rb.body is not null) return;
        var body = new DynamicBody(world, rb);
        rb.body = body;
        bodies.Add(body);
        rb.GetComponentsInChildren(false, found);
        foreach (var c in found)
            if (c.slot is not null && !ReferenceEquals(c.slot.body, body)) Rehome(c);
        found.Clear();
    }

    public void RemoveBody(Rigidbody rb)
    {
        var body = rb.body;
        if (body is null) return;
        rb.body = null;
        if (body.dozing) StopDozing(body);
        else bodies.Remove(body);
        moving.AddRange(body.colliders);
        foreach (var c in moving) Rehome(c);
        moving.Clear();
        body.jitter.BeginCollide -= world.contacts.begin;
        body.jitter.EndCollide -= world.contacts.end;
        world.jitter.Remove(body.jitter);
    }

    /// <summary>Each step before the others sync: dozing bodies note where their transforms are.</summary>
    public void Doze(float dt)
    {
        var parents = new ParentPose();
        for (var i = 0; i < dozingCount; i++) dozing[i].Note(dt, ref parents);
    }

    public ref CarriedPose PoseOf(DynamicBody body) => ref dozing[body.dozeIndex];

    /// <summary>A body begins to doze during the sync; it leaves the simulated list once the sync is over.</summary>
    public void StartDozing(in CarriedPose pose)
    {
        if (dozingCount == dozing.Length) Array.Resize(ref dozing, dozing.Length * 2);
        pose.body.dozeIndex = dozingCount;
        dozing[dozingCount++] = pose;
        dozingBegan = true;
    }

    /// <summary>After the bodies synced: the ones that began to doze leave the simulated list.</summary>
    public void SettleDozing()
    {
        if (!dozingBegan) return;
        dozingBegan = false;
        bodies.RemoveAll(IsDozing);
    }

    /// <summary>Back into the simulation, from where its transform is and with the velocity it was being moved at.</summary>
    public void Wake(DynamicBody body)
    {
        if (!body.dozing) return;
        var pose = StopDozing(body);
        body.EndDoze(pose);
        bodies.Add(body);
    }

    private CarriedPose StopDozing(DynamicBody body)
    {
        var i = body.dozeIndex;
        var pose = dozing[i];
        var last = --dozingCount;
        dozing[i] = dozing[last];
        dozing[i].body.dozeIndex = i;
        dozing[last] = default;
        body.dozeIndex = -1;
        world.joints.BodyWoke(body);
        return pose;
    }

    /// <summary>Moves a collider to the body it belongs to now, ending its contacts on the old one.</summary>
    public void Rehome(Collider c)
    {
        if (c.slot is null) return;
        var owner = c.FindBodyAbove()?.body;
        if (owner is not null && ReferenceEquals(c.Registered.body, owner)) return;
        world.contacts.ColliderRemoved(c);
        TakeOff(c);
        PutOnOwner(c);
    }

    private void PutOnOwner(Collider c)
    {
        var owner = c.FindBodyAbove()?.body;
        if (owner is not null) owner.Attach(c);
        else
        {
            var s = new StaticBody(world);
            statics.Add(s);
            s.Attach(c);
        }
    }

    private void TakeOff(Collider c)
    {
        var body = c.Registered.body;
        triggers.Remove(c);
        body.Detach(c);
        if (body is StaticBody s)
        {
            statics.Remove(s);
            world.jitter.Remove(s.jitter);
        }
    }

    /// <summary>Keeps the trigger list in step with shapes rebuilt after isTrigger changed.</summary>
    public void ShapeBuilt(ColliderSlot slot)
    {
        byShape[slot.BuiltShape.ShapeId] = slot.collider;
        var listed = triggers.Contains(slot.collider);
        if (slot.builtAsTrigger && !listed && slot.body is not null) triggers.Add(slot.collider);
        else if (!slot.builtAsTrigger && listed) triggers.Remove(slot.collider);
    }

    public void ShapeDropped(ColliderShape shape) => byShape.Remove(shape.ShapeId);
}
