/*
 * Answers nearest-hit and all-hits ray casts by walking the Jitter2 world's dynamic tree and
 * turning accepted shapes into RaycastHit values. Both kinds of cast normalize the direction,
 * store the caller's filter through Set, and let Accepts decide which shapes count. The filter
 * lives in fields shared by every cast on this instance, so Set must run before the tree is
 * searched and one cast must finish before another starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Motoca.Engine;

/// <summary>Ray casts against the colliders of one physics world (main thread only).</summary>
internal sealed class PhysicsQueries
{
    private readonly PhysicsWorld world;
    private readonly DynamicTree.RayCastFilterPre pre;
    private readonly DynamicTree.RayCastFilterPost post;
    private readonly List<IDynamicTreeProxy> candidates = new();
    private int mask;
    private bool withTriggers;
    private RigidBody? ignored;
    /// <summary>
    /// Set leaves this flag alone; only RaycastStatic turns it on, around a single cast.
    /// </summary>
    private bool staticOnly;

    public PhysicsQueries(PhysicsWorld world)
    {
        this.world = world;
        // Both delegates are made once and reused, so a cast allocates none; that is why Accepts
        // reads its settings from fields.
        pre = Accepts;
        // Drops a hit with zero distance and zero normal, which is how a ray starting inside a
        // shape shows up.
        post = r => r.Lambda > 0f || r.Normal.LengthSquared() > 0f;
    }

    /// <summary>A ray against solid colliders that have no rigid body (what a navigation mesh is baked from).</summary>
    public bool RaycastStatic(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        staticOnly = true;
        // The finally clears the flag even if the cast throws; left on, it would hide rigid bodies
        // from later casts.
        try { return Raycast(origin, direction, maxDistance, layerMask, QueryTriggerInteraction.Ignore, null, out hit); }
        finally { staticOnly = false; }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers, RigidBody? ignore, out RaycastHit hit)
    {
        hit = default;
        var dir = Vec.Normalized(direction);
        // Written as a negated comparison so that NaN is turned away along with zero and negative
        // lengths.
        if (dir == Vector3.Zero || !(maxDistance > 0f)) return false;
        Set(layerMask, triggers, ignore);
        var found = float.IsPositiveInfinity(maxDistance)
            ? world.jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), pre, post, out var proxy, out var n, out var lambda)
            : world.jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, pre, post, out proxy, out n, out lambda);
        ignored = null;
        if (!found || proxy is not ColliderShape shape) return false;
        // Because dir has length 1, lambda is already the distance in world units.
        hit = new RaycastHit { point = origin + dir * lambda, normal = n.ToV(), distance = lambda, collider = shape.owner };
        return true;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var dir = Vec.Normalized(direction);
        if (dir == Vector3.Zero || !(maxDistance > 0f)) return Array.Empty<RaycastHit>();
        Set(layerMask, triggers, null);
        var o = origin.ToJ();
        var d = dir.ToJ();
        candidates.Clear();
        // This search takes no length limit or filter, so the loop applies Accepts, the exact
        // shape cast and maxDistance itself.
        world.jitter.DynamicTree.Query(candidates, in o, in d);
        var hits = new List<RaycastHit>();
        foreach (var proxy in candidates)
        {
            if (!Accepts(proxy) || proxy is not ColliderShape shape) continue;
            if (!shape.RayCast(in o, in d, out var n, out var lambda) || lambda > maxDistance) continue;
            if (lambda == 0f && n.LengthSquared() == 0f) continue;
            hits.Add(new RaycastHit { point = origin + dir * lambda, normal = n.ToV(), distance = lambda, collider = shape.owner });
        }
        // The sort is not stable, so hits at equal distances come in no fixed order.
        hits.Sort((x, y) => x.distance.CompareTo(y.distance));
        return hits.ToArray();
    }

    private void Set(int layerMask, QueryTriggerInteraction triggers, RigidBody? ignore)
    {
        mask = layerMask;
        withTriggers = triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => world.queriesHitTriggers,
        };
        ignored = ignore;
    }

    // The checks that read only the shape come first: a wheel's ray meets its own bike's shapes on every step, and
    // turning them away without reaching for their collider and object saves two cold reads each.
    private bool Accepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape shape) return false;
        if (shape.trigger && !withTriggers) return false;
        if (ignored is not null && ReferenceEquals(shape.RigidBody, ignored)) return false;
        var slot = shape.owner.slot;
        if (slot is null) return false;
        if (staticOnly && slot.body.owner is not null) return false;
        // Layer 8 tests bit 256, for example; a mask of ~4 refuses only layer 2.
        return (mask & (1 << shape.owner.gameObject.layer)) != 0;
    }
}
