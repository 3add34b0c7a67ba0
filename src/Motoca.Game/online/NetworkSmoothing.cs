using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The measures and blends the networked copies glide with: rotations compared and vectors turned about the origin.</summary>
public static class NetworkSmoothing
{
    /// <summary>Degrees between two rotations: 0 when nearly equal, else twice the arc cosine of their clamped dot product.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var d = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return d > 0.999999f ? 0f : 2f * MathF.Acos(d) * 57.29578f;
    }

    /// <summary>
    /// Both points as vectors from the world origin: the direction turns by the share <paramref name="t"/> (clamped
    /// to 0..1) of the angle between them and the length goes linearly from one to the other.
    /// </summary>
    public static Vector3 Slerp(Vector3 from, Vector3 to, float t)
    {
        t = Mathf.Clamp01(t);
        if (t <= 0f) return from;
        if (t >= 1f) return to;
        var fromLength = from.Length();
        var toLength = to.Length();
        var length = fromLength + (toLength - fromLength) * t;
        if (fromLength < 1e-6f || toLength < 1e-6f) return Vector3.Lerp(from, to, t);
        var a = from / fromLength;
        var b = to / toLength;
        var dot = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var angle = MathF.Acos(dot);
        if (angle < 1e-5f) return Vector3.Normalize(Vector3.Lerp(a, b, t)) * length;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.Cross(a, MathF.Abs(a.Y) < 0.9f ? Vec.up : Vec.right);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * t);
        return Vector3.Transform(a, turn) * length;
    }
}
