using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Simple white shapes drawn into readable textures in code, for round buttons, sticks, radar discs and
/// markers: tint them with the image colour. Edges are softened over about one pixel, corners are fully
/// transparent, and the textures clamp at their borders so filtering never bleeds across.
/// </summary>
public static class ShapeSprites
{
    /// <summary>A filled disc filling the square texture.</summary>
    public static Sprite Disc(int size = 128, string name = "disc") =>
        Make(size, name, p => Coverage(1f - p.Length(), size));

    /// <summary>A ring whose band is the given share of the radius.</summary>
    public static Sprite Ring(int size = 128, float thickness = 0.12f, string name = "ring") =>
        Make(size, name, p =>
        {
            var r = p.Length();
            return MathF.Min(Coverage(1f - r, size), Coverage(r - (1f - thickness), size));
        });

    /// <summary>A disc with a lighter rim, for on-screen buttons: opaque body, brighter band at the edge.</summary>
    public static Sprite Button(int size = 128, string name = "button") =>
        Make(size, name, p => Coverage(1f - p.Length(), size), p => p.Length() > 0.86f ? 1f : 0.78f);

    /// <summary>A triangle pointing up (an arrow head), its tip at the top centre.</summary>
    public static Sprite Arrow(int size = 64, string name = "arrow")
    {
        var tip = new Vector2(0f, 0.9f);
        var left = new Vector2(-0.7f, -0.8f);
        var right = new Vector2(0.7f, -0.8f);
        return Make(size, name, p => Coverage(MathF.Min(MathF.Min(Inside(p, left, tip), Inside(p, tip, right)), Inside(p, right, left)), size));
    }

    /// <summary>A square turned on its corner.</summary>
    public static Sprite Diamond(int size = 64, string name = "diamond") =>
        Make(size, name, p => Coverage(1f - MathF.Abs(p.X) - MathF.Abs(p.Y), size));

    // coverage: signed distance inside the shape, in units of the half size; brightness: grey level.
    private static Sprite Make(int size, string name, Func<Vector2, float> coverage, Func<Vector2, float>? brightness = null)
    {
        var texture = new Texture2D(size, size) { name = name, wrapMode = TextureWrapMode.Clamp };
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f - half) / half, (y + 0.5f - half) / half);
                var a = Math.Clamp(coverage(p), 0f, 1f);
                var g = brightness?.Invoke(p) ?? 1f;
                texture.SetPixel(x, y, new Color(g, g, g, a));
            }
        }
        texture.Apply();
        var sprite = Sprite.FromTexture(texture);
        sprite.name = name;
        return sprite;
    }

    // Signed distance of p to the right of the edge a -> b: inside for an outline that runs clockwise.
    private static float Inside(Vector2 p, Vector2 a, Vector2 b)
    {
        var edge = Vector2.Normalize(b - a);
        var d = p - a;
        return edge.Y * d.X - edge.X * d.Y;
    }

    // Turns a distance inside the edge (half-size units) into 0..1 over about one pixel.
    private static float Coverage(float inside, int size) => inside * size / 2f + 0.5f;
}
