using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The navigation mesh of one runtime. <see cref="NavMesh.Build()"/> asks for a bake; it happens at the start of
/// the next frame (after the scene's colliders have joined the physics world, before any Start) or at the first
/// query, whichever comes first. A scene switch drops the mesh.
/// </summary>
public sealed class NavigationSystem : IRuntimeSystem
{
    private readonly GameRuntime runtime;
    private NavGrid? grid;
    private GridPathfinder? finder;
    private NavMeshBuildSettings? pending;
    private readonly List<int> cells = new(8192);

    private NavigationSystem(GameRuntime runtime) => this.runtime = runtime;

    public static NavigationSystem Of(GameRuntime runtime) =>
        runtime.GetSystem<NavigationSystem>() ?? runtime.AddSystem(new NavigationSystem(runtime));

    internal static NavigationSystem? Current => GameRuntime.Current is { IsDisposed: false } rt ? Of(rt) : null;

    /// <summary>Whether a mesh is baked (or asked for).</summary>
    public bool hasMesh => grid is not null || pending is not null;

    /// <summary>Cells of the baked grid, for reports.</summary>
    public int cellCount => Grid?.CellCount ?? 0;

    internal NavGrid? Grid
    {
        get
        {
            if (pending is { } settings) Bake(settings);
            return grid;
        }
    }

    internal void RequestBuild(NavMeshBuildSettings? settings) => pending = settings ?? new NavMeshBuildSettings();

    internal void Clear()
    {
        pending = null;
        grid = null;
        finder = null;
    }

    void IRuntimeSystem.FrameStart(GameRuntime rt)
    {
        if (pending is { } settings) Bake(settings);
    }

    void IRuntimeSystem.SceneUnloading(GameRuntime rt) => Clear();

    private void Bake(NavMeshBuildSettings settings)
    {
        pending = null;
        grid = NavGridBuilder.Bake(PhysicsWorld.Of(runtime), settings);
        finder = new GridPathfinder(grid);
    }

    internal bool Sample(Vector3 point, float maxDistance, int areaMask, out NavMeshHit hit)
    {
        hit = default;
        var g = Grid;
        if (g is null || (areaMask & 1) == 0 || !g.Nearest(point, maxDistance, out var p, out _)) return false;
        hit = new NavMeshHit { position = p, normal = Vec.up, distance = Vector3.Distance(point, p), mask = 1, hit = true };
        return true;
    }

    /// <summary>A path between the mesh points nearest to source and target (searched within searchRadius).</summary>
    internal bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavMeshPath path, float searchRadius = 5f)
    {
        path.ClearCorners();
        var g = Grid;
        var f = finder;
        if (g is null || f is null || (areaMask & 1) == 0) return false;
        if (!g.Nearest(source, searchRadius, out var from, out var startCell)) return false;
        if (!g.Nearest(target, searchRadius, out var to, out var goalCell)) return false;
        var complete = f.Find(startCell, goalCell, cells);
        var end = complete ? to : g.Centre(cells[^1]);
        PathSmoother.Corners(g, cells, from, end, path.points);
        path.status = complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    /// <summary>
    /// Where a move from <paramref name="from"/> toward <paramref name="to"/> ends when it keeps to the mesh: the whole
    /// move when it crosses only open links (same region, no step too high), else the part along X or Z that does
    /// (sliding along the edge), else no move. The height is the ground of the cell it ends on. A start off the
    /// mesh moves freely, taking the ground under its end if there is one.
    /// </summary>
    internal Vector3 Constrain(Vector3 from, Vector3 to)
    {
        var g = Grid;
        if (g is null) return to;
        var start = g.WalkableCellAt(from);
        if (start < 0)
        {
            var below = g.WalkableCellAt(to);
            if (below >= 0) to.Y = g.height[below];
            return to;
        }
        if (Reaches(g, start, from, ref to)) return to;
        var alongX = new Vector3(to.X, from.Y, from.Z);
        if (Reaches(g, start, from, ref alongX)) return alongX;
        var alongZ = new Vector3(from.X, from.Y, to.Z);
        if (Reaches(g, start, from, ref alongZ)) return alongZ;
        from.Y = g.height[start];
        return from;
    }

    private static bool Reaches(NavGrid g, int start, Vector3 from, ref Vector3 to)
    {
        var end = g.WalkableCellAt(to);
        if (end < 0 || !PathSmoother.Visible(g, start, from, end, to)) return false;
        to.Y = g.height[end];
        return true;
    }

    /// <summary>The region of the walkable cell under a point, or 0 off the mesh.</summary>
    public int RegionAt(Vector3 point)
    {
        var g = Grid;
        if (g is null) return 0;
        var cell = g.WalkableCellAt(point);
        return cell < 0 ? 0 : g.region[cell];
    }

    /// <summary>The mesh's ground height under a point, or null off the mesh.</summary>
    internal float? GroundHeight(Vector3 point)
    {
        var g = Grid;
        if (g is null) return null;
        var cell = g.WalkableCellAt(point);
        return cell < 0 ? null : g.height[cell];
    }
}
