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

    /// <summary>A destination that moved less than this (metres) since the last plan keeps the path.</summary>
    public float repathDistance = 1f;

    /// <summary>
    /// Drives like a vehicle: the heading turns at <see cref="angularSpeed"/> and the velocity follows the heading,
    /// slowing before each corner of the path so the turn fits and while the heading is far from the way to go.
    /// Off, the velocity turns toward the next corner at <see cref="acceleration"/> (a walker).
    /// </summary>
    public bool cornering;

    /// <summary>Radius of the tightest turn taken at speed (metres); sets how slowly a sharp corner is taken.</summary>
    public float cornerRadius = 3f;

    private readonly NavMeshPath route = new();
    private int nextCorner;
    private Vector3 moving;
    private Vector3 wanted;
    private bool wantsPlan;
    private float lastPlan = float.NegativeInfinity;
    private Vector3 plannedFor = new(float.NaN);
    private Vector3 heading;
    private float pace;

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

    private NavigationSystem? Navigation =>
        GameRuntime.OwnerOf(gameObject) is { IsDisposed: false } rt ? NavigationSystem.Of(rt) : null;

    /// <summary>Plans a path to the mesh point nearest the target; false when there is no mesh near either end.</summary>
    public bool SetDestination(Vector3 target)
    {
        wanted = target;
        if (hasPath && Vector3.DistanceSquared(target, plannedFor) < repathDistance * repathDistance) return true;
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
        pace = 0f;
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
        if (cornering) Drive(dt);
        else Follow(dt);
    }

    private bool Plan()
    {
        wantsPlan = false;
        lastPlan = Now;
        plannedFor = wanted;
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
        pace = 0f;
    }

    /// <summary>Moves the feet over the mesh only: never onto ground the agent could not walk to from where it stands.</summary>
    private void Move(Vector3 step)
    {
        var feet = Feet;
        var nav = Navigation;
        var next = nav is null ? feet + step : nav.Constrain(feet, feet + step);
        transform.position = next + Vec.up * baseOffset;
    }

    private void Drive(float dt)
    {
        var feet = Feet;
        var last = route.points.Count - 1;
        PassCorners(feet, last);
        var left = remainingDistance;
        if (left <= MathF.Max(stoppingDistance, ArriveEpsilon))
        {
            Arrive();
            return;
        }
        var toCorner = Flat(route.points[nextCorner] - feet);
        var want = Vec.Normalized(toCorner);
        if (heading.LengthSquared() < 1e-4f) heading = Vec.Normalized(Flat(transform.forward));
        heading = TurnFlat(heading, want, angularSpeed * dt);
        pace = Mathf.MoveTowards(pace, DriveSpeed(toCorner.Length(), left, want), acceleration * dt);
        moving = heading * pace;
        if (updatePosition) Move(moving * dt);
        if (updateRotation && pace > 0.05f) transform.rotation = Quat.LookRotation(heading);
    }

    /// <summary>The corner is behind once it is within a turning circle, or once the agent has gone past it.</summary>
    private void PassCorners(Vector3 feet, int last)
    {
        var reach = MathF.Max(radius, pace / MathF.Max(angularSpeed * Mathf.Deg2Rad, 0.1f));
        while (nextCorner < last)
        {
            var corner = route.points[nextCorner];
            var leg = Flat(corner - route.points[nextCorner - 1 < 0 ? 0 : nextCorner - 1]);
            var past = leg.LengthSquared() > 1e-4f && Vector3.Dot(leg, Flat(corner - feet)) < 0f;
            if (!past && Flat(corner - feet).Length() > reach) break;
            nextCorner++;
        }
    }

    /// <summary>Top speed, less before a sharp corner (so the turn fits), at the goal, and while turning to the way.</summary>
    private float DriveSpeed(float toCorner, float left, Vector3 want)
    {
        var top = speed;
        var last = route.points.Count - 1;
        if (nextCorner < last)
        {
            var now = Flat(route.points[nextCorner] - Feet);
            var then = Flat(route.points[nextCorner + 1] - route.points[nextCorner]);
            var turn = Vec.Angle(now, then);
            var cornerSpeed = MathF.Min(speed, angularSpeed * Mathf.Deg2Rad * cornerRadius);
            var atCorner = speed + (cornerSpeed - speed) * Math.Clamp(turn / 90f, 0f, 1f);
            top = MathF.Min(top, MathF.Sqrt(atCorner * atCorner + 2f * acceleration * toCorner));
        }
        if (autoBraking) top = MathF.Min(top, MathF.Sqrt(2f * acceleration * MathF.Max(0f, left - stoppingDistance)));
        var aligned = Vector3.Dot(heading, want);
        return top * Math.Clamp(aligned, 0.25f, 1f);
    }

    private void Turn(float dt)
    {
        var facing = Flat(moving);
        if (facing.LengthSquared() < 1e-4f) return;
        transform.rotation = Quat.RotateTowards(transform.rotation, Quat.LookRotation(facing), angularSpeed * dt);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>Turns a flat direction toward another about the up axis, by at most maxDegrees.</summary>
    private static Vector3 TurnFlat(Vector3 from, Vector3 to, float maxDegrees)
    {
        if (to.LengthSquared() < 1e-8f) return from;
        var angle = MathF.Atan2(from.X * to.Z - from.Z * to.X, Vector3.Dot(from, to));
        var limit = maxDegrees * Mathf.Deg2Rad;
        var turn = Math.Clamp(angle, -limit, limit);
        var (sin, cos) = MathF.SinCos(turn);
        return Vec.Normalized(new Vector3(from.X * cos - from.Z * sin, 0f, from.X * sin + from.Z * cos));
    }
}
