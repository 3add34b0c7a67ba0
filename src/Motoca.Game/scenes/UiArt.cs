using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Pictures for the riding controls, drawn in code once: a soft-edged disc and a ring, white to be tinted.</summary>
public static class UiArt
{
    private const int Size = 128;
    private static readonly Lazy<Sprite> disc = new(() => Round("disco", 1f, 0f));
    private static readonly Lazy<Sprite> ring = new(() => Round("anel", 1f, 0.86f));

    public static Sprite Disc => disc.Value;
    public static Sprite Ring => ring.Value;

    // Coverage of a ring between inner and outer radius (fractions of the half size), with a one-pixel soft edge.
    private static Sprite Round(string name, float outer, float inner)
    {
        var texture = new Texture2D(Size, Size) { name = name };
        var half = Size / 2f;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(half, half));
                var outside = Math.Clamp(r - (outer * half - 1f), 0f, 1f);
                var hole = inner <= 0f ? 0f : Math.Clamp(inner * half - r + 1f, 0f, 1f);
                var a = (1f - outside) * (1f - hole);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        texture.Apply();
        var sprite = Sprite.FromTexture(texture);
        sprite.name = name;
        return sprite;
    }
}
