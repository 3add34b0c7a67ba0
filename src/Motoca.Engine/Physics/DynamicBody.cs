using System.Numerics;
using Jitter2.Dynamics;

namespace Motoca.Engine;

/// <summary>
/// The Jitter2 body of a <see cref="Rigidbody"/>: a compound of the colliders on its object and below.
/// Jitter2 keeps a body at its centre of mass, so the body sits at the transform's origin plus the
/// centre of mass and every shape is offset back by it.
/// </summary>
internal sealed class DynamicBody : PhysicsBody
{
    private readonly Rigidbody rb;
    private Vector3 com;
    private Vector3 autoCentre;
    private Sym3 inverseInertia;
    private float inverseMass = 1f;
    private ulong stamp;
    private Vector3 scale;
    private bool massDirty = true;
    private int settingsSeen = -1;
    private int massSeen = -1;
    private float dampingStep = -1f;
    private bool wasActive;
    private readonly KinematicDrive kinematic;
    private readonly WakeGuard wake;

    public DynamicBody(PhysicsWorld world, Rigidbody rb)
        : base(world, rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic)
    {
        this.rb = rb;
        kinematic = new KinematicDrive(this, rb);
        wake = new WakeGuard(jitter);
        jitter.EnableGyroscopicForces = false;
        jitter.DeactivationThreshold = (0.1f, 0.1f);
        jitter.BeginCollide += world.contacts.begin;
        jitter.EndCollide += world.contacts.end;
        scale = rb.transform.lossyScale;
        ApplySettings(world.StepLength);
        RebuildMass();
        TeleportToTransform();
    }

    public override Rigidbody owner => rb;

    /// <summary>Centre of mass in use, local to the transform (rotation only).</summary>
    public Vector3 CentreOfMass => com;

    public Vector3 AutoCentre => autoCentre;

    /// <summary>Velocities and centre before this step's solve, for the relative velocity of new contacts.</summary>
    public Vector3 stepVelocity, stepAngularVelocity, stepCentre;

    public bool IsKinematic => jitter.MotionType == MotionType.Kinematic;

    /// <summary>The wheels on this body and the step they were gathered in (kept by <see cref="SprungMass"/>).</summary>
    internal readonly List<WheelCollider> sprungWheels = new();
    internal int sprungPass;

    public override void Attach(Collider c)
    {
        if (dozing) world.registry.Wake(this);
        c.Registered.body = this;
        colliders.Add(c);
        PlaceCollider(c.Registered, rebuild: true);
    }

    public override void Refresh(Collider c) => PlaceCollider(c.Registered, rebuild: true);

    protected override void ShapesChanged() => massDirty = true;

    // ---- before the step ----

    /// <summary>Takes over what game code changed since the last step: settings, moves, colliders, forces.</summary>
    public void SyncIn(float dt, List<Collider> lost)
    {
        ApplySettings(dt);
        var t = rb.transform;
        var now = TransformStamp.Of(t);
        var moved = now != stamp;
        SyncColliders(t, lost);
        if (massDirty) RebuildMass();
        var centre = rb.CustomCentre ?? autoCentre;
        if (centre != com) ShiftCentre(centre);
        if (IsKinematic && CanDoze)
        {
            rb.TakeForces();
            BeginDoze(dt);
            return;
        }
        if (IsKinematic) kinematic.Drive(moved, dt);
        else
        {
            if (moved) TeleportToTransform();
            ApplyMoves();
        }
        ApplyForces(dt);
        wake.BeforeStep();
        wasActive = jitter.IsActive;
        stepVelocity = jitter.Velocity.ToV();
        stepAngularVelocity = jitter.AngularVelocity.ToV();
        stepCentre = jitter.Position.ToV();
    }

    /// <summary>Follows a transform moved by game code, between steps (before a query).</summary>
    public void SyncPose()
    {
        if (TransformStamp.Of(rb.transform) != stamp) TeleportToTransform();
    }

    private void ApplySettings(float dt)
    {
        if (massSeen != rb.massVersion)
        {
            massSeen = rb.massVersion;
            massDirty = true;
        }
        if (settingsSeen == rb.settingsVersion && dampingStep == dt) return;
        settingsSeen = rb.settingsVersion;
        dampingStep = dt;
        BodySettings.Apply(rb, jitter, dt);
    }

