using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The built-in shapes, centred on the object's origin: a cube of side 1; a sphere of diameter 1; a cylinder and
/// a capsule of diameter 1 and height 2 along Y; a plane of 10 × 10 in XZ facing up; a quad of 1 × 1 in XY
/// facing −Z (towards a camera that looks along +Z).
/// </summary>
public static class PrimitiveMeshes
{
    private const int Segments = 24;
    private const int Rings = 16;
    private static readonly Dictionary<PrimitiveType, Mesh> Shared = new();
    private static readonly object Gate = new();

    /// <summary>The one shared mesh of a shape (do not change it; take <see cref="Create"/> for a mesh of your own).</summary>
    public static Mesh Get(PrimitiveType kind)
    {
        lock (Gate)
        {
            if (!Shared.TryGetValue(kind, out var mesh)) Shared[kind] = mesh = Create(kind);
            return mesh;
        }
    }

    /// <summary>A new mesh of the shape.</summary>
    public static Mesh Create(PrimitiveType kind) => kind switch
    {
        PrimitiveType.Cube => Cube(),
        PrimitiveType.Sphere => RoundBody(PrimitiveType.Sphere, 0f),
        PrimitiveType.Capsule => RoundBody(PrimitiveType.Capsule, 0.5f),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Plane => Flat(PrimitiveType.Plane, 10f),
        PrimitiveType.Quad => Flat(PrimitiveType.Quad, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no such built-in shape"),
    };

    private static Mesh Cube()
    {
        var b = new MeshBuilder();
        Vector3[] axes = { Vec.right, Vec.up, Vec.forward };
        for (var axis = 0; axis < 3; axis++)
        {
            foreach (var sign in new[] { 1f, -1f })
            {
                var n = axes[axis] * sign;
                var u = axes[(axis + 1) % 3] * 0.5f;
                var v = axes[(axis + 2) % 3] * 0.5f;
                var c = n * 0.5f;
                var i0 = b.Add(c - u - v, n, new Vector2(0, 0));
                var i1 = b.Add(c + u - v, n, new Vector2(1, 0));
                var i2 = b.Add(c + u + v, n, new Vector2(1, 1));
                var i3 = b.Add(c - u + v, n, new Vector2(0, 1));
                b.Quad(i0, i1, i2, i3);
            }
        }
        return b.Build("Cube", PrimitiveType.Cube);
    }

    /// <summary>A sphere of radius 0.5, or a capsule when its two halves are pulled apart by <paramref name="halfGap"/>.</summary>
    private static Mesh RoundBody(PrimitiveType kind, float halfGap)
    {
        var b = new MeshBuilder();
        var rows = new List<int[]>();
        // With a gap, the equator ring appears twice (once per half) so the straight middle gets flat normals.
        var ringAngles = new List<(float lat, float shift)>();
        for (var r = 0; r <= Rings; r++)
        {
            var lat = MathF.PI / 2f - MathF.PI * r / Rings;
            if (halfGap > 0f && r == Rings / 2)
            {
                ringAngles.Add((lat, halfGap));
                ringAngles.Add((lat, -halfGap));
            }
            else
            {
                ringAngles.Add((lat, halfGap > 0f ? (lat >= 0f ? halfGap : -halfGap) : 0f));
            }
        }
        var height = 1f + 2f * halfGap;
        foreach (var (lat, shift) in ringAngles)
        {
            var row = new int[Segments + 1];
            for (var s = 0; s <= Segments; s++)
            {
                var lon = 2f * MathF.PI * s / Segments;
                var n = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
                var p = n * 0.5f + new Vector3(0, shift, 0);
                row[s] = b.Add(p, n, new Vector2((float)s / Segments, p.Y / height + 0.5f));
            }
            rows.Add(row);
        }
        for (var r = 0; r + 1 < rows.Count; r++)
            for (var s = 0; s < Segments; s++)
                b.Quad(rows[r][s], rows[r][s + 1], rows[r + 1][s + 1], rows[r + 1][s]);
        return b.Build(kind.ToString(), kind);
    }

    private static Mesh Cylinder()
    {
        var b = new MeshBuilder();
        var top = new int[Segments + 1];
        var bottom = new int[Segments + 1];
        for (var s = 0; s <= Segments; s++)
        {
            var lon = 2f * MathF.PI * s / Segments;
            var n = new Vector3(MathF.Sin(lon), 0, MathF.Cos(lon));
            var u = (float)s / Segments;
            top[s] = b.Add(n * 0.5f + Vec.up, n, new Vector2(u, 1));
            bottom[s] = b.Add(n * 0.5f - Vec.up, n, new Vector2(u, 0));
        }
        for (var s = 0; s < Segments; s++) b.Quad(top[s], top[s + 1], bottom[s + 1], bottom[s]);
        Cap(b, 1f);
        Cap(b, -1f);
        return b.Build("Cylinder", PrimitiveType.Cylinder);
    }

    private static void Cap(MeshBuilder b, float y)
    {
        var n = new Vector3(0, MathF.Sign(y), 0);
        var centre = b.Add(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
        var first = b.Count;
        for (var s = 0; s <= Segments; s++)
        {
            var lon = 2f * MathF.PI * s / Segments;
            var x = MathF.Sin(lon) * 0.5f;
            var z = MathF.Cos(lon) * 0.5f;
            b.Add(new Vector3(x, y, z), n, new Vector2(x + 0.5f, z + 0.5f));
        }
        for (var s = 0; s < Segments; s++) b.Triangle(centre, first + s, first + s + 1);
    }

    private static Mesh Flat(PrimitiveType kind, float side)
    {
        var b = new MeshBuilder();
        var h = side * 0.5f;
        Vector3 n, u, v;
        if (kind == PrimitiveType.Plane) { n = Vec.up; u = Vec.right; v = Vec.forward; }
        else { n = Vec.back; u = Vec.right; v = Vec.up; }
        var i0 = b.Add((-u - v) * h, n, new Vector2(0, 0));
        var i1 = b.Add((u - v) * h, n, new Vector2(1, 0));
        var i2 = b.Add((u + v) * h, n, new Vector2(1, 1));
        var i3 = b.Add((-u + v) * h, n, new Vector2(0, 1));
        b.Quad(i0, i1, i2, i3);
        return b.Build(kind.ToString(), kind);
    }
}
