using System.Numerics;

namespace Motoca.Engine;

/// <summary>Labels the connected regions of a baked grid and drops the regions nobody asked to keep.</summary>
internal static class NavRegions
{
    private const float SeedSearch = 5f;

    /// <summary>Flood fill over links: every cell reachable from another shares its region.</summary>
    public static void Label(NavGrid grid)
    {
        Array.Clear(grid.region);
        var next = 0;
        var stack = new Stack<int>();
        for (var i = 0; i < grid.CellCount; i++)
        {
            if (!grid.walkable[i] || grid.region[i] != 0) continue;
            Fill(grid, i, ++next, stack);
        }
    }

    /// <summary>Keeps only the regions under the seeds: the rest stops being walkable.</summary>
    public static void KeepOnly(NavGrid grid, IReadOnlyList<Vector3> seeds)
    {
        var kept = new HashSet<int>();
        foreach (var seed in seeds)
            if (grid.Nearest(seed, SeedSearch, out _, out var cell)) kept.Add(grid.region[cell]);
        for (var i = 0; i < grid.CellCount; i++)
        {
            if (!grid.walkable[i] || kept.Contains(grid.region[i])) continue;
            grid.walkable[i] = false;
            grid.links[i] = 0;
            grid.region[i] = 0;
        }
    }

    // Links are symmetric in a fresh bake (both cells clear and joined), so following them from one cell finds its region.
    private static void Fill(NavGrid grid, int start, int id, Stack<int> stack)
    {
        grid.region[start] = id;
        stack.Push(start);
        while (stack.TryPop(out var c))
        {
            var (x, z) = grid.Coordinates(c);
            for (var d = 0; d < 8; d++)
            {
                if (!grid.CanStep(c, d)) continue;
                var (dx, dz) = NavGrid.Directions[d];
                var n = grid.Index(x + dx, z + dz);
                if (grid.region[n] != 0) continue;
                grid.region[n] = id;
                stack.Push(n);
            }
        }
    }
}