    private void SyncColliders(Transform bodyTransform, List<Collider> lost)
    {
        var s = bodyTransform.lossyScale;
        var rescaled = s != scale;
        scale = s;
        foreach (var c in colliders)
        {
            var slot = c.Registered;
            var rel = TransformStamp.Between(c.transform, bodyTransform);
            if (rel == slot.stamp && !slot.shapeDirty && !rescaled && slot.builtAsTrigger == c.isTrigger) continue;
            if (!ReferenceEquals(c.FindBodyAbove(), rb)) lost.Add(c);
            else PlaceCollider(slot, rebuild: slot.shapeDirty || slot.builtAsTrigger != c.isTrigger);
        }
    }

    private void PlaceCollider(ColliderSlot slot, bool rebuild)
    {
        var t = slot.collider.transform;
        var bt = rb.transform;
        var toBody = Quaternion.Inverse(bt.rotation);
        slot.offset = Vector3.Transform(t.TransformPoint(slot.collider.LocalCentre) - bt.position, toBody);
        slot.offsetRotation = Quaternion.Normalize(toBody * t.rotation);
        slot.stamp = TransformStamp.Between(t, bt);
        var wanted = slot.collider.Describe(t.lossyScale);
        if (rebuild || slot.shape is null || !wanted.Equals(slot.description))
        {
            slot.description = wanted;
            BuildShape(slot, slot.offset - com, slot.offsetRotation);
        }
        else
        {
            slot.shape.Translation = (slot.offset - com).ToJ();
            slot.shape.Transformation = JitterMath.ToMatrix(slot.offsetRotation * wanted.rotation);
        }
        massDirty = true;
        jitter.SetActivationState(true);
    }

    private void ShiftCentre(Vector3 centre)
    {
        var q = jitter.Orientation.ToQ();
        jitter.Position = (jitter.Position.ToV() + Vector3.Transform(centre - com, q)).ToJ();
        com = centre;
        foreach (var c in colliders) c.Registered.BuiltShape.Translation = (c.Registered.offset - com).ToJ();
    }

    /// <summary>The stamp of the transform as physics last saw or wrote it.</summary>
    internal ulong Stamp
    {
        get => stamp;
        set => stamp = value;
    }

    private void TeleportToTransform()
    {
        var t = rb.transform;
        jitter.Place(t.position + Vector3.Transform(com, t.rotation), t.rotation);
        stamp = TransformStamp.Of(t);
    }

    private void RebuildMass()
    {
        massDirty = false;
        var mass = MathF.Max(rb.mass, 1e-4f);
        var (centre, inertia) = MassProperties.Of(colliders, mass);
        autoCentre = centre;
        var f = rb.constraints;
        inverseInertia = inertia.Inverse().Locked(
            (f & RigidbodyConstraints.FreezeRotationX) != 0,
            (f & RigidbodyConstraints.FreezeRotationY) != 0,
            (f & RigidbodyConstraints.FreezeRotationZ) != 0);
        inverseMass = 1f / mass;
        worldInverseKept = false;
        var j = JitterMath.ToJ(inverseInertia);
        jitter.SetMassInertia(in j, inverseMass, true);
    }

    private void ApplyMoves()
    {
        var (targetPos, targetRot) = rb.TakeMoves();
        if (targetPos is null && targetRot is null) return;
        var q = jitter.Orientation.ToQ();
        var origin = targetPos ?? jitter.Position.ToV() - Vector3.Transform(com, q);
        var rot = targetRot ?? q;
        jitter.Place(origin + Vector3.Transform(com, rot), rot);
    }

    private void ApplyForces(float dt)
    {
        var acc = rb.TakeForces();
        if (IsKinematic) return;
        if (!acc.IsEmpty)
        {
            var q = jitter.Orientation.ToQ();
            var worldInverse = WorldInverseInertia(q);
            // Impulses and velocity changes act at once; forces and accelerations over the step's sub-steps.
            jitter.Velocity = (jitter.Velocity.ToV() + acc.impulse * inverseMass + acc.velocityChange).ToJ();
            jitter.AngularVelocity = (jitter.AngularVelocity.ToV() + worldInverse.Times(acc.angularImpulse) +
                                      Lock(acc.angularVelocityChange, q)).ToJ();
            SpreadVelocity((acc.force * inverseMass + acc.acceleration) * dt,
                worldInverse.Times(acc.torque * dt) + Lock(acc.angularAcceleration * dt, q));
            wake.Nudge();
        }
        LimitSpin();
    }

