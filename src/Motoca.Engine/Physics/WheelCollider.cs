using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A wheel on the rigid body above it, modelled as a suspension ray: from the wheel's centre at full compression
/// (its object's position plus <see cref="Collider.center"/>) down the object's up axis, suspension distance plus
/// radius long. Each physics step it pushes the body with the spring, damper and tyre forces at the contact
/// point, and spins the wheel with motor, brake and road torque. Angles are degrees; torques N·m; rpm signed.
/// </summary>
public sealed class WheelCollider : Collider
{
    [KeepOnCopy] private float wheelRadius = 0.5f;
    [KeepOnCopy] private float wheelMass = 20f;
    [KeepOnCopy] private float travel = 0.3f;
    [KeepOnCopy] private float forcePointDistance;
    [KeepOnCopy] private float dampingRate = 0.25f;
    [KeepOnCopy] private JointSpring suspension = new() { spring = 35000f, damper = 4500f, targetPosition = 0.5f };
    [KeepOnCopy] private WheelFrictionCurve forwardCurve = WheelFrictionCurve.Forward;
    [KeepOnCopy] private WheelFrictionCurve sidewaysCurve = WheelFrictionCurve.Sideways;

    /// <summary>What the last physics step found; read by the solver and the getters.</summary>
    internal WheelState state;

    /// <summary>The wheel's centre at full compression this step, worked out once when the body's mass is shared.</summary>
    internal Vector3 stepTop;

    public float radius { get => wheelRadius; set => wheelRadius = MathF.Max(0.01f, value); }

    /// <summary>Mass of the wheel (its spin inertia is ½ · mass · radius²).</summary>
    public float mass { get => wheelMass; set => wheelMass = MathF.Max(0.01f, value); }

    /// <summary>Suspension travel, metres.</summary>
    public float suspensionDistance { get => travel; set => travel = MathF.Max(0f, value); }

    public JointSpring suspensionSpring { get => suspension; set => suspension = value; }

    public WheelFrictionCurve forwardFriction { get => forwardCurve; set => forwardCurve = value; }

    public WheelFrictionCurve sidewaysFriction { get => sidewaysCurve; set => sidewaysCurve = value; }

    /// <summary>Height above the contact point, along the suspension, where the tyre forces act.</summary>
    public float forceAppPointDistance { get => forcePointDistance; set => forcePointDistance = value; }

    /// <summary>Torque per rad/s that slows a free spinning wheel.</summary>
    public float wheelDampingRate { get => dampingRate; set => dampingRate = MathF.Max(0f, value); }

    /// <summary>Driving torque, N·m; positive drives forwards. Runtime value, not copied.</summary>
    public float motorTorque { get; set; }

    /// <summary>Braking torque, N·m, against the spin.</summary>
    public float brakeTorque { get; set; }

    /// <summary>Steering angle in degrees about the wheel's up axis; positive turns right.</summary>
    public float steerAngle { get; set; }

    /// <summary>Share of the body's mass this wheel carries (from the body's centre of mass and its wheels).</summary>
    public float sprungMass => state.sprungMass;

    /// <summary>Spin in revolutions per minute, signed (positive rolling forwards).</summary>
    public float rpm => state.spin * 60f / (2f * MathF.PI);

    public bool isGrounded => state.grounded;

    /// <summary>The contact of the last physics step; false in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = state.hit;
        return state.grounded;
    }

    /// <summary>Where the wheel's centre is (on its suspension) and how it is turned (steer and roll).</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion quat)
    {
        var t = transform;
        var top = t.TransformPoint(center);
        var drop = state.grounded ? travel - state.compression : travel;
        pos = top - t.up * drop;
        quat = t.rotation * Quat.Euler(0f, steerAngle, 0f) * Quat.Euler(state.rollDegrees, 0f, 0f);
    }

    internal override bool HasShape => false;

    internal override ShapeDescription Describe(Vector3 lossyScale) => ShapeDescription.Sphere(wheelRadius);

    protected internal override void OnEnable() => PhysicsWorld.Of(gameObject).AddWheel(this);

    protected internal override void OnDisable()
    {
        PhysicsWorld.Of(gameObject).RemoveWheel(this);
        state.grounded = false;
    }

    protected internal override void OnDestroy() => PhysicsWorld.Of(gameObject).RemoveWheel(this);

    internal WheelPush Simulate(float dt, PhysicsWorld world) => WheelSolver.Step(this, world, dt);

    private Rigidbody? body;
    private int bodyFoundAt = -1, bodyFoundIn = -1;

    /// <summary>
    /// The body the wheel pushes, looked for again only when rigid bodies came or went or the hierarchy changed
    /// (the search walks every object above, each step, for every wheel).
    /// </summary>
    internal DynamicBody? Body(PhysicsWorld world)
    {
        if (bodyFoundAt != world.bodyChanges || bodyFoundIn != Transform.hierarchyChanges)
        {
            body = FindBodyAbove();
            bodyFoundAt = world.bodyChanges;
            bodyFoundIn = Transform.hierarchyChanges;
        }
        return body?.body;
    }
}
