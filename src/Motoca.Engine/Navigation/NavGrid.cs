using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A baked navigation mesh: a grid of square cells on the XZ plane, each with the height of its ground and the
/// moves it allows to its eight neighbours (bit k of <see cref="links"/> for direction k of <see cref="Directions"/>).
/// A walkable cell with no links is a spot to stand on with nowhere to go.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>The eight neighbours: four straight, then four diagonal.</summary>
    public static readonly (int dx, int dz)[] Directions =
    {
        (1, 0), (0, 1), (-1, 0), (0, -1), (1, 1), (-1, 1), (-1, -1), (1, -1),
    };

    public NavGrid(Vector2 origin, float cellSize, int width, int depth)
    {
        this.origin = origin;
        this.cellSize = cellSize;
        this.width = width;
        this.depth = depth;
        height = new float[width * depth];
        links = new byte[width * depth];
        walkable = new bool[width * depth];
        region = new int[width * depth];
    }

    public readonly Vector2 origin;
    public readonly float cellSize;
    public readonly int width, depth;
    public readonly float[] height;
    public readonly byte[] links;
    public readonly bool[] walkable;

    /// <summary>Connected region of each walkable cell (cells joined by links share one), from 1; 0 where unwalkable.</summary>
    public readonly int[] region;

    public int CellCount => width * depth;

    public bool Walkable(int cell) => walkable[cell];

    public bool CanStep(int cell, int direction) => (links[cell] & (1 << direction)) != 0;

    public int Index(int x, int z) => z * width + x;

    public (int x, int z) Coordinates(int cell) => (cell % width, cell / width);

    public bool Contains(int x, int z) => x >= 0 && z >= 0 && x < width && z < depth;

    public (int x, int z) CellAt(Vector3 p) =>
        ((int)MathF.Floor((p.X - origin.X) / cellSize), (int)MathF.Floor((p.Z - origin.Y) / cellSize));

    public Vector3 Centre(int cell)
    {
        var (x, z) = Coordinates(cell);
        return new Vector3(origin.X + (x + 0.5f) * cellSize, height[cell], origin.Y + (z + 0.5f) * cellSize);
    }

    /// <summary>The walkable cell under a point, or -1.</summary>
    public int WalkableCellAt(Vector3 p)
    {
        var (x, z) = CellAt(p);
        if (!Contains(x, z)) return -1;
        var cell = Index(x, z);
        return Walkable(cell) ? cell : -1;
    }

    /// <summary>
    /// The nearest walkable point within maxDistance of p (3D distance to the cell's ground patch), searching outwards
    /// ring by ring and stopping once no nearer cell can lie further out.
    /// </summary>
    public bool Nearest(Vector3 p, float maxDistance, out Vector3 point, out int cell)
    {
        point = default;
        cell = -1;
        if (width == 0 || !(maxDistance >= 0f)) return false;
        var (cx, cz) = CellAt(p);
        var best = maxDistance;
        var maxRing = (int)MathF.Ceiling(maxDistance / cellSize) + 1;
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring is at least (ring - 1) cells away across the plane.
            if ((ring - 1) * cellSize > best) break;
            for (var dz = -ring; dz <= ring; dz++)
            {
                var step = dz == -ring || dz == ring ? 1 : 2 * ring;
                for (var dx = -ring; dx <= ring; dx += Math.Max(step, 1))
                    Consider(p, cx + dx, cz + dz, ref best, ref point, ref cell);
            }
        }
        return cell >= 0;
    }

    private void Consider(Vector3 p, int x, int z, ref float best, ref Vector3 point, ref int found)
    {
        if (!Contains(x, z)) return;
        var c = Index(x, z);
        if (!Walkable(c)) return;
        var x0 = origin.X + x * cellSize;
        var z0 = origin.Y + z * cellSize;
        var q = new Vector3(Math.Clamp(p.X, x0, x0 + cellSize), height[c], Math.Clamp(p.Z, z0, z0 + cellSize));
        var d = Vector3.Distance(p, q);
        if (d > best || (found >= 0 && d == best)) return;
        best = d;
        point = q;
        found = c;
    }
}
