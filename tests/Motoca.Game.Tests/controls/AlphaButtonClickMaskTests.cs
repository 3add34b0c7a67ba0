/*
 * Checks that AlphaButtonClickMask lets a press through only where the button's sprite is opaque
 * enough. Each test adds the mask to a button and steps once so that it can set itself up, then
 * presses at chosen screen points and reads the button's state. Between two presses the pointer is
 * released, so the second reading does not inherit the first.
 */
using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Game.Tests.Controls;

public class AlphaButtonClickMaskTests : ControlsFixture
{
    // A 2 × 2 texture over a 100 × 100 button centred at (640, 360): each pixel covers one quarter, and the
    // middle of a quarter reads that pixel's alpha exactly.
    private VirtualButton MaskedButton(float cornerAlpha)
    {
        var texture = new Texture2D(2, 2) { wrapMode = TextureWrapMode.Clamp };
        texture.SetPixel(0, 0, new Color(1f, 1f, 1f, cornerAlpha));
        texture.SetPixel(1, 0, Color.white);
        texture.SetPixel(0, 1, Color.white);
        texture.SetPixel(1, 1, Color.white);
        var button = Button("Masked", new Vector2(640f, 360f), Sprite.FromTexture(texture));
        button.gameObject.AddComponent<AlphaButtonClickMask>();
        Step();
        return button;
    }

    /// <summary>
    /// The cut-off lies between 0.09 and 0.11. The point (615, 335) is 25 left of and below the
    /// centre, the middle of the masked quarter, while (665, 385) is the middle of the opaque one
    /// opposite.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.09f, false)]
    [InlineData(0.11f, true)]
    [InlineData(1f, true)]
    public void APressOnTheBottomLeftQuarter_CountsOnlyWhereTheSpriteIsOpaqueEnough(float alpha, bool presses)
    {
        var button = MaskedButton(alpha);
        Press(new Vector2(615f, 335f));
        Assert.Equal(presses, button.Get());
        Release();
        Press(new Vector2(665f, 385f));
        Assert.True(button.Get());
    }

    [Fact]
    public void WithoutATexture_TheMaskLogsWhatItNeeds_AndTheButtonStaysRectangular()
    {
        var button = Button("Plain", new Vector2(640f, 360f));
        button.gameObject.AddComponent<AlphaButtonClickMask>();
        Step();
        Assert.True(Log.Contains("This script need an Image with a readbale Texture2D to work."));

        // This is 10 inside the bottom left corner at (590, 310), so the whole rectangle still
        // takes presses.
        Press(new Vector2(600f, 320f));
        Assert.True(button.Get());
    }

    [Fact]
    public void ARoundGeneratedSprite_IgnoresItsCorners()
    {
        var button = Button("Round", new Vector2(640f, 360f), ShapeSprites.Disc(64));
        button.gameObject.AddComponent<AlphaButtonClickMask>();
        Step();
        // The point is 47 from the centre on both axes, about 66 in a straight line, well outside
        // a circle of radius 50 but inside the button's rectangle.
        Press(new Vector2(593f, 313f));
        Assert.False(button.Get());
        Release();
        Press(new Vector2(640f, 360f));
        Assert.True(button.Get());
    }
}
