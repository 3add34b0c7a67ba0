using System.Numerics;
using System.Reflection;

namespace Motoca.Engine;

/// <summary>
/// Ready-made shapes: <c>GameObject.CreatePrimitive(PrimitiveType.Cube)</c> gives an object with the shape's
/// mesh, a renderer with the shared default material and, when the physics layer has the collider type, a
/// collider that fits the shape (box for cubes, planes and quads, sphere for spheres, capsule for capsules and
/// cylinders).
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
    public static GameObject Create(PrimitiveType type, string name = null)
    {
        var go = new GameObject(name ?? type.ToString());
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = defaultMaterial;
        AddFittingCollider(go, type);
        return go;
    }

    /// <summary>The collider a shape gets: type name and the values set on it (only those it has).</summary>
    internal static (string type, (string member, object value)[] values) ColliderFor(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => ("BoxCollider", new (string, object)[] { ("size", Vector3.One) }),
        PrimitiveType.Sphere => ("SphereCollider", new (string, object)[] { ("radius", 0.5f) }),
        PrimitiveType.Capsule or PrimitiveType.Cylinder =>
            ("CapsuleCollider", new (string, object)[] { ("radius", 0.5f), ("height", 2f) }),
        // Flat shapes get a thin box whose top is the surface.
        PrimitiveType.Plane => ("BoxCollider",
            new (string, object)[] { ("size", new Vector3(10f, 0.1f, 10f)), ("center", new Vector3(0f, -0.05f, 0f)) }),
        PrimitiveType.Quad => ("BoxCollider",
            new (string, object)[] { ("size", new Vector3(1f, 1f, 0.02f)), ("center", new Vector3(0f, 0f, 0.01f)) }),
        _ => (null, Array.Empty<(string, object)>()),
    };

    // The physics layer lives in this assembly but is built separately, so look its collider types up by name.
    private static void AddFittingCollider(GameObject go, PrimitiveType type)
    {
        var (typeName, values) = ColliderFor(type);
        var colliderType = typeName is null ? null : typeof(Primitives).Assembly.GetType("Motoca.Engine." + typeName);
        if (colliderType is null || colliderType.IsAbstract || !typeof(Component).IsAssignableFrom(colliderType)) return;
        var collider = go.AddComponent(colliderType);
        foreach (var (member, value) in values) TrySet(collider, member, value);
    }

    private static void TrySet(object target, string member, object value)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var type = target.GetType();
        if (type.GetProperty(member, flags) is { CanWrite: true } p && p.PropertyType == value.GetType()) p.SetValue(target, value);
        else if (type.GetField(member, flags) is { } f && f.FieldType == value.GetType()) f.SetValue(target, value);
    }
}
