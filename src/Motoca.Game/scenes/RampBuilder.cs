using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// A ramp that is solid from the ground up: one tilted box whose top face is the riding surface and whose body
/// reaches below the ground everywhere under it, so its sides are walls and nothing can get underneath. Use this
/// for every ramp in a world; a thin tilted plank leaves a gap a bike gets wedged in.
/// </summary>
public static class RampBuilder
{
    public const float DefaultLength = 9f;
    public const float DefaultWidth = 5f;
    // How far the box reaches below the ground at the high end, so its bottom never shows above it.
    private const float BelowGround = 0.5f;

    /// <summary>
    /// A ramp whose low edge lies on the ground at <paramref name="foot"/> (the middle of that edge, in the parent's
    /// space) and which rises by <paramref name="slope"/> degrees towards the heading <paramref name="yaw"/>.
    /// </summary>
    public static GameObject Build(Transform parent, string name, Vector3 foot, float yaw, float slope, Color color,
        string tag = Tags.street, float length = DefaultLength, float width = DefaultWidth)
    {
        var radians = slope * Mathf.Deg2Rad;
        var thickness = length * MathF.Tan(radians) + BelowGround;
        var go = MobileGround.Slab(parent, name, Vector3.Zero, 0f, new Vector3(width, thickness, length), color, tag,
            Quat.Euler(-slope, yaw, 0f));
        go.transform.localPosition = foot + Vector3.Transform(Centre(radians, length, thickness), Quat.Euler(0f, yaw, 0f));
        return go;
    }

    /// <summary>Height of the ramp's top edge above its foot.</summary>
    public static float Rise(float slope, float length = DefaultLength) => MathF.Sin(slope * Mathf.Deg2Rad) * length;

    // Half the length up the top face, then half the thickness down its normal.
    private static Vector3 Centre(float radians, float length, float thickness)
    {
        var up = new Vector3(0f, MathF.Sin(radians), MathF.Cos(radians));
        var normal = new Vector3(0f, MathF.Cos(radians), -MathF.Sin(radians));
        return up * (length / 2f) - normal * (thickness / 2f);
    }
}
