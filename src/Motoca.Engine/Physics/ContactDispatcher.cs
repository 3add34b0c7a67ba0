/*
 * Hands one queued contact event to the behaviours on both sides, a's side first. Each side covers
 * the collider's own object and then its rigid body's object, if that is a different one. Only
 * active objects and enabled behaviours that have the matching handler are called, and an
 * exception in one handler does not stop the rest.
 */
namespace Motoca.Engine;

/// <summary>
/// Calls the contact handlers of the behaviours on both sides of a contact: those on each collider's object
/// and, when the collider is part of a compound, those on its rigid body's object too.
/// </summary>
internal static class ContactDispatcher
{
    public static void Deliver(GameRuntime runtime, in ContactEvent e)
    {
        switch (e.kind)
        {
            case ContactKind.TriggerEnter:
            case ContactKind.TriggerStay:
            case ContactKind.TriggerExit:
                ToSide(runtime, e.kind, e.a, e.b, default);
                ToSide(runtime, e.kind, e.b, e.a, default);
                break;
            default:
                ToSide(runtime, e.kind, e.a, e.b, new Collision(e.b, e.relativeVelocity, e.pointsOnA));
                // The event is stored from a's side, so b gets the velocity negated and the points
                // flipped: (0, 0, 3) for a is (0, 0, -3) for b.
                ToSide(runtime, e.kind, e.b, e.a, new Collision(e.a, -e.relativeVelocity, e.pointsOnA.Flipped(e.b, e.a)));
                break;
        }
    }

    private static void ToSide(GameRuntime runtime, ContactKind kind, Collider self, Collider other, in Collision collision)
    {
        var own = self.gameObject;
        if (own is null) return;
        // Looked up before any handler runs, since a handler may switch the collider or its body
        // off.
        var bodyObject = self.attachedRigidbody?.gameObject;
        CallAll(runtime, own, kind, other, collision);
        // A collider on the body's own object would otherwise be told twice.
        if (bodyObject is not null && !ReferenceEquals(bodyObject, own)) CallAll(runtime, bodyObject, kind, other, collision);
    }

    private static void CallAll(GameRuntime runtime, GameObject go, ContactKind kind, Collider other, in Collision collision)
    {
        if (!go.activeInHierarchy) return;
        // Handlers may add or remove components, so the loop runs over a snapshot, given back even
        // on failure.
        var components = ComponentSnapshot.Of(go);
        try
        {
            // Checked as each behaviour's turn comes, so one disabled by an earlier handler is
            // skipped.
            foreach (var c in components)
                if (c is Behaviour { isActiveAndEnabled: true } b && Wants(b.Handlers, kind)) Call(b, kind, other, collision);
        }
        finally { ComponentSnapshot.Return(components); }
    }

    private static void Call(Behaviour b, ContactKind kind, Collider other, in Collision collision)
    {
        try
        {
            switch (kind)
            {
                case ContactKind.TriggerEnter: b.OnTriggerEnter(other); break;
                case ContactKind.TriggerStay: b.OnTriggerStay(other); break;
                case ContactKind.TriggerExit: b.OnTriggerExit(other); break;
                case ContactKind.CollisionEnter: b.OnCollisionEnter(collision); break;
                case ContactKind.CollisionExit: b.OnCollisionExit(collision); break;
            }
        }
        catch (Exception e) { Lifecycle.Report(b, "On" + kind, e); }
    }

    private static bool Wants(HandlerSet h, ContactKind kind) => kind switch
    {
        ContactKind.TriggerEnter => h.TriggerEnter,
        ContactKind.TriggerStay => h.TriggerStay,
        ContactKind.TriggerExit => h.TriggerExit,
        ContactKind.CollisionEnter => h.CollisionEnter,
        _ => h.CollisionExit,
    };
}
