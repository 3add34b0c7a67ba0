using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// One physics step of one wheel: suspension ray, spring and damper load, wheel spin, tyre slips and friction,
/// all applied to the body as impulses at the contact point before Jitter2 steps.
/// </summary>
internal static class WheelSolver
{
    /// <summary>Speed below which slips are measured against this instead, so a wheel at rest does not divide by zero.</summary>
    private const float SlipSpeedFloor = 1f;
    private const float MaxSpin = 600f;

    /// <summary>Works out the wheel's push from the state before any wheel pushes; the caller applies them all after.</summary>
    public static WheelPush Step(WheelCollider w, PhysicsWorld world, float dt)
    {
        ref var s = ref w.state;
        var body = w.Body(world);
        if (body is null || body.IsKinematic)
        {
            s.grounded = false;
            SpinFree(w, dt);
            return default;
        }
        var turn = w.transform.rotation;
        var up = Vector3.Transform(Vec.up, turn);
        var top = w.stepTop;
        var reach = w.suspensionDistance + w.radius;
        // The ray starts a wheel radius above the wheel's top, so a wheel pushed into the ground (a body set upright
        // while lying on it) still finds the surface and the bump stop lifts it out; a ray that starts inside a
        // collider would not see it.
        var lift = w.radius;
        if (!world.queries.Raycast(top + up * lift, -up, reach + lift, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore,
                body.jitter, out var ground))
        {
            s.grounded = false;
            s.compression = 0f;
            SpinFree(w, dt);
            return default;
        }
        ground.distance -= lift;
        return OnGround(w, body, world, ground, turn, up, reach, dt);
    }

    private static WheelPush OnGround(WheelCollider w, DynamicBody body, PhysicsWorld world, RaycastHit ground, Quaternion turn,
        Vector3 up, float reach, float dt)
    {
        ref var s = ref w.state;
        var travel = w.suspensionDistance;
        var depth = reach - ground.distance;
        s.compression = Math.Clamp(depth, 0f, travel);

        var groundBody = ground.collider.attachedRigidbody?.body;
        var rel = body.PointVelocity(ground.point) - (groundBody?.PointVelocity(ground.point) ?? Vector3.Zero);
        var load = SuspensionLoad(w, world, rel, ground.normal, dt);
        var impulse = ground.normal * (load * dt) + BumpStop(w, body, ground, up, rel, depth - travel, dt);

        // Contact frame on the ground: the wheel's forward turned by the steer angle, laid on the ground plane.
        var heading = Vector3.Transform(Vector3.Transform(Vec.forward, turn), Quat.AngleAxis(w.steerAngle, up));
        var forward = Vec.Normalized(Vec.ProjectOnPlane(heading, ground.normal));
        if (forward == Vector3.Zero) forward = Vec.Normalized(Vec.ProjectOnPlane(up, ground.normal));
        var sideways = Vector3.Cross(ground.normal, forward);
        var vx = Vector3.Dot(rel, forward);
        var vy = Vector3.Dot(rel, sideways);
        var speedRef = MathF.Max(MathF.Abs(vx), SlipSpeedFloor);

        SpinOnGround(w, load, vx, speedRef, dt);
        var tyre = TyreForces(w, body, ground.point, load, forward, sideways, vx, vy, speedRef, dt);
        var tyrePoint = ground.point + up * w.forceAppPointDistance;

        s.grounded = true;
        s.hit = new WheelHit
        {
            point = ground.point,
            normal = ground.normal,
            force = load,
            forwardDir = forward,
            sidewaysDir = sideways,
            forwardSlip = (s.spin * w.radius - vx) / speedRef,
            sidewaysSlip = vy / speedRef,
            collider = ground.collider,
        };
        Roll(w, dt);
        return new WheelPush(body, impulse, ground.point, tyre, tyrePoint, groundBody);
    }

    /// <summary>
    /// The spring carries the wheel's share of the body's weight at the target position, plus the spring rate per metre
    /// away from it and the damper; it pushes, never pulls.
    /// </summary>
    private static float SuspensionLoad(WheelCollider w, PhysicsWorld world, Vector3 rel, Vector3 groundNormal, float dt)
    {
        var spring = w.suspensionSpring;
        var rest = w.suspensionDistance * Math.Clamp(spring.targetPosition, 0f, 1f);
        // Only motion into the ground works the suspension: read along the wheel's own axis, a pitched body's
        // forward speed would count as compression and lift a fast bike off its wheels.
        var compressing = -Vector3.Dot(rel, groundNormal);
        var weight = w.state.sprungMass * world.gravity.Length();
        var load = weight + spring.spring * (w.state.compression - rest) + spring.damper * compressing;
        return MathF.Max(0f, load);
    }

