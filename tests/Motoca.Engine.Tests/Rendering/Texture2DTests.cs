using Motoca.Engine;
using Motoca.Engine.Tests.Support;

namespace Motoca.Engine.Tests.Rendering;

public class Texture2DTests
{
    // Top row red, green; bottom row blue, half-transparent white.
    private static readonly byte[] TwoByTwo = PngFile.Encode(new uint[,]
    {
        { 0xFF0000FF, 0x00FF00FF },
        { 0x0000FFFF, 0xFFFFFF80 },
    });

    [Fact]
    public void Decode_Png_PixelZeroZeroIsBottomLeft()
    {
        var texture = Texture2D.Decode(TwoByTwo, out var error);

        Assert.Null(error);
        Assert.Equal((2, 2), (texture.width, texture.height));
        Assert.Equal(Color.blue, texture.GetPixel(0, 0));
        Assert.Equal(new Color(1, 1, 1, 128 / 255f), texture.GetPixel(1, 0));
        Assert.Equal(Color.red, texture.GetPixel(0, 1));
        Assert.Equal(Color.green, texture.GetPixel(1, 1));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, texture.GetRgbaTopDown()[..4].ToArray());
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13 })] // PNG signature, then cut off
    public void Decode_NotAPicture_GivesErrorAndNoTexture(byte[] data)
    {
        var texture = Texture2D.Decode(data, out var error);

        Assert.Null(texture);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void LoadImage_BadData_LeavesTextureAsItWas()
    {
        var texture = new Texture2D(4, 4);
        texture.SetPixel(1, 1, Color.red);

        Assert.False(texture.LoadImage([0xde, 0xad, 0xbe, 0xef]));
        Assert.Equal((4, 4), (texture.width, texture.height));
        Assert.Equal(Color.red, texture.GetPixel(1, 1));

        Assert.True(texture.LoadImage(TwoByTwo));
        Assert.Equal((2, 2), (texture.width, texture.height));
        Assert.Equal(Color.green, texture.GetPixel(1, 1));
    }

    [Fact]
    public void GetPixelBilinear_BlendsNeighboursAndHitsPixelCentres()
    {
        var texture = new Texture2D(2, 1) { wrapMode = TextureWrapMode.Clamp };
        texture.SetPixel(0, 0, Color.black);
        texture.SetPixel(1, 0, Color.white);

        Assert.Equal(Color.black, texture.GetPixelBilinear(0.25f, 0.5f));
        Assert.Equal(Color.white, texture.GetPixelBilinear(0.75f, 0.5f));
        var middle = texture.GetPixelBilinear(0.5f, 0.5f);
        Assert.Equal(0.5f, middle.r, 3);
        Assert.Equal(1f, middle.a, 3);
        Assert.Equal(Color.black, texture.GetPixelBilinear(-3f, 0.5f));
    }

    [Fact]
    public void GetPixel_OutsideTexture_RepeatsOrClampsByWrapMode()
    {
        var texture = new Texture2D(3, 1);
        texture.SetPixel(0, 0, Color.red);
        texture.SetPixel(2, 0, Color.blue);

        Assert.Equal(Color.red, texture.GetPixel(3, 0));
        Assert.Equal(Color.blue, texture.GetPixel(-1, 0));
        texture.wrapMode = TextureWrapMode.Clamp;
        Assert.Equal(Color.blue, texture.GetPixel(7, 5));
        Assert.Equal(Color.red, texture.GetPixel(-4, -2));
    }

    [Fact]
    public void SetPixel_ClampsChannelsAndApplyRaisesRevision()
    {
        var texture = new Texture2D(1, 1);
        var before = texture.revision;

        texture.SetPixel(0, 0, new Color(2f, -1f, 0.5f, 1f));
        texture.Apply();

        Assert.Equal(new Color(1f, 0f, 128 / 255f, 1f), texture.GetPixel(0, 0));
        Assert.True(texture.revision > before);
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, -1)]
    [InlineData(Texture2D.MaxSide + 1, 1)]
    public void Constructor_BadSize_Throws(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(width, height));
    }
}
