using System.Numerics;
using Jitter2.LinearMath;

namespace Motoca.Engine;

/// <summary>
/// Conversions between System.Numerics and Jitter2 values. Both use the same component meanings and rotation
/// formulas, so the numbers pass through unchanged (handedness only matters when drawing).
/// </summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static Vector3 ToV(this JVector v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Quaternion ToQ(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The rotation matrix of a quaternion, as Jitter2 applies it to column vectors.</summary>
    public static JMatrix ToMatrix(Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());

    public static JSymmetricMatrix ToJ(in Sym3 m) => new(m.xx, m.xy, m.xz, m.yy, m.yz, m.zz);
}
