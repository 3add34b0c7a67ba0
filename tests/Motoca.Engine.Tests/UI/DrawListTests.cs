/*
 * Checks what the canvases hand over for drawing: the order of the commands, their clip rectangles
 * and their texture coordinates. Widgets are placed with y growing upwards from the bottom of the
 * window, while draw commands have y growing downwards from the top, so expected values are turned
 * over with 720 - y.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class DrawListTests : UiFixture
{
    [Fact]
    public void Commands_FollowSortingOrderThenHierarchy_AndSkipWhatIsHidden()
    {
        // Made before the other widgets, so its panel can come last only through the sorting
        // order.
        var top = Ui.Canvas("Top", sortingOrder: 10);
        Ui.Panel(top, "overlay");
        var back = Ui.Panel(canvas, "back");
        Ui.Image(back, "child");
        Ui.Image(canvas, "front");
        Ui.Image(canvas, "hidden").gameObject.SetActive(false);
        var off = Ui.Image(canvas, "off");
        off.enabled = false;
        Ui.Image(canvas, "invisible", color: Color.clear);

        var names = Draw().Commands.Select(c => c.source.gameObject.name);
        Assert.Equal(new[] { "back", "child", "front", "overlay" }, names);
    }

    [Fact]
    public void Mask_ClipsTheDrawingAndThePointerHitsOfItsChildren()
    {
        // Box places by the centre: the viewport covers 200 to 400 across and 250 to 350 up. The
        // child is 300 tall around the same centre, so it reaches from 150 to 450.
        var viewport = Box("viewport", new(300, 300), new(200, 100));
        viewport.gameObject.AddComponent<RectMask2D>();
        var tall = Box("tall", new(100, 50), new(100, 300), viewport);
        var clicks = 0;
        var button = tall.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => clicks++);
        Step();

        var command = Assert.Single(Draw().Commands, c => c.source == tall);
        Assert.True(command.hasClip);
        Assert.Equal(new Rect(200, 720 - 350, 200, 100), command.clip);
        Click(new(300, 320));
        Assert.Equal(1, clicks);
        // Part of the child lies outside the viewport: there it can be neither seen nor pressed.
        Click(new(300, 380));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void SpriteQuad_CarriesTheSpritesTextureCoordinatesInUploadOrder()
    {
        var texture = new Texture2D(64, 32);
        var sprite = Sprite.Create(texture, new Rect(16, 8, 32, 16), new Vector2(0.5f, 0.5f));
        var image = Box("icon", new(100, 100), new(32, 16));
        image.sprite = sprite;

        var quad = Assert.Single(Draw().Commands, c => c.source == image);
        Assert.Same(texture, quad.texture);
        // With y growing downwards, the smallest X + Y is the top-left corner: 100 - 16 = 84 and
        // 720 - (100 + 8) = 612. Its u is 16 / 64 = 0.25.
        var topLeft = quad.vertices.OrderBy(v => v.position.X + v.position.Y).First();
        Assert.Equal(new Vector2(84, 612), topLeft.position);
        // The sprite's top edge (v = 0.75 from the bottom) is 0.25 from the top of the uploaded rows.
        Assert.Equal(new Vector2(0.25f, 0.25f), topLeft.uv);
    }
}
