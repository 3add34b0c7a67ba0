using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A building's or vehicle's mesh collider, approximated by a box: the local bounds of the mesh of the object's
/// <see cref="MeshFilter"/>, or a unit box (the size of the primitive cube) when there is none.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Kept for scene data; the box is convex either way.</summary>
    public bool convex;

    internal override ShapeDescription Describe(Vector3 lossyScale)
    {
        var b = LocalBox();
        return ShapeDescription.Box(b.size * lossyScale);
    }

    internal override Vector3 LocalCentre => center + LocalBox().center;

    private Bounds LocalBox() =>
        GetComponent<MeshFilter>()?.sharedMesh is { } mesh ? mesh.bounds : new Bounds(Vector3.Zero, Vector3.One);
}
