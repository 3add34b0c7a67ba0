using System.Numerics;
using Jitter2;
using Jitter2.Collision;

namespace Motoca.Engine;

/// <summary>
/// The physics of one runtime, on a Jitter2 world. It joins the runtime the first time a rigid body,
/// collider or query needs it. Each physics step, after the behaviours' FixedUpdate:
/// <list type="number">
/// <item>moved transforms, settings and queued forces go into Jitter2 (colliders follow their objects);</item>
/// <item>wheel colliders cast their rays and push their bodies;</item>
/// <item>Jitter2 steps (<see cref="substeps"/> sub-steps);</item>
/// <item>bodies write their poses back to their transforms;</item>
/// <item>collision and trigger calls are delivered on the main thread.</item>
/// </list>
/// </summary>
public sealed class PhysicsWorld : IRuntimeSystem, IDisposable
{
    private static GameRuntime? cachedRuntime;
    private static PhysicsWorld? cachedWorld;

    internal readonly World jitter;
    internal readonly ContactTracker contacts;
    internal readonly PhysicsQueries queries;
    internal readonly BodyRegistry registry;
    internal readonly JointSet joints;
    private readonly GameRuntime runtime;
    private readonly List<Collider> lost = new();
    private readonly SprungMass sprung = new();
    private readonly List<WheelPush> pushes = new();
    internal readonly List<DynamicBody> spreading = new();
    private readonly List<StaticBody> movedStatics = new();

    private PhysicsWorld(GameRuntime runtime)
    {
        this.runtime = runtime;
        joints = new JointSet(this);
        jitter = new World { SubstepCount = 2, BroadPhaseFilter = new TriggerPairFilter(joints) };
        jitter.Gravity = new Vector3(0f, -9.81f, 0f).ToJ();
        jitter.PreSubStep += SpreadSubstep;
        registry = new BodyRegistry(this);
        contacts = new ContactTracker(this);
        queries = new PhysicsQueries(this);
    }

    /// <summary>The physics world of a runtime, made on first use.</summary>
    public static PhysicsWorld Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (ReferenceEquals(runtime, cachedRuntime) && cachedWorld is not null) return cachedWorld;
        var world = runtime.GetSystem<PhysicsWorld>() ?? runtime.AddSystem(new PhysicsWorld(runtime));
        cachedRuntime = runtime;
        cachedWorld = world;
        return world;
    }

    internal static PhysicsWorld Of(GameObject go) => Of(go.runtime);

    /// <summary>The current runtime's world, or null when no runtime runs.</summary>
    internal static PhysicsWorld? Current => GameRuntime.Current is { IsDisposed: false } rt ? Of(rt) : null;

    public Vector3 gravity
    {
        get => jitter.Gravity.ToV();
        set => jitter.Gravity = value.ToJ();
    }

    /// <summary>Jitter2 sub-steps per physics step (2 by default: 0.01 s at the default 0.02 s step).</summary>
    public int substeps
    {
        get => jitter.SubstepCount;
        set => jitter.SubstepCount = Math.Max(1, value);
    }

    /// <summary>Whether ray casts report triggers when the caller leaves it to the global setting.</summary>
    public bool queriesHitTriggers { get; set; } = true;

    /// <summary>Steps Jitter2 on its own thread pool (off by default: one core is plenty and keeps runs repeatable).</summary>
    public bool multiThreaded { get; set; }

    public int bodyCount => registry.bodies.Count + registry.DozingCount;
    public int staticColliderCount => registry.statics.Count;

    internal float StepLength => runtime.TimeState.fixedDeltaTime;
    internal List<Collider> Triggers => registry.triggers;

    internal Collider? ColliderOf(ulong shapeId) => registry.byShape.GetValueOrDefault(shapeId);

    internal void AddCollider(Collider c) => registry.AddCollider(c);
    internal void RemoveCollider(Collider c) => registry.RemoveCollider(c);
    /// <summary>Counts rigid bodies joining and leaving, so a wheel knows when to look for its body again.</summary>
    internal int bodyChanges;

    internal void AddBody(Rigidbody rb)
    {
        bodyChanges++;
        registry.AddBody(rb);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        bodyChanges++;
        registry.RemoveBody(rb);
    }

    internal void AddWheel(WheelCollider w)
    {
        if (!registry.wheels.Contains(w)) registry.wheels.Add(w);
    }

    internal void RemoveWheel(WheelCollider w) => registry.wheels.Remove(w);

    // ---- the step ----

    void IRuntimeSystem.FixedStep(GameRuntime rt, float dt) => Step(dt);

    void IRuntimeSystem.LateFrame(GameRuntime rt) => contacts.Flush(runtime);

    void IRuntimeSystem.Shutdown(GameRuntime rt) => Dispose();

    /// <summary>Frees the Jitter2 world; the runtime does this when it shuts down.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (ReferenceEquals(cachedRuntime, runtime))
        {
            cachedRuntime = null;
            cachedWorld = null;
        }
        jitter.Dispose();
    }

    private bool disposed;

    /// <summary>One physics step of dt seconds (the runtime calls this; tests and benchmarks may too).</summary>
    public void Step(float dt)
    {
        SyncTransforms(dt);
        joints.Sync();
        SimulateWheels(dt);
        jitter.Step(dt, multiThreaded);
        foreach (var body in spreading) body.EndSpread();
        spreading.Clear();
        foreach (var body in registry.bodies) body.SyncOut();
        contacts.AfterStep();
        contacts.Flush(runtime);
    }

    // Continuous pushes (forces, wheels) are handed out per sub-step, the way Jitter2 applies gravity.
    private void SpreadSubstep(TimeStep step)
    {
        var share = 1f / step.SubstepCount;
        foreach (var body in spreading) body.ApplySpread(share);
    }

    private void SimulateWheels(float dt)
    {
        if (registry.wheels.Count == 0) return;
        sprung.Share(registry.wheels, this);
        pushes.Clear();
        foreach (var wheel in registry.wheels) pushes.Add(wheel.Simulate(dt, this));
        foreach (var push in pushes) push.Apply();
    }

    /// <summary>Places moved colliders and bodies where their transforms are now (no forces, no step).</summary>
    internal void SyncPoses()
    {
        SyncStatics();
        foreach (var body in registry.bodies) body.SyncPose();
    }

    /// <summary>Brings Jitter2 up to date with the transforms and the components' settings.</summary>
    private readonly List<DynamicBody> syncing = new();

    private void SyncTransforms(float dt)
    {
        SyncStatics();
        registry.Doze(dt);
        // A body's sync may change the registry: walk a copy, kept from step to step.
        syncing.Clear();
        syncing.AddRange(registry.bodies);
        foreach (var body in syncing) body.SyncIn(dt, lost);
        syncing.Clear();
        registry.SettleDozing();
        foreach (var c in lost) registry.Rehome(c);
        lost.Clear();
    }

    private void SyncStatics()
    {
        foreach (var s in registry.statics)
            if (!s.Sync()) movedStatics.Add(s);
        foreach (var s in movedStatics) registry.Rehome(s.colliders[0]);
        movedStatics.Clear();
    }

    // ---- queries ----

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers) =>
        queries.Raycast(origin, direction, maxDistance, layerMask, triggers, null, out hit);

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask,
        QueryTriggerInteraction triggers) =>
        queries.RaycastAll(origin, direction, maxDistance, layerMask, triggers);
}
