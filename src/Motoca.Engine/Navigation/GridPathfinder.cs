namespace Motoca.Engine;

/// <summary>
/// A* over a <see cref="NavGrid"/>'s links (octile distance). When the goal cannot be reached the path leads to the
/// reached cell nearest to it. Buffers are reused between queries; one finder serves one grid on the main thread.
/// </summary>
internal sealed class GridPathfinder
{
    private const float Diagonal = 1.41421356f;
    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] visit;
    // Sized up front so a long search in a steady frame does not grow (and allocate) the queue.
    private readonly PriorityQueue<int, float> open;
    private int generation;
    private int goalX, goalZ;

    public GridPathfinder(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        visit = new int[grid.CellCount];
        open = new PriorityQueue<int, float>(Math.Max(16, grid.CellCount / 2));
    }

    /// <summary>Fills cells with the cell path from start to goal (or to the nearest reachable cell); true when it reaches goal.</summary>
    public bool Find(int start, int goal, List<int> cells)
    {
        cells.Clear();
        if (++generation == int.MaxValue)
        {
            Array.Clear(visit);
            generation = 1;
        }
        open.Clear();
        (goalX, goalZ) = grid.Coordinates(goal);
        Touch(start, 0f, -1);
        open.Enqueue(start, Heuristic(start, goal));
        var nearest = start;
        var nearestH = Heuristic(start, goal);
        while (open.TryDequeue(out var c, out var f))
        {
            if (c == goal) { nearest = goal; break; }
            var g = cost[c];
            if (f - Heuristic(c, goal) > g + 1e-3f) continue;
            var h = f - g;
            if (h < nearestH) { nearestH = h; nearest = c; }
            Expand(c, g, goal);
        }
        for (var c = nearest; c >= 0; c = parent[c]) cells.Add(c);
        cells.Reverse();
        return nearest == goal;
    }

    private void Expand(int c, float g, int goal)
    {
        var (x, z) = grid.Coordinates(c);
        for (var d = 0; d < 8; d++)
        {
            if (!grid.CanStep(c, d)) continue;
            var (dx, dz) = NavGrid.Directions[d];
            var n = grid.Index(x + dx, z + dz);
            var step = d < 4 ? 1f : Diagonal;
            var ng = g + step;
            if (visit[n] == generation && cost[n] <= ng) continue;
            Touch(n, ng, c);
            open.Enqueue(n, ng + Octile(Math.Abs(x + dx - goalX), Math.Abs(z + dz - goalZ)));
        }
    }

    private void Touch(int cell, float g, int from)
    {
        visit[cell] = generation;
        cost[cell] = g;
        parent[cell] = from;
    }

    // To this query's goal, whose coordinates are worked out once per query.
    private float Heuristic(int a, int goal)
    {
        var (ax, az) = grid.Coordinates(a);
        return Octile(Math.Abs(ax - goalX), Math.Abs(az - goalZ));
    }

    private static float Octile(int dx, int dz) => Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
}
