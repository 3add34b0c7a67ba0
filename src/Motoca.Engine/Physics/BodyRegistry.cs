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
    public readonly List<DynamicBody> dozing = new();
    internal bool dozingBegan;
    private static readonly Predicate<DynamicBody> IsDozing = b => b.dozing;
    public readonly List<StaticBody> statics = new();
    public readonly List<WheelCollider> wheels = new();
    public readonly List<Collider> triggers = new();
    public readonly Dictionary<ulong, Collider> byShape = new();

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
        foreach (var c in rb.GetComponentsInChildren<Collider>())
            if (c.slot is not null && !ReferenceEquals(c.slot.body, body)) Rehome(c);
    }

    public void RemoveBody(Rigidbody rb)
    {
        var body = rb.body;
        if (body is null) return;
        rb.body = null;
        if (body.dozing) dozing.Remove(body);
        else bodies.Remove(body);
        body.dozing = false;
        foreach (var c in body.colliders.ToArray()) Rehome(c);
        body.jitter.BeginCollide -= world.contacts.OnBegin;
        body.jitter.EndCollide -= world.contacts.OnEnd;
        world.jitter.Remove(body.jitter);
    }

    /// <summary>Each step before the others sync: dozing bodies note their poses.</summary>
    public void Doze(float dt)
    {
        foreach (var body in dozing) body.Doze(dt);
    }

    /// <summary>After the bodies synced: the ones that began to doze leave the simulated list.</summary>
    public void SettleDozing()
    {
        if (!dozingBegan) return;
        dozingBegan = false;
        foreach (var body in bodies)
            if (body.dozing) dozing.Add(body);
        bodies.RemoveAll(IsDozing);
    }

    /// <summary>Back into the simulation, from where its transform is and with the velocity it was being moved at.</summary>
    public void Wake(DynamicBody body)
    {
        if (!body.dozing) return;
        dozing.Remove(body);
        body.EndDoze();
        bodies.Add(body);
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
