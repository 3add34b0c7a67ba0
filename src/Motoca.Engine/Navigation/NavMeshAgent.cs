using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Moves its object over the navigation mesh to a destination, every physics step: speeds up and slows down at
/// <see cref="acceleration"/>, turns to face where it goes at <see cref="angularSpeed"/>, keeps its feet on the
/// mesh's ground, and clears its path on arrival. A destination that keeps moving is planned again at most every
/// <see cref="repathInterval"/> seconds. It moves the transform; a rigid body on the same object should be kinematic.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private const float ArriveEpsilon = 0.01f;

    /// <summary>Top speed, m/s.</summary>
    public float speed = 3.5f;

    /// <summary>Turn rate, degrees per second.</summary>
    public float angularSpeed = 120f;

    /// <summary>m/s².</summary>
    public float acceleration = 8f;

    /// <summary>Arrives when this close to the destination.</summary>
    public float stoppingDistance;

    /// <summary>Slows down before the destination so as to stop on it.</summary>
    public bool autoBraking = true;

    public bool updatePosition = true;
    public bool updateRotation = true;

    /// <summary>Height of the object's origin above its feet.</summary>
    public float baseOffset;

    public float radius = 0.5f;
    public float height = 2f;
    public int areaMask = NavMesh.AllAreas;

    /// <summary>Shortest time between two plans when the destination moves.</summary>
    public float repathInterval = 0.25f;

    private readonly NavMeshPath route = new();
    private int nextCorner;
    private Vector3 moving;
    private Vector3 wanted;
    private bool wantsPlan;
    private float lastPlan = float.NegativeInfinity;

    /// <summary>Stops moving (slowing at its acceleration) while keeping the path.</summary>
    public bool isStopped { get; set; }

    public bool hasPath => route.points.Count > 0;

    /// <summary>Paths are found at once, so one is never pending.</summary>
    public bool pathPending => false;

    public NavMeshPath path => route;

    public NavMeshPathStatus pathStatus => route.status;

    public Vector3 velocity => moving;

    /// <summary>Where the agent is going (the point on the mesh it is heading for).</summary>
    public Vector3 destination
    {
        get => hasPath ? route.points[^1] : wanted;
        set => SetDestination(value);
    }

    /// <summary>Distance left along the path; 0 when there is none.</summary>
    public float remainingDistance =>
        hasPath ? Vector3.Distance(Feet, route.points[nextCorner]) + route.LengthFrom(nextCorner) : 0f;

    public bool isOnNavMesh => Navigation?.GroundHeight(Feet) is not null;

    private Vector3 Feet => transform.position - Vec.up * baseOffset;

    private float Now => GameRuntime.OwnerOf(gameObject)?.TimeState.time ?? 0f;

    private NavigationSystem Navigation =>
        GameRuntime.OwnerOf(gameObject) is { IsDisposed: false } rt ? NavigationSystem.Of(rt) : null;

    /// <summary>Plans a path to the mesh point nearest the target; false when there is no mesh near either end.</summary>
    public bool SetDestination(Vector3 target)
    {
        wanted = target;
        if (hasPath && Now - lastPlan < repathInterval)
        {
            wantsPlan = true;
            return true;
        }
        return Plan();
    }

    public void ResetPath()
    {
        route.ClearCorners();
        wantsPlan = false;
    }

    /// <summary>Puts the agent somewhere at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        transform.position = position;
        ResetPath();
        moving = Vector3.Zero;
        return isOnNavMesh;
    }

    protected internal override void FixedUpdate()
    {
        var dt = Time.deltaTime;
        if (wantsPlan && Now - lastPlan >= repathInterval) Plan();
        if (!hasPath || isStopped)
        {
            moving = Vec.MoveTowards(moving, Vector3.Zero, acceleration * dt);
            if (moving != Vector3.Zero && updatePosition) Move(moving * dt);
            return;
        }
        Follow(dt);
    }

    private bool Plan()
    {
        wantsPlan = false;
        lastPlan = Now;
        var nav = Navigation;
        if (nav is null || !nav.CalculatePath(Feet, wanted, areaMask, route, MathF.Max(5f, radius * 4f))) return false;
        nextCorner = route.points.Count > 1 ? 1 : 0;
        return true;
    }

    private void Follow(float dt)
    {
        var feet = Feet;
        var last = route.points.Count - 1;
        while (nextCorner < last && Flat(route.points[nextCorner] - feet).Length() < ArriveEpsilon) nextCorner++;
        var left = remainingDistance;
        if (left <= MathF.Max(stoppingDistance, ArriveEpsilon))
        {
            Arrive();
            return;
        }
        var corner = route.points[nextCorner];
        var toCorner = Flat(corner - feet);
        var cruise = speed;
        if (autoBraking) cruise = MathF.Min(cruise, MathF.Sqrt(2f * acceleration * MathF.Max(0f, left - stoppingDistance)));
        moving = Vec.MoveTowards(moving, Vec.Normalized(toCorner) * cruise, acceleration * dt);
        var step = moving * dt;
        if (step.Length() >= toCorner.Length())
        {
            step = toCorner;
            if (nextCorner < last) nextCorner++;
        }
        if (updatePosition) Move(step);
        if (updateRotation) Turn(dt);
        if (nextCorner == last && Flat(route.points[last] - Feet).Length() <= MathF.Max(stoppingDistance, ArriveEpsilon)) Arrive();
    }

    private void Arrive()
    {
        route.ClearCorners();
        moving = Vector3.Zero;
    }

    private void Move(Vector3 step)
    {
        var next = transform.position + step;
        var ground = Navigation?.GroundHeight(next - Vec.up * baseOffset);
        if (ground is { } y) next.Y = y + baseOffset;
        transform.position = next;
    }

    private void Turn(float dt)
    {
        var facing = Flat(moving);
        if (facing.LengthSquared() < 1e-4f) return;
        transform.rotation = Quat.RotateTowards(transform.rotation, Quat.LookRotation(facing), angularSpeed * dt);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
