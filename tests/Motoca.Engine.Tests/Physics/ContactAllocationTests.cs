using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Physics;

/// <summary>
/// More overlaps at once than ever before is ordinary play (a walker stepping into a zone where bikes and the
/// rider already stand); the step that sees it must not allocate.
/// </summary>
public class ContactAllocationTests
{
    private const int Crowd = 40;

    [Fact]
    public void ACrowdEnteringAndLeavingATrigger_AllocatesNothing()
    {
        using var scene = new PhysicsScene();
        var (zone, bodies) = Zone(scene);

        var before = GC.GetAllocatedBytesForCurrentThread();
        CrowdInAndOut(scene, bodies);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal((2 * Crowd, 2 * Crowd), (zone.triggerEnters, zone.triggerExits));
    }

    /// <summary>
    /// A trigger zone and a crowd of bodies outside it. Each body has been in and out on its own, so the first
    /// visit is not what is measured, and the crowd has moved together once far from the zone, so the physics
    /// library has grown its own lists for forty bodies moving at once.
    /// </summary>
    private static (ContactCount zone, Rigidbody[] bodies) Zone(PhysicsScene scene)
    {
        scene.World.gravity = Vector3.Zero;
        var zone = scene.StaticBox("Zone", new Vector3(0, 5, 0), new Vector3(8, 8, 8), trigger: true).AddComponent<ContactCount>();
        var bodies = new Rigidbody[Crowd];
        for (var i = 0; i < Crowd; i++) bodies[i] = scene.DynamicBox("Body" + i, Outside(i), new Vector3(0.5f, 0.5f, 0.5f));
        scene.Run(0.1f);
        foreach (var body in bodies)
        {
            Place(body, Inside(0));
            scene.Run(0.1f);
            Place(body, Outside(0));
            scene.Run(0.1f);
        }
        for (var i = 0; i < Crowd; i++) Place(bodies[i], Outside(i) + new Vector3(0, 0, 20));
        scene.Run(0.2f);
        for (var i = 0; i < Crowd; i++) Place(bodies[i], Outside(i));
        scene.Run(0.2f);
        return (zone, bodies);
    }

    private static void CrowdInAndOut(PhysicsScene scene, Rigidbody[] bodies)
    {
        for (var i = 0; i < Crowd; i++) Place(bodies[i], Inside(i));
        scene.Run(0.2f);
        for (var i = 0; i < Crowd; i++) Place(bodies[i], Outside(i));
        scene.Run(0.2f);
    }

    private static Vector3 Outside(int i) => new(30 + 2 * i, 5, 0);

    // A 1 m grid inside the zone: the bodies overlap the zone but not each other.
    private static Vector3 Inside(int i) => new(i % 4 - 1.5f, 3 + i / 16, i / 4 % 4 - 1.5f);

    private static void Place(Rigidbody body, Vector3 at)
    {
        body.position = at;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
    }

    /// <summary>Counts trigger calls without allocating.</summary>
    private sealed class ContactCount : Behaviour
    {
        public int triggerEnters, triggerExits;

        protected internal override void OnTriggerEnter(Collider other) => triggerEnters++;
        protected internal override void OnTriggerExit(Collider other) => triggerExits++;
    }
}
