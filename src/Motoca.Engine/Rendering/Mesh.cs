using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Triangle geometry in the object's own space: vertices, normals, texture coordinates and triangles
/// (three indices each). A triangle's front side is where <c>cross(v1 - v0, v2 - v0)</c> points, which is
/// clockwise as seen from the front in the engine's left-handed space. Shared between objects like any asset;
/// the window uploads it again whenever <see cref="revision"/> changes.
/// </summary>
public sealed class Mesh : IAsset
{
    private Vector3[] vertexList = Array.Empty<Vector3>();
    private Vector3[] normalList = Array.Empty<Vector3>();
    private Vector2[] uvList = Array.Empty<Vector2>();
    private int[] triangleList = Array.Empty<int>();

    public string name { get; set; } = "";

    /// <summary>The shape this mesh was made as, or null for a mesh built in code.</summary>
    public PrimitiveType? primitiveType { get; internal set; }

    /// <summary>Goes up on every change; the window re-uploads on change.</summary>
    public int revision { get; private set; }

    public Bounds bounds { get; set; }

    public int vertexCount => vertexList.Length;

    /// <summary>A copy of the vertex positions; setting replaces them (and the bounds).</summary>
    public Vector3[] vertices
    {
        get => (Vector3[])vertexList.Clone();
        set
        {
            vertexList = (Vector3[])(value ?? Array.Empty<Vector3>()).Clone();
            RecalculateBounds();
            revision++;
        }
    }

    /// <summary>A copy of the normals, one per vertex.</summary>
    public Vector3[] normals
    {
        get => (Vector3[])normalList.Clone();
        set { normalList = (Vector3[])(value ?? Array.Empty<Vector3>()).Clone(); revision++; }
    }

    /// <summary>A copy of the texture coordinates, one per vertex.</summary>
    public Vector2[] uv
    {
        get => (Vector2[])uvList.Clone();
        set { uvList = (Vector2[])(value ?? Array.Empty<Vector2>()).Clone(); revision++; }
    }

    /// <summary>A copy of the triangle indices. Setting checks that every index names a vertex.</summary>
    public int[] triangles
    {
        get => (int[])triangleList.Clone();
        set
        {
            var list = value ?? Array.Empty<int>();
            if (list.Length % 3 != 0)
                throw new ArgumentException($"{name}: triangles need three indices each, got {list.Length}.", nameof(value));
            foreach (var i in list)
            {
                if (i < 0 || i >= vertexList.Length)
                    throw new ArgumentException($"{name}: triangle index {i} is outside the {vertexList.Length} vertices; set vertices first.", nameof(value));
            }
            triangleList = (int[])list.Clone();
            revision++;
        }
    }

    /// <summary>Read-only views for the window, without copying.</summary>
    public ReadOnlySpan<Vector3> VertexSpan => vertexList;
    public ReadOnlySpan<Vector3> NormalSpan => normalList;
    public ReadOnlySpan<Vector2> UvSpan => uvList;
    public ReadOnlySpan<int> TriangleSpan => triangleList;

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        vertexList = Array.Empty<Vector3>();
        normalList = Array.Empty<Vector3>();
        uvList = Array.Empty<Vector2>();
        triangleList = Array.Empty<int>();
        bounds = default;
        revision++;
    }

    public void RecalculateBounds() => bounds = Bounds.Enclosing(vertexList);

    /// <summary>Smooth normals from the triangles: each vertex gets the sum of its faces' normals, normalised.</summary>
    public void RecalculateNormals()
    {
        var sum = new Vector3[vertexList.Length];
        for (var t = 0; t + 2 < triangleList.Length; t += 3)
        {
            int a = triangleList[t], b = triangleList[t + 1], c = triangleList[t + 2];
            var n = Vector3.Cross(vertexList[b] - vertexList[a], vertexList[c] - vertexList[a]);
            sum[a] += n;
            sum[b] += n;
            sum[c] += n;
        }
        for (var i = 0; i < sum.Length; i++) sum[i] = Vec.Normalized(sum[i]);
        normalList = sum;
        revision++;
    }

    /// <summary>A separate mesh with the same geometry (what a renderer's own mesh starts as).</summary>
    public Mesh Copy() => new()
    {
        name = name,
        primitiveType = primitiveType,
        vertexList = (Vector3[])vertexList.Clone(),
        normalList = (Vector3[])normalList.Clone(),
        uvList = (Vector2[])uvList.Clone(),
        triangleList = (int[])triangleList.Clone(),
        bounds = bounds,
    };

    /// <summary>Sets all the geometry at once without the per-array checks (for the built-in shapes).</summary>
    internal void SetGeometry(Vector3[] v, Vector3[] n, Vector2[] t, int[] tris)
    {
        vertexList = v;
        normalList = n;
        uvList = t;
        triangleList = tris;
        RecalculateBounds();
        revision++;
    }
}
