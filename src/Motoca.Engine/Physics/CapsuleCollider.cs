/*
 * Keeps a capsule's radius, height and axis, has the base class rebuild the shape when one
 * changes, and scales them to world size on request.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>A capsule collider: radius, total height (caps included) and the local axis it stands along.</summary>
public sealed class CapsuleCollider : Collider
{
    [KeepOnCopy] private float capsuleRadius = 0.5f;
    [KeepOnCopy] private float capsuleHeight = 2f;
    [KeepOnCopy] private int axis = 1;

    public float radius
    {
        get => capsuleRadius;
        set { if (capsuleRadius != value) { capsuleRadius = value; ShapeChanged(); } }
    }

    public float height
    {
        get => capsuleHeight;
        set { if (capsuleHeight != value) { capsuleHeight = value; ShapeChanged(); } }
    }

    /// <summary>0 = X, 1 = Y (default), 2 = Z.</summary>
    public int direction
    {
        get => axis;
        // Out-of-range values are clamped before they are stored, so 5 becomes 2 (Z).
        set { if (axis != value) { axis = Math.Clamp(value, 0, 2); ShapeChanged(); } }
    }

    internal override ShapeDescription Describe(Vector3 lossyScale)
    {
        var s = Vector3.Abs(lossyScale);
        // Height follows the scale along the axis and radius the larger of the other two: the
        // defaults at scale (1, 3, 2) give radius 1 and height 6. The quarter turn lays a
        // Y-standing capsule along X or Z.
        var (along, across, turn) = axis switch
        {
            0 => (s.X, MathF.Max(s.Y, s.Z), Quaternion.CreateFromAxisAngle(Vec.forward, MathF.PI / 2f)),
            2 => (s.Z, MathF.Max(s.X, s.Y), Quaternion.CreateFromAxisAngle(Vec.right, MathF.PI / 2f)),
            _ => (s.Y, MathF.Max(s.X, s.Z), Quaternion.Identity),
        };
        return ShapeDescription.Capsule(capsuleRadius * across, capsuleHeight * along, turn);
    }
}
