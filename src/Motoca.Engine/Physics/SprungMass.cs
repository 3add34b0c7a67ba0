using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Shares each body's mass among its wheels by where the centre of mass sits between them: two wheels by the
/// lever rule along the line joining them, more wheels by nearness on the ground plane.
/// </summary>
internal sealed class SprungMass
{
    // The bodies met this step, each holding its wheels in the world's wheel order (no lookup per wheel).
    private readonly List<DynamicBody> bodies = new();
    private int pass;

    public void Share(List<WheelCollider> wheels, PhysicsWorld world)
    {
        pass++;
        bodies.Clear();
        foreach (var w in wheels)
        {
            var body = w.Body(world);
            if (body is null)
            {
                w.state.sprungMass = 0f;
                continue;
            }
            w.stepTop = w.transform.TransformPoint(w.center);
            if (body.sprungPass != pass)
            {
                body.sprungPass = pass;
                body.sprungWheels.Clear();
                bodies.Add(body);
            }
            body.sprungWheels.Add(w);
        }
        foreach (var body in bodies) Distribute(body, body.sprungWheels);
        bodies.Clear();
    }

    private static void Distribute(DynamicBody body, List<WheelCollider> wheels)
    {
        var mass = body.owner.mass;
        var centre = body.jitter.Position.ToV();
        var up = Vector3.Transform(Vec.up, body.jitter.Orientation.ToQ());
        if (wheels.Count == 1)
        {
            wheels[0].state.sprungMass = mass;
            return;
        }
        if (wheels.Count == 2)
        {
            var a = Flat(wheels[0], centre, up);
            var b = Flat(wheels[1], centre, up);
            var ab = b - a;
            var along = ab.LengthSquared() < 1e-8f ? 0.5f : Math.Clamp(Vector3.Dot(-a, ab) / ab.LengthSquared(), 0f, 1f);
            wheels[0].state.sprungMass = mass * (1f - along);
            wheels[1].state.sprungMass = mass * along;
            return;
        }
        var total = 0f;
        foreach (var w in wheels) total += 1f / (Flat(w, centre, up).Length() + 0.1f);
        foreach (var w in wheels) w.state.sprungMass = mass / (Flat(w, centre, up).Length() + 0.1f) / total;
    }

    /// <summary>The wheel's position from the centre of mass, laid flat on the body's ground plane.</summary>
    private static Vector3 Flat(WheelCollider w, Vector3 centre, Vector3 up) =>
        Vec.ProjectOnPlane(w.stepTop - centre, up);
}
