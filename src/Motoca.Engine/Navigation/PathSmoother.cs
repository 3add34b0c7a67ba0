/*
 * Reduces a cell-by-cell path to corner points and tests whether a straight segment keeps to open
 * links. Corners extends a line of sight from its anchor until Visible fails, then turns at the
 * cell before. NavigationSystem also uses Visible, to constrain moves.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Turns a cell path into corners: from each corner, the furthest later cell that can be reached in a straight
/// line over open links becomes the next corner.
/// </summary>
internal static class PathSmoother
{
    public static void Corners(NavGrid grid, List<int> cells, Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        corners.Add(start);
        var anchor = 0;
        var anchorPoint = start;
        // Starts at 2 because consecutive path cells are expected to be linked already. After a
        // turn at i - 1, the next test is again two cells past the anchor.
        for (var i = 2; i < cells.Count; i++)
        {
            if (Visible(grid, cells[anchor], anchorPoint, cells[i], grid.Centre(cells[i]))) continue;
            anchor = i - 1;
            anchorPoint = grid.Centre(cells[anchor]);
            corners.Add(anchorPoint);
        }
        if (Vector3.DistanceSquared(corners[^1], end) > 1e-6f) corners.Add(end);
    }

    /// <summary>Walks the cells a straight segment crosses, checking each move between them is open.</summary>
    public static bool Visible(NavGrid grid, int fromCell, Vector3 from, int toCell, Vector3 to)
    {
        var (x, z) = grid.Coordinates(fromCell);
        var (tx, tz) = grid.Coordinates(toCell);
        var px = (from.X - grid.origin.X) / grid.cellSize;
        var pz = (from.Z - grid.origin.Y) / grid.cellSize;
        var dx = (to.X - grid.origin.X) / grid.cellSize - px;
        var dz = (to.Z - grid.origin.Y) / grid.cellSize - pz;
        var sx = Math.Sign(dx);
        var sz = Math.Sign(dz);
        // As t runs from 0 to 1 along the segment, tDelta is the t that crosses one cell and tMax
        // the t of the next border: px 0.5 in cell 0 with dx 2 gives 0.5 and 0.25.
        var tDeltaX = sx == 0 ? float.MaxValue : MathF.Abs(1f / dx);
        var tDeltaZ = sz == 0 ? float.MaxValue : MathF.Abs(1f / dz);
        var tMaxX = sx == 0 ? float.MaxValue : (sx > 0 ? x + 1 - px : px - x) * tDeltaX;
        var tMaxZ = sz == 0 ? float.MaxValue : (sz > 0 ? z + 1 - pz : pz - z) * tDeltaZ;
        var cell = fromCell;
        // The guard ends a walk that rounding has carried past the target cell; the result is then
        // false.
        for (var guard = 0; (x != tx || z != tz) && guard < grid.width + grid.depth + 4; guard++)
        {
            int direction;
            // Crossing both borders together is one diagonal move, which has a link of its own.
            if (MathF.Abs(tMaxX - tMaxZ) < 1e-5f)
            {
                direction = Direction(sx, sz);
                x += sx; z += sz;
                tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            else if (tMaxX < tMaxZ)
            {
                direction = Direction(sx, 0);
                x += sx;
                tMaxX += tDeltaX;
            }
            else
            {
                direction = Direction(0, sz);
                z += sz;
                tMaxZ += tDeltaZ;
            }
            if (direction < 0 || !grid.CanStep(cell, direction)) return false;
            cell = grid.Index(x, z);
        }
        return x == tx && z == tz;
    }

    /// <summary>
    /// Returns the link's bit number, or -1 for no movement, which Visible treats as blocked.
    /// </summary>
    private static int Direction(int dx, int dz)
    {
        for (var d = 0; d < 8; d++)
            if (NavGrid.Directions[d] == (dx, dz)) return d;
        return -1;
    }
}
