using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Builds look-only pieces of models from the primitive shapes: a mesh and a colour, no collider.</summary>
public static class ModelParts
{
    /// <summary>An empty node under a parent at a local position.</summary>
    public static Transform Node(Transform parent, string name, Vector3 localPosition, Quaternion? localRotation = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localRotation = localRotation ?? Quaternion.Identity;
        return go.transform;
    }

    /// <summary>A shape that is only drawn (it pushes nothing).</summary>
    public static Transform Shape(Transform parent, string name, PrimitiveType shape, Material material,
        Vector3 localPosition, Vector3 localScale, Quaternion? localRotation = null)
    {
        var t = Node(parent, name, localPosition, localRotation);
        t.localScale = localScale;
        t.gameObject.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(shape);
        t.gameObject.AddComponent<MeshRenderer>().sharedMaterial = material;
        return t;
    }

    /// <summary>A lit material of one colour.</summary>
    public static Material Paint(string name, Color color) => new(color) { name = name };

    /// <summary>A material that glows in its own colour (lamps, flames).</summary>
    public static Material Glow(string name, Color color)
    {
        var m = new Material(color, Material.Unlit) { name = name };
        m.emissionColor = color;
        return m;
    }
}
