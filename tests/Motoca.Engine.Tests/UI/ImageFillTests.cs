/*
 * Checks which part of a filled image is drawn for each fill method, origin and amount. The
 * constructor places one bar and makes it a filled image; a test sets the fill properties, takes
 * the bar's one draw command through Single and measures its vertices by extent, texture
 * coordinates or area. The vertices are in window space, where y grows downwards.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class ImageFillTests : UiFixture
{
    // A 200 × 50 bar whose bottom-left corner is at (100, 100) on screen: (100, 570) .. (300, 620) in window space.
    private readonly Image bar;

    public ImageFillTests()
    {
        var texture = new Texture2D(8, 8);
        bar = Ui.Image(canvas, "bar", Sprite.FromTexture(texture)).At(UiAnchor.BottomLeft, new(100, 100), new(200, 50));
        bar.type = ImageType.Filled;
    }

    /// <summary>
    /// Origin 0 is the left or bottom edge, 1 the right or top. A quarter of the 200 width is 50,
    /// so from the right it covers 250 to 300; 0.4 of the 50 height is 20, which from the bottom is
    /// 600 to 620 in window space.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f, 150f, 570f, 620f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250f, 300f, 570f, 620f)]
    [InlineData(FillMethod.Vertical, 0, 0.4f, 100f, 300f, 600f, 620f)]
    [InlineData(FillMethod.Vertical, 1, 0.4f, 100f, 300f, 570f, 590f)]
    [InlineData(FillMethod.Horizontal, 0, 1f, 100f, 300f, 570f, 620f)]
    public void LinearFill_CoversTheShareFromItsOrigin(FillMethod method, int origin, float amount, float x0, float x1, float y0, float y1)
    {
        bar.fillMethod = method;
        bar.fillOrigin = origin;
        bar.fillAmount = amount;
        var quad = Single();
        var xs = quad.vertices.Select(v => v.position.X).ToArray();
        var ys = quad.vertices.Select(v => v.position.Y).ToArray();
        Assert.Equal(x0, xs.Min(), 3);
        Assert.Equal(x1, xs.Max(), 3);
        Assert.Equal(y0, ys.Min(), 3);
        Assert.Equal(y1, ys.Max(), 3);
    }

    [Fact]
    public void HorizontalFillFromTheLeft_ShowsTheLeftShareOfThePicture()
    {
        // Method and origin stay at their defaults here, horizontal from the left. The picture is
        // cut at u = 0.25 rather than squeezed into the narrower quad.
        bar.fillAmount = 0.25f;
        var us = Single().vertices.Select(v => v.uv.X).ToArray();
        Assert.Equal(0f, us.Min(), 5);
        Assert.Equal(0.25f, us.Max(), 5);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(0.3f, 0.3f)]
    public void FillAmount_IsKeptBetweenZeroAndOne(float set, float read)
    {
        bar.fillAmount = set;
        Assert.Equal(read, bar.fillAmount);
    }

    [Fact]
    public void ZeroFill_DrawsNothing()
    {
        bar.fillAmount = 0f;
        Assert.DoesNotContain(Draw().Commands, c => c.source == bar);
    }

    [Theory]
    [InlineData(0.125f, 0, true)]
    [InlineData(0.375f, 1, false)]
    [InlineData(0.5f, 2, true)]
    [InlineData(0.625f, 2, false)]
    [InlineData(0.75f, 3, false)]
    [InlineData(1f, 0, true)]
    // The fill goes by angle, so its area is in proportion at every eighth of a turn (the corners and edge middles).
    public void RadialFill_CoversItsShareOfTheArea(float amount, int origin, bool clockwise)
    {
        bar.fillMethod = FillMethod.Radial360;
        bar.fillOrigin = origin;
        bar.fillClockwise = clockwise;
        bar.fillAmount = amount;
        // The bar's area is 10000, so 0.125 must give 1250: the triangle from the centre to a
        // bottom corner and the bottom middle, 100 × 25 / 2.
        Assert.Equal(amount * 200f * 50f, Area(Single()), 1);
    }

    [Fact]
    public void RadialHalfFillFromTheBottom_Clockwise_CoversTheLeftHalf()
    {
        bar.fillMethod = FillMethod.Radial360;
        bar.fillAmount = 0.5f;
        var quad = Single();
        // 200 is the bar's middle in x; the small margin allows for float rounding.
        Assert.All(quad.vertices, v => Assert.True(v.position.X <= 200.001f));
    }

    /// <summary>
    /// Fails unless the bar has exactly one command, so it can't be used for an amount of 0, which
    /// draws none.
    /// </summary>
    private UiDrawCommand Single() => Assert.Single(Draw().Commands, c => c.source == bar);

    /// <summary>
    /// Takes the vertices three at a time as triangles and adds half the absolute cross product of
    /// two edges. Winding order doesn't matter, but overlapping triangles would be counted twice.
    /// </summary>
    private static float Area(UiDrawCommand c)
    {
        var sum = 0f;
        for (var i = 0; i < c.vertices.Length; i += 3)
        {
            Vector2 a = c.vertices[i].position, b = c.vertices[i + 1].position, d = c.vertices[i + 2].position;
            sum += MathF.Abs((b.X - a.X) * (d.Y - a.Y) - (d.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return sum;
    }
}
