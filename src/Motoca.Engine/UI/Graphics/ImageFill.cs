/*
 * Cuts the visible share of a filled image into a triangle list. Build takes a shape in fractions
 * of the unit square, from Linear for a straight cut or Radial for a sweep about the centre, then
 * maps each point onto both the rectangle and the sprite's texture coordinates, so the picture is
 * cut, not squeezed. Nothing is kept between calls.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>Triangles (local positions and texture coordinates) of the visible part of a filled image.</summary>
internal static class ImageFill
{
    public readonly record struct Mesh(Vector2[] positions, Vector2[] uvs);

    public static Mesh Build(FillMethod method, int origin, bool clockwise, float amount, Rect area, Rect uv)
    {
        // Leaving here also keeps Radial from dividing by a zero sweep.
        if (amount <= 0f) return new Mesh(Array.Empty<Vector2>(), Array.Empty<Vector2>());
        var shape = method switch
        {
            FillMethod.Horizontal => Linear(amount, origin == 1, horizontal: true),
            FillMethod.Vertical => Linear(amount, origin == 1, horizontal: false),
            _ => Radial(amount, origin, clockwise),
        };
        // The shape is in fractions of the rectangle; the same fractions pick the texture coordinates.
        var positions = new Vector2[shape.Count];
        var uvs = new Vector2[shape.Count];
        for (var i = 0; i < shape.Count; i++)
        {
            var f = shape[i];
            positions[i] = new Vector2(area.x + f.X * area.width, area.y + f.Y * area.height);
            uvs[i] = new Vector2(uv.x + f.X * uv.width, uv.y + f.Y * uv.height);
        }
        return new Mesh(positions, uvs);
    }

    private static List<Vector2> Linear(float amount, bool fromFarEnd, bool horizontal)
    {
        // A share of 0.3 from the far end gives the band 0.7 to 1.
        var a = fromFarEnd ? 1f - amount : 0f;
        var b = fromFarEnd ? 1f : amount;
        return horizontal ? Quad(a, 0f, b, 1f) : Quad(0f, a, 1f, b);
    }

    private static List<Vector2> Quad(float x0, float y0, float x1, float y1) => new()
    {
        new(x0, y0), new(x0, y1), new(x1, y1),
        new(x0, y0), new(x1, y1), new(x1, y0),
    };

    // A fan from the centre: the start point, every corner the sweep passes, the end point.
    private static List<Vector2> Radial(float amount, int origin, bool clockwise)
    {
        var start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        var sweep = amount * 360f * (clockwise ? -1f : 1f);
        var angles = new List<float> { start };
        for (var corner = 45f - 720f; corner < 720f; corner += 90f)
        {
            // Dividing by the signed sweep gives progress from 0 to 1 in either direction. With
            // origin 2, clockwise and 0.25, start is 90 and sweep -90, so only corner 45 passes,
            // at 0.5.
            var along = (corner - start) / sweep;
            if (along > 0f && along < 1f) angles.Add(corner);
        }
        // The loop finds corners in ascending angle, but a clockwise fan needs them descending.
        angles.Sort((p, q) => ((p - start) / sweep).CompareTo((q - start) / sweep));
        angles.Add(start + sweep);
        var centre = new Vector2(0.5f, 0.5f);
        var triangles = new List<Vector2>();
        for (var i = 0; i + 1 < angles.Count; i++)
        {
            triangles.Add(centre);
            triangles.Add(OnSquare(angles[i]));
            triangles.Add(OnSquare(angles[i + 1]));
        }
        return triangles;
    }

    private static Vector2 OnSquare(float degrees)
    {
        var r = degrees * Mathf.Deg2Rad;
        var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
        // Stretches the unit direction to the square's edge: at 45 degrees reach is about 0.707,
        // which lands on the corner (1, 1).
        var reach = 0.5f / MathF.Max(MathF.Abs(dir.X), MathF.Abs(dir.Y));
        return Vector2.Clamp(new Vector2(0.5f, 0.5f) + dir * reach, Vector2.Zero, Vector2.One);
    }
}