    /// <summary>Removes turning about the body's frozen axes and caps the spin rate.</summary>
    public void LimitSpin()
    {
        var w = jitter.AngularVelocity.ToV();
        if (w == Vector3.Zero) return;
        var q = jitter.Orientation.ToQ();
        var limited = Lock(w, q);
        var max = rb.maxAngularVelocity;
        if (limited.LengthSquared() > max * max) limited = Vector3.Normalize(limited) * max;
        if (limited != w) jitter.AngularVelocity = limited.ToJ();
    }

    private Vector3 Lock(Vector3 worldVector, Quaternion q)
    {
        var f = rb.constraints & RigidbodyConstraints.FreezeRotation;
        if (f == 0) return worldVector;
        var local = Vector3.Transform(worldVector, Quaternion.Inverse(q));
        if ((f & RigidbodyConstraints.FreezeRotationX) != 0) local.X = 0;
        if ((f & RigidbodyConstraints.FreezeRotationY) != 0) local.Y = 0;
        if ((f & RigidbodyConstraints.FreezeRotationZ) != 0) local.Z = 0;
        return Vector3.Transform(local, q);
    }

    // ---- after the step ----

    /// <summary>Writes the body's pose back to its transform when physics moved it.</summary>
    public void SyncOut()
    {
        if (IsKinematic)
        {
            if (kinematic.Finish()) WriteTransform();
            return;
        }
        LimitSpin();
        if (wasActive || jitter.IsActive) WriteTransform();
        wake.AfterStep();
    }

    /// <summary>Game code changed the velocity or pushed the body: it must not stay asleep.</summary>
    public void Nudge()
    {
        if (dozing) world.registry.Wake(this);
        wake.Nudge();
    }

    private void WriteTransform()
    {
        var t = rb.transform;
        var q = jitter.Orientation.ToQ();
        t.rotation = q;
        t.position = jitter.Position.ToV() - Vector3.Transform(com, q);
        stamp = TransformStamp.Of(t);
    }

    // ---- reads for the component ----

    public Vector3 Origin => dozing ? rb.transform.position : jitter.Position.ToV() - Vector3.Transform(com, jitter.Orientation.ToQ());

    /// <summary>Where the centre of mass is.</summary>
    public Vector3 Centre => dozing ? carried.Centre : jitter.Position.ToV();

    public Quaternion Orientation => dozing ? rb.transform.rotation : jitter.Orientation.ToQ();

    public Vector3 Velocity => dozing ? carried.Velocity : jitter.Velocity.ToV();

    public Vector3 AngularVelocity => dozing ? carried.Spin : jitter.AngularVelocity.ToV();

    /// <summary>Asleep in Jitter2; a dozing body counts as awake while its transform is being moved.</summary>
    public bool IsSleeping => dozing ? !carried.Moved : !jitter.IsActive;

