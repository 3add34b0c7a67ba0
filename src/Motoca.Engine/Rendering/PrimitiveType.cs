namespace Motoca.Engine;

/// <summary>The built-in shapes, sized as game scenes expect them (see <see cref="PrimitiveMeshes"/>).</summary>
public enum PrimitiveType
{
    Sphere,
    Capsule,
    Cylinder,
    Cube,
    Plane,
    Quad,
}
