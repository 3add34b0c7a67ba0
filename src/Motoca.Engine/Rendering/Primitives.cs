using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Ready-made shapes: <c>GameObject.CreatePrimitive(PrimitiveType.Cube)</c> gives an object with the shape's
/// mesh, a renderer with the shared default material and a collider that fits the shape (box for cubes, planes
/// and quads, sphere for spheres, capsule for capsules and cylinders).
/// </summary>
public static class Primitives
{
    /// <summary>The light grey material every new primitive shares until it asks for its own.</summary>
    public static Material defaultMaterial { get; } = new(new Color(0.85f, 0.85f, 0.85f)) { name = "Default-Material" };

    extension(GameObject)
    {
        /// <summary>A new object named after the shape, with its mesh, renderer and fitting collider.</summary>
        public static GameObject CreatePrimitive(PrimitiveType type) => Create(type);
    }

    /// <summary>A new object named after the shape, with its mesh, renderer and fitting collider.</summary>
    public static GameObject Create(PrimitiveType type, string? name = null)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = defaultMaterial;
        AddFittingCollider(go, type);
        return go;
    }

    /// <summary>The collider that fits a shape: flat shapes get a thin box whose top is their surface.</summary>
    private static void AddFittingCollider(GameObject go, PrimitiveType type)
    {
        switch (type)
        {
            case PrimitiveType.Cube:
                go.AddComponent<BoxCollider>().size = Vector3.One;
                break;
            case PrimitiveType.Sphere:
                go.AddComponent<SphereCollider>().radius = 0.5f;
                break;
            case PrimitiveType.Capsule:
            case PrimitiveType.Cylinder:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.radius = 0.5f;
                capsule.height = 2f;
                break;
            case PrimitiveType.Plane:
                Box(go, new Vector3(10f, 0.1f, 10f), new Vector3(0f, -0.05f, 0f));
                break;
            case PrimitiveType.Quad:
                Box(go, new Vector3(1f, 1f, 0.02f), new Vector3(0f, 0f, 0.01f));
                break;
        }
    }

    private static void Box(GameObject go, Vector3 size, Vector3 center)
    {
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = center;
    }
}
