/*
 * Samples the alpha of the generated 64 pixel sprites at one point inside and one outside each
 * shape. Positions are texture coordinates from 0 to 1, and the limits of 0.9 and 0.05 leave room
 * for blending between pixels.
 */
using Motoca.Engine;

namespace Motoca.Engine.Tests.Kits;

public class ShapeSpritesTests
{
    [Theory]
    [InlineData("disc", 0.5f, 0.5f, true)]
    [InlineData("disc", 0.02f, 0.02f, false)]
    [InlineData("ring", 0.5f, 0.5f, false)]
    [InlineData("ring", 0.5f, 0.03f, true)]
    [InlineData("arrow", 0.5f, 0.9f, true)]
    [InlineData("arrow", 0.1f, 0.9f, false)]
    [InlineData("diamond", 0.5f, 0.5f, true)]
    [InlineData("diamond", 0.1f, 0.1f, false)]
    public void Shapes_AreOpaqueInside_AndTransparentOutside(string shape, float u, float v, bool opaque)
    {
        // Names other than the first three fall through to the diamond. The ring is hollow at its
        // centre; (0.5, 0.03) lies 0.47 from the centre, on its band.
        var sprite = shape switch
        {
            "disc" => ShapeSprites.Disc(64),
            "ring" => ShapeSprites.Ring(64, 0.12f),
            "arrow" => ShapeSprites.Arrow(64),
            _ => ShapeSprites.Diamond(64),
        };
        var alpha = sprite.texture.GetPixelBilinear(u, v).a;
        Assert.True(opaque ? alpha > 0.9f : alpha < 0.05f, $"{shape} at ({u}, {v}) has alpha {alpha}");
        Assert.Equal(TextureWrapMode.Clamp, sprite.texture.wrapMode);
    }
}
