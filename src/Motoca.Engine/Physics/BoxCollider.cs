/*
 * Keeps a box's local size and has the base class rebuild the shape when it changes.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>A box collider; size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    [KeepOnCopy] private Vector3 boxSize = Vector3.One;

    public Vector3 size
    {
        get => boxSize;
        set
        {
            if (boxSize == value) return;
            boxSize = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Size (1, 2, 1) at scale (2, 1, 1) becomes (2, 2, 1).
    /// </summary>
    internal override ShapeDescription Describe(Vector3 lossyScale) => ShapeDescription.Box(boxSize * lossyScale);
}