    /// <summary>Fully compressed, the wheel acts as a hard stop: no further sinking, and a gentle push back out.</summary>
    private static Vector3 BumpStop(WheelCollider w, DynamicBody body, RaycastHit ground, Vector3 up, Vector3 rel,
        float overshoot, float dt)
    {
        if (overshoot <= 0f) return Vector3.Zero;
        // A velocity to reach, not one to add each step: a wheel deep in the ground climbs out instead of launching.
        var sinking = -Vector3.Dot(rel, ground.normal);
        var wanted = MathF.Max(0f, sinking + 0.2f * overshoot / dt);
        return ground.normal * (body.EffectiveMass(ground.point, ground.normal) * wanted);
    }

    private static float Inertia(WheelCollider w) => 0.5f * w.mass * w.radius * w.radius;

    /// <summary>
    /// Motor torque against road torque, solved semi-implicitly (the road force's growth with spin taken into
    /// account) so light wheels do not oscillate; then the brake, which may stop the wheel but never reverse it.
    /// </summary>
    private static void SpinOnGround(WheelCollider w, float load, float vx, float speedRef, float dt)
    {
        ref var s = ref w.state;
        var inertia = Inertia(w);
        var curve = w.forwardFriction;
        var slip = (s.spin * w.radius - vx) / speedRef;
        var (grip, slope) = curve.Sample(MathF.Abs(slip));
        var road = MathF.Sign(slip) * grip * curve.stiffness * load;
        var roadPerSpin = MathF.Max(0f, slope) * curve.stiffness * load * w.radius / speedRef;
        var torque = w.motorTorque - road * w.radius - w.wheelDampingRate * s.spin;
        s.spin += dt * torque / inertia / (1f + dt * w.radius * roadPerSpin / inertia);
        Brake(w, inertia, dt);
    }

    private static void SpinFree(WheelCollider w, float dt)
    {
        ref var s = ref w.state;
        var inertia = Inertia(w);
        s.spin += dt * (w.motorTorque - w.wheelDampingRate * s.spin) / inertia;
        // Air slows a free wheel a little.
        s.spin *= MathF.Max(0f, 1f - 0.05f * dt);
        Brake(w, inertia, dt);
        Roll(w, dt);
    }

    private static void Brake(WheelCollider w, float inertia, float dt)
    {
        ref var s = ref w.state;
        var stop = MathF.Max(0f, w.brakeTorque) * dt / inertia;
        s.spin = MathF.Abs(s.spin) <= stop ? 0f : s.spin - MathF.Sign(s.spin) * stop;
        s.spin = Math.Clamp(s.spin, -MaxSpin, MaxSpin);
    }

    private static void Roll(WheelCollider w, float dt)
    {
        ref var s = ref w.state;
        s.rollDegrees = Mathf.Repeat(s.rollDegrees + s.spin * dt * Mathf.Rad2Deg, 360f);
    }

    /// <summary>
    /// Tyre friction from the two slips, kept inside the friction ellipse, and never more in one step than what
    /// stops the contact's slip (the cause of jitter at low speed and in hard turns).
    /// </summary>
    private static Vector3 TyreForces(WheelCollider w, DynamicBody body, Vector3 point, float load, Vector3 forward,
        Vector3 sideways, float vx, float vy, float speedRef, float dt)
    {
        var fwd = w.forwardFriction;
        var side = w.sidewaysFriction;
        var slipVelocity = w.state.spin * w.radius - vx;
        var fx = MathF.Sign(slipVelocity) * fwd.Evaluate(slipVelocity / speedRef) * fwd.stiffness * load;
        var fy = -MathF.Sign(vy) * side.Evaluate(vy / speedRef) * side.stiffness * load;

        var maxX = MathF.Max(fwd.extremumValue, fwd.asymptoteValue) * fwd.stiffness * load;
        var maxY = MathF.Max(side.extremumValue, side.asymptoteValue) * side.stiffness * load;
        if (maxX > 0f && maxY > 0f)
        {
            var e = (fx / maxX) * (fx / maxX) + (fy / maxY) * (fy / maxY);
            if (e > 1f)
            {
                var k = 1f / MathF.Sqrt(e);
                fx *= k;
                fy *= k;
            }
        }

        var jx = Cap(fx * dt, body.EffectiveMass(point, forward) * MathF.Abs(slipVelocity));
        var jy = Cap(fy * dt, body.EffectiveMass(point, sideways) * MathF.Abs(vy));
        return forward * jx + sideways * jy;
    }

    private static float Cap(float impulse, float limit) => Math.Clamp(impulse, -limit, limit);
}
