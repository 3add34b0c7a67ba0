using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A simulated body. Its colliders are those on its object and below (down to the next rigid body).
/// Velocities are world space; angular velocity is in radians per second about the world axes.
/// Forces added during a physics step (or a frame) act in the next physics step only.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    [KeepOnCopy] private float bodyMass = 1f;
    [KeepOnCopy] private float linearDrag;
    [KeepOnCopy] private float rotationalDrag = 0.05f;
    [KeepOnCopy] private bool gravity = true;
    [KeepOnCopy] private bool kinematic;
    [KeepOnCopy] private RigidbodyConstraints frozen;
    [KeepOnCopy] private Vector3? customCentre;
    [KeepOnCopy] private float spinLimit = 7f;

    internal DynamicBody? body;
    internal int settingsVersion, massVersion;
    private ForceAccumulator forces;
    private Vector3? pendingPosition;
    private Quaternion? pendingRotation;
    private Vector3 pendingVelocity, pendingAngularVelocity;

    public float mass
    {
        get => bodyMass;
        set
        {
            var m = MathF.Max(value, 1e-4f);
            if (m == bodyMass) return;
            bodyMass = m;
            massVersion++;
        }
    }

    /// <summary>Linear drag per second.</summary>
    public float drag { get => linearDrag; set => Change(ref linearDrag, MathF.Max(0f, value)); }

    /// <summary>Angular drag per second.</summary>
    public float angularDrag { get => rotationalDrag; set => Change(ref rotationalDrag, MathF.Max(0f, value)); }

    public bool useGravity { get => gravity; set => Change(ref gravity, value); }

    /// <summary>A kinematic body is moved by its transform or <see cref="MovePosition"/> and pushes dynamic bodies.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            Change(ref kinematic, value);
            body?.KinematicChanged();
        }
    }

    public RigidbodyConstraints constraints
    {
        get => frozen;
        set
        {
            if (frozen == value) return;
            frozen = value;
            settingsVersion++;
            massVersion++;
        }
    }

    /// <summary>Centre of mass in local space (rotation only); from the colliders unless set.</summary>
    public Vector3 centerOfMass
    {
        get => customCentre ?? body?.AutoCentre ?? Vector3.Zero;
        set => customCentre = value;
    }

    internal Vector3? CustomCentre => customCentre;

    /// <summary>Goes back to the centre of mass of the colliders.</summary>
    public void ResetCenterOfMass() => customCentre = null;

    public Vector3 worldCenterOfMass => body?.Centre ?? transform.TransformPoint(centerOfMass);

    /// <summary>Largest spin rate in radians per second.</summary>
    public float maxAngularVelocity { get => spinLimit; set => spinLimit = MathF.Max(0f, value); }

    /// <summary>Velocity of the centre of mass, metres per second.</summary>
    public Vector3 velocity
    {
        get => body?.Velocity ?? pendingVelocity;
        set
        {
            if (body is null) { pendingVelocity = value; return; }
            body.Nudge();
            body.jitter.Velocity = value.ToJ();
        }
    }

    /// <summary>Spin in radians per second about the world axes.</summary>
    public Vector3 angularVelocity
    {
        get => body?.AngularVelocity ?? pendingAngularVelocity;
        set
        {
            if (body is null) { pendingAngularVelocity = value; return; }
            body.Nudge();
            body.jitter.AngularVelocity = value.ToJ();
            body.LimitSpin();
        }
    }

    /// <summary>The body's position (its transform's origin); setting it moves the body at once.</summary>
    public Vector3 position
    {
        get => body?.Origin ?? transform.position;
        set
        {
            pendingPosition = null;
            if (body is null) transform.position = value; else body.SetPose(value, null);
        }
    }

    /// <summary>
    /// The body's rotation; after <see cref="MoveRotation"/> it reads the rotation asked for, so several turns in one
    /// frame build on each other instead of the last one undoing the others. Setting it turns the body at once and
    /// drops a turn still waiting.
    /// </summary>
    public Quaternion rotation
    {
        get => pendingRotation ?? body?.Orientation ?? transform.rotation;
        set
        {
            pendingRotation = null;
            if (body is null) transform.rotation = value; else body.SetPose(null, Quaternion.Normalize(value));
        }
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        forces.AddLinear(force, mode);
        Wake();
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>A force in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, rotation), mode);

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        forces.AddLinear(force, mode);
        forces.AddAngular(Vector3.Cross(position - worldCenterOfMass, force), mode);
        Wake();
    }

    /// <summary>Torque in world axes (N·m for Force).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        forces.AddAngular(torque, mode);
        Wake();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, rotation), mode);

    /// <summary>Moves the body to a position in the next physics step (a kinematic body moves there, pushing what it meets).</summary>
    public void MovePosition(Vector3 position)
    {
        pendingPosition = position;
        body?.WakeFromDoze();
    }

    public void MoveRotation(Quaternion rotation)
    {
        pendingRotation = Quaternion.Normalize(rotation);
        body?.WakeFromDoze();
    }

    public void Sleep() => body?.jitter.SetActivationState(false);

    public void WakeUp() => body?.Nudge();

    public bool IsSleeping() => body is not null && body.IsSleeping;

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => body?.PointVelocity(worldPoint) ?? velocity;

    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(transform.TransformPoint(localPoint));

    protected internal override void OnEnable()
    {
        PhysicsWorld.Of(gameObject).AddBody(this);
        if (pendingVelocity != Vector3.Zero) velocity = pendingVelocity;
        if (pendingAngularVelocity != Vector3.Zero) angularVelocity = pendingAngularVelocity;
        pendingVelocity = pendingAngularVelocity = Vector3.Zero;
    }

    protected internal override void OnDisable() => body?.world.RemoveBody(this);

    protected internal override void OnDestroy() => body?.world.RemoveBody(this);

    private void Wake() => body?.Nudge();

    // Game code sets some of these every step (the bike's drag and constraints); only real changes cost anything.
    private void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        settingsVersion++;
    }

    internal ForceAccumulator TakeForces()
    {
        var f = forces;
        forces = default;
        return f;
    }

    internal bool HasMoves => pendingPosition.HasValue || pendingRotation.HasValue;

    internal (Vector3?, Quaternion?) TakeMoves()
    {
        var m = (pendingPosition, pendingRotation);
        pendingPosition = null;
        pendingRotation = null;
        return m;
    }
}