    public Vector3 PointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - Centre);

    // A wheel asks for the world inverse inertia three or four times a step, its pushes twice more, all at the same
    // orientation: kept for the orientation it was worked out at (compared bit for bit) until the mass changes.
    private Sym3 worldInverse;
    private Quaternion worldInverseAt;
    private bool worldInverseKept;

    private Sym3 WorldInverseInertia(Quaternion q)
    {
        if (worldInverseKept && SameBits(q, worldInverseAt)) return worldInverse;
        worldInverse = inverseInertia.Rotated(q);
        worldInverseAt = q;
        worldInverseKept = true;
        return worldInverse;
    }

    private static bool SameBits(Quaternion a, Quaternion b) =>
        System.Runtime.CompilerServices.Unsafe.As<Quaternion, System.Runtime.Intrinsics.Vector128<uint>>(ref a) ==
        System.Runtime.CompilerServices.Unsafe.As<Quaternion, System.Runtime.Intrinsics.Vector128<uint>>(ref b);

    /// <summary>The mass seen by an impulse along a direction at a world point.</summary>
    public float EffectiveMass(Vector3 worldPoint, Vector3 direction)
    {
        if (IsKinematic) return float.PositiveInfinity;
        var r = worldPoint - jitter.Position.ToV();
        var rn = Vector3.Cross(r, direction);
        var angular = Vector3.Dot(rn, WorldInverseInertia(jitter.Orientation.ToQ()).Times(rn));
        return 1f / (inverseMass + angular);
    }

    /// <summary>An impulse at a world point, handed out over the coming step's sub-steps.</summary>
    public void Spread(Vector3 impulse, Vector3 worldPoint)
    {
        if (IsKinematic || impulse == Vector3.Zero) return;
        var r = worldPoint - jitter.Position.ToV();
        SpreadVelocity(impulse * inverseMass, WorldInverseInertia(jitter.Orientation.ToQ()).Times(Vector3.Cross(r, impulse)));
    }

    private void SpreadVelocity(Vector3 dv, Vector3 dw)
    {
        if (dv == Vector3.Zero && dw == Vector3.Zero) return;
        if (spreadLinear == Vector3.Zero && spreadAngular == Vector3.Zero) world.spreading.Add(this);
        spreadLinear += dv;
        spreadAngular += dw;
    }

    public void ApplySpread(float share)
    {
        jitter.Velocity = (jitter.Velocity.ToV() + spreadLinear * share).ToJ();
        jitter.AngularVelocity = (jitter.AngularVelocity.ToV() + spreadAngular * share).ToJ();
    }

    public void EndSpread() => spreadLinear = spreadAngular = Vector3.Zero;

    private Vector3 spreadLinear, spreadAngular;

    /// <summary>Sets the pose at once (position of the transform origin and rotation), transform included.</summary>
    public void SetPose(Vector3? origin, Quaternion? rotation)
    {
        if (dozing) world.registry.Wake(this);
        var q = rotation ?? jitter.Orientation.ToQ();
        var o = origin ?? Origin;
        jitter.Place(o + Vector3.Transform(com, q), q);
        WriteTransform();
    }

    // ---- dozing ----
    // A kinematic body without colliders (a seated rider's ragdoll) pushes nothing and nothing hits it, so while it
    // stays so Jitter2 need not move it: its Jitter2 body sleeps where it was and only the transform's pose at each
    // step is noted. Whatever would make it matter wakes it at once (a collider, a push, a move, a pose or velocity
    // set, turning dynamic, a joint to a simulated body), and it leaves with the velocity driving it would have given.

    /// <summary>Where the body's pose is kept in the registry while it dozes, else -1.</summary>
    internal int dozeIndex = -1;
    internal readonly List<JointSlot> joints = new();

    internal bool dozing => dozeIndex >= 0;

    private ref CarriedPose carried => ref world.registry.PoseOf(this);

    private bool CanDoze
    {
        get
        {
            if (colliders.Count > 0 || rb.HasMoves) return false;
            foreach (var j in joints)
                if (!j.Other(this).owner.isKinematic) return false;
            return true;
        }
    }

    // Instead of this step's drive: the pose before is where Jitter2 has the body, the pose now is the transform's.
    private void BeginDoze(float dt)
    {
        world.registry.StartDozing(new CarriedPose(this, rb.transform, com, jitter.Position.ToV(), jitter.Orientation.ToQ(), dt));
        jitter.Velocity = jitter.AngularVelocity = default;
        jitter.SetActivationState(false);
    }

    public void WakeFromDoze() => world.registry.Wake(this);

    /// <summary>The component's kinematic flag changed: it and the dozing bodies joined to it take part again.</summary>
    public void KinematicChanged()
    {
        world.registry.Wake(this);
        foreach (var j in joints) world.registry.Wake(j.Other(this));
    }

    /// <summary>Puts the body where its transform is, moving as its last carried step did (the registry calls this).</summary>
    internal void EndDoze(in CarriedPose pose)
    {
        TeleportToTransform();
        jitter.SetActivationState(true);
        var moved = pose.Moved;
        if (moved)
        {
            jitter.Velocity = pose.Velocity.ToJ();
            jitter.AngularVelocity = pose.Spin.ToJ();
        }
        kinematic.Resume(moved);
    }
}
