using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Headings on the ground plane: degrees clockwise from +Z (north) seen from above, +X being east.
/// </summary>
public static class HudBearing
{
    /// <summary>The heading of a direction, 0..360; 0 for a vertical or zero direction.</summary>
    public static float Heading(Vector3 direction)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-10f) return 0f;
        var deg = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        return deg < 0f ? deg + 360f : deg;
    }

    /// <summary>How far a heading lies to the right of a reference heading, -180..180.</summary>
    public static float Relative(float heading, float reference)
    {
        var d = (heading - reference) % 360f;
        if (d > 180f) d -= 360f;
        if (d <= -180f) d += 360f;
        return d;
    }

    /// <summary>
    /// Where a ground offset shows on a radar turned so that the reference heading points up: x right, y up,
    /// in the offset's units.
    /// </summary>
    public static Vector2 RadarOffset(Vector3 offset, float referenceHeading)
    {
        var r = referenceHeading * MathF.PI / 180f;
        var forward = new Vector2(MathF.Sin(r), MathF.Cos(r));
        var right = new Vector2(MathF.Cos(r), -MathF.Sin(r));
        var flat = new Vector2(offset.X, offset.Z);
        return new Vector2(Vector2.Dot(flat, right), Vector2.Dot(flat, forward));
    }
}
