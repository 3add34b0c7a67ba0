using System.Numerics;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>Engine colours as Raylib's 8-bit colours and as shader vectors.</summary>
internal static class Colors
{
    public static Rl.Color ToRaylib(Color c) =>
        new(Color.ToByte(c.r), Color.ToByte(c.g), Color.ToByte(c.b), Color.ToByte(c.a));

    public static Rl.Color ToRaylib(Color c, float alphaScale) =>
        new(Color.ToByte(c.r), Color.ToByte(c.g), Color.ToByte(c.b), Color.ToByte(c.a * alphaScale));

    public static Vector3 Rgb(Color c) => new(c.r, c.g, c.b);

    /// <summary>Perceived brightness, 0..1 for displayable colours.</summary>
    public static float Luminance(Color c) => 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;
}
