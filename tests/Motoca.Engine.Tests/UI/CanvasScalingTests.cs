/*
 * Checks that the canvas scale follows the window size and that placement, pointer hits and font
 * sizes follow that scale. Each test sets the window size first, then compares screen pixels with
 * canvas units multiplied by scaleFactor.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class CanvasScalingTests : UiFixture
{
    /// <summary>
    /// The reference size is 1280 × 720. At 1920 × 720 the width ratio is 1.5 and the height ratio
    /// 1: match 0 takes the width, match 1 the height, and 0.5 their geometric mean, √1.5 ≈ 1.2247.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(640, 360, 0.5f, 0.5f)]
    [InlineData(1920, 720, 0f, 1.5f)]
    [InlineData(1920, 720, 1f, 1f)]
    [InlineData(1920, 720, 0.5f, 1.2247449f)]
    public void ScaleFactor_FollowsTheWindowAgainstTheReferenceSize(int width, int height, float match, float scale)
    {
        Screen.SetSize(width, height);
        canvas.GetComponent<CanvasScaler>().matchWidthOrHeight = match;
        Assert.Equal(scale, canvas.scaleFactor, 4);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    public void WidgetPinnedToTheBottomRight_KeepsItsPlaceAndProportions_AndTakesPressesThere(int width, int height)
    {
        Screen.SetSize(width, height);
        var s = canvas.scaleFactor;
        var clicks = 0;
        var button = Ui.Button(canvas, "acelerar", "").At(UiAnchor.BottomRight, new(-100, 100), new(200, 50), pivot: UiAnchor.BottomRight);
        button.onClick.AddListener(() => clicks++);
        Step();

        var r = button.rectTransform.GetScreenRect();
        // The right edge is 100 units in from the window's edge and the button is 200 wide, so its
        // left edge is 300 units in.
        Assert.Equal(width - 300 * s, r.xMin, 2);
        Assert.Equal(width - 100 * s, r.xMax, 2);
        Assert.Equal(100 * s, r.yMin, 2);
        Assert.Equal(150 * s, r.yMax, 2);
        Click(r.center);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void StretchedPanel_CoversTheWindowInCanvasUnits_AndFontsScaleWithIt()
    {
        Screen.SetSize(2560, 1440);
        var panel = Ui.Panel(canvas, "painel");
        var label = Ui.Text(panel, "label", "Olá", fontSize: 30).Stretch();

        Assert.Equal(new Vector2(1280, 720), panel.rectTransform.rect.size);
        var run = Assert.Single(Draw().Commands, c => c.source == label);
        // The scale is 2 at this window size, so 30 becomes 60.
        Assert.Equal(60f, run.fontSize);
    }
}
