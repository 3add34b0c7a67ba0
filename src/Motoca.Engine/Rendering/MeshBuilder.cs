using System.Numerics;

namespace Motoca.Engine;

/// <summary>Collects vertices and triangles for the built-in shapes, each triangle turned to face outwards.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> triangles = new();

    public int Count => vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(Vec.Normalized(normal));
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle, swapping two corners if needed so its front faces along the corners' normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        var outward = normals[a] + normals[b] + normals[c];
        if (face.LengthSquared() < 1e-14f) return; // degenerate (a pole of a sphere)
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>Two triangles over four corners given in order around the quad.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build(string name, PrimitiveType? kind)
    {
        var mesh = new Mesh { name = name, primitiveType = kind };
        mesh.SetGeometry(vertices.ToArray(), normals.ToArray(), uvs.ToArray(), triangles.ToArray());
        return mesh;
    }
}
