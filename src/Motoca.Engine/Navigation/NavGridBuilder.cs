/*
 * Turns the static colliders of a physics world into a grid of walkable cells linked to their
 * neighbours. Bake runs its steps in a fixed order: choose the area, cast one ray down per cell
 * for height and slope, measure the distance to the nearest edge, write the links, then label
 * regions, whose ids the optional seed filter reads. The steps share a slopes array, where NaN
 * marks unwalkable ground, and a clear array of cells with room for the agent. Edges and links
 * both rest on Joined, so they agree on which cells connect.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>Bakes a <see cref="NavGrid"/> from the static colliders of a physics world (see <see cref="NavMeshBuildSettings"/>).</summary>
internal static class NavGridBuilder
{
    private const int MaxCells = 16_000_000;

    public static NavGrid Bake(PhysicsWorld world, NavMeshBuildSettings settings)
    {
        world.SyncPoses();
        var cell = MathF.Max(0.05f, settings.cellSize);
        var area = settings.bounds ?? StaticBounds(world, settings.layerMask);
        if (area is not { } box || box.size.X <= 0f || box.size.Z <= 0f) return new NavGrid(Vector2.Zero, cell, 0, 0);
        // Rounded up so the grid covers the whole box: 10.2 m at 1 m cells gives 11 columns, the
        // last centred at 10.5 m, outside the box.
        var width = (int)MathF.Ceiling(box.size.X / cell);
        var depth = (int)MathF.Ceiling(box.size.Z / cell);
        // Widened to long first: 50,000 x 50,000 would wrap to a negative int and pass the limit.
        if ((long)width * depth > MaxCells)
            throw new ArgumentException(
                $"NavMesh: {width} x {depth} cells of {cell} m is too many; raise {nameof(NavMeshBuildSettings.cellSize)} or give smaller bounds.");
        var grid = new NavGrid(new Vector2(box.min.X, box.min.Z), cell, width, depth);
        var slopes = SampleGround(world, grid, box, settings);
        var clear = Clearance(grid, slopes, settings);
        Link(grid, slopes, clear, settings);
        NavRegions.Label(grid);
        if (settings.keepRegionsAt is { Count: > 0 } seeds) NavRegions.KeepOnly(grid, seeds);
        return grid;
    }

    /// <summary>
    /// Null when no collider passes the trigger, mask and bounds tests; Bake then returns a grid of
    /// no cells.
    /// </summary>
    private static Bounds? StaticBounds(PhysicsWorld world, int mask)
    {
        Bounds? all = null;
        foreach (var s in world.registry.statics)
        {
            var c = s.colliders[0];
            if (c.Registered.builtAsTrigger || (mask & (1 << c.gameObject.layer)) == 0) continue;
            if (c.Registered.WorldBounds() is not { } b) continue;
            if (all is { } a)
            {
                a.Encapsulate(b.min);
                a.Encapsulate(b.max);
                all = a;
            }
            else all = b;
        }
        return all;
    }

    /// <summary>Heights of the first static surface under each cell centre; slope as rise over run, NaN where unwalkable.</summary>
    private static float[] SampleGround(PhysicsWorld world, NavGrid grid, Bounds box, NavMeshBuildSettings settings)
    {
        var slopes = new float[grid.CellCount];
        var top = box.max.Y + 1f;
        // The ray starts 1 m above the box and ends 1 m below it, so surfaces level with its top
        // or bottom are within reach.
        var reach = box.size.Y + 2f;
        var minUp = MathF.Cos(Math.Clamp(settings.maxSlope, 0f, 89f) * Mathf.Deg2Rad);
        for (var i = 0; i < grid.CellCount; i++)
        {
            var c = grid.Centre(i);
            slopes[i] = float.NaN;
            if (!world.queries.RaycastStatic(new Vector3(c.X, top, c.Z), Vec.down, reach, settings.layerMask, out var hit)) continue;
            grid.height[i] = hit.point.Y;
            if (settings.maxHeight is { } ceiling && hit.point.Y > ceiling) continue;
            var up = hit.normal.Y;
            // Tangent of the slope from the normal's upward part: 0.8 gives 0.6 / 0.8 = 0.75. The
            // inner Max keeps the root from going negative when rounding puts up just over 1.
            if (up >= minUp) slopes[i] = MathF.Sqrt(MathF.Max(0f, 1f - up * up)) / MathF.Max(up, 1e-3f);
        }
        return slopes;
    }

    /// <summary>
    /// The height gap must fit the step plus the steeper cell's rise over one cell: a 0.4 m step, 1
    /// m cells and slope 0.75 allow 1.15 m. Swapping a and b gives the same answer.
    /// </summary>
    private static bool Joined(NavGrid grid, float[] slopes, int a, int b, NavMeshBuildSettings settings)
    {
        if (float.IsNaN(slopes[a]) || float.IsNaN(slopes[b])) return false;
        var allowance = settings.stepHeight + grid.cellSize * MathF.Max(slopes[a], slopes[b]);
        return MathF.Abs(grid.height[a] - grid.height[b]) <= allowance;
    }

    /// <summary>
    /// Distance in cells from each walkable cell to the nearest edge (an unwalkable cell, a step too high, or the
    /// edge of the area), by two chamfer passes; edges sit half a cell from the cells beside them.
    /// </summary>
    private static bool[] Clearance(NavGrid grid, float[] slopes, NavMeshBuildSettings settings)
    {
        var n = grid.CellCount;
        var clear = new bool[n];
        var dist = new float[n];
        for (var i = 0; i < n; i++) dist[i] = float.IsNaN(slopes[i]) ? 0f : (AtEdge(grid, slopes, i, settings) ? 0.5f : float.MaxValue);
        Sweep(grid, dist, forward: true);
        Sweep(grid, dist, forward: false);
        // In cells, like dist: a 1 m radius on 1 m cells needs 1, so edge cells at 0.5 fail and
        // the next ones in, at 1.5, pass.
        var needed = settings.agentRadius / grid.cellSize;
        for (var i = 0; i < n; i++) clear[i] = !float.IsNaN(slopes[i]) && dist[i] >= needed;
        return clear;
    }

    private static bool AtEdge(NavGrid grid, float[] slopes, int i, NavMeshBuildSettings settings)
    {
        var (x, z) = grid.Coordinates(i);
        foreach (var (dx, dz) in NavGrid.Directions)
        {
            if (!grid.Contains(x + dx, z + dz)) return true;
            if (!Joined(grid, slopes, i, grid.Index(x + dx, z + dz), settings)) return true;
        }
        return false;
    }

    /// <summary>
    /// Lowers each distance in place from four neighbours, which must have been visited earlier in
    /// the same pass. The forward pass looks toward lower X and Z and the backward pass toward
    /// higher, so both are needed to take in edges on all sides.
    /// </summary>
    private static void Sweep(NavGrid grid, float[] dist, bool forward)
    {
        const float diagonal = 1.41421356f;
        var sign = forward ? -1 : 1;
        for (var k = 0; k < grid.CellCount; k++)
        {
            var i = forward ? k : grid.CellCount - 1 - k;
            if (dist[i] == 0f) continue;
            var (x, z) = grid.Coordinates(i);
            var d = dist[i];
            d = MathF.Min(d, Get(grid, dist, x + sign, z) + 1f);
            d = MathF.Min(d, Get(grid, dist, x, z + sign) + 1f);
            d = MathF.Min(d, Get(grid, dist, x + sign, z + sign) + diagonal);
            d = MathF.Min(d, Get(grid, dist, x - sign, z + sign) + diagonal);
            dist[i] = d;
        }
    }

    private static float Get(NavGrid grid, float[] dist, int x, int z) =>
        grid.Contains(x, z) ? dist[grid.Index(x, z)] : float.MaxValue;

    private static void Link(NavGrid grid, float[] slopes, bool[] clear, NavMeshBuildSettings settings)
    {
        for (var i = 0; i < grid.CellCount; i++)
        {
            if (!clear[i]) continue;
            var (x, z) = grid.Coordinates(i);
            byte bits = 0;
            for (var d = 0; d < 4; d++)
                if (Open(grid, slopes, clear, i, x, z, d, settings)) bits |= (byte)(1 << d);
            for (var d = 4; d < 8; d++)
            {
                // Diagonal moves only where both straight moves around the corner are open too.
                var (dx, dz) = NavGrid.Directions[d];
                // Bits 0 to 3 stand for +X, +Z, -X and -Z, so the diagonal (1, -1) needs bits 0
                // and 3, already settled by the loop above.
                var a = dx > 0 ? 0 : 2;
                var b = dz > 0 ? 1 : 3;
                if ((bits & (1 << a)) != 0 && (bits & (1 << b)) != 0 && Open(grid, slopes, clear, i, x, z, d, settings))
                    bits |= (byte)(1 << d);
            }
            grid.walkable[i] = true;
            grid.links[i] = bits;
        }
    }

    /// <summary>
    /// Tests the clearance of the target only; Link has already checked cell i.
    /// </summary>
    private static bool Open(NavGrid grid, float[] slopes, bool[] clear, int i, int x, int z, int d, NavMeshBuildSettings settings)
    {
        var (dx, dz) = NavGrid.Directions[d];
        if (!grid.Contains(x + dx, z + dz)) return false;
        var j = grid.Index(x + dx, z + dz);
        return clear[j] && Joined(grid, slopes, i, j, settings);
    }
}
