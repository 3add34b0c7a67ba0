/*
 * Checks which widget a mouse press, drag or touch reaches, and in what order and coordinates its
 * events arrive. Tests place images on the fixture's canvas, attach a PointerProbe or a small
 * recorder, and step a frame so the widgets are in place before input starts. The fixture's
 * helpers then set the scripted mouse and step once per action, so a click takes two frames, and
 * the test reads the lists its handlers filled. At 1280 × 720 a box's centre and size are also
 * screen pixels.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.UI;

public class PointerEventTests : UiFixture
{
    private PointerProbe Probe(Image image) => image.gameObject.AddComponent<PointerProbe>();

    [Fact]
    public void Press_GoesToTheWidgetDrawnLast_WhereWidgetsOverlap()
    {
        var below = Probe(Box("below", new(300, 300), new(200, 200)));
        var above = Probe(Box("above", new(400, 300), new(200, 200)));
        Step();

        Click(new(450, 300));
        Assert.DoesNotContain(below.events, e => e is "down" or "up" or "click");
        Assert.Equal(new[] { "down", "up", "click" }, above.events.Where(e => e is "down" or "up" or "click"));

        Click(new(220, 300));
        Assert.Equal(new[] { "down", "up", "click" }, below.events.Where(e => e is "down" or "up" or "click"));
    }

    [Fact]
    public void Press_GoesToTheCanvasWithTheHigherSortingOrder_WhateverTheOrderTheyWereMade()
    {
        var onTop = Probe(Box("onTop", new(640, 360), new(100, 100)));
        // Made after the fixture's canvas, so creation order alone would put it on top; the order
        // of -1 has to move it underneath.
        var behind = Ui.Canvas("Behind", sortingOrder: -1);
        var covered = Probe(Ui.Panel(behind, "cover"));
        Step();

        Click(new(640, 360));
        Assert.Contains("click", onTop.events);
        Assert.DoesNotContain("down", covered.events);
    }

    [Theory]
    // Window size, then where the press lands as a fraction of the base (0,0 = bottom-left corner, 1,1 = top-right).
    [InlineData(1280, 720, 1f, 1f, 0f, 200f)]
    [InlineData(1280, 720, 0f, 0f, -200f, 0f)]
    [InlineData(1280, 720, 0.5f, 0.5f, -100f, 100f)]
    [InlineData(2560, 1440, 1f, 1f, 0f, 200f)]
    [InlineData(1920, 720, 0.25f, 0.75f, -150f, 150f)]
    public void PressPosition_ConvertsToTheBaseRectangle_WithItsPivotAtTheBottomRight(int width, int height, float fx, float fy, float localX, float localY)
    {
        Screen.SetSize(width, height);
        var stick = Probe(Ui.Image(canvas, "stick").At(UiAnchor.BottomRight, new(-50, 50), new(200, 200)));
        Step();
        var corners = new Vector3[4];
        stick.GetComponent<RectTransform>().GetWorldCorners(corners);
        var bottomLeft = new Vector2(corners[0].X, corners[0].Y);
        var topRight = new Vector2(corners[2].X, corners[2].Y);

        Press(bottomLeft + (topRight - bottomLeft) * new Vector2(fx, fy));

        // The rectangle stays 200 × 200 canvas units and runs left and up from the pivot, so the
        // fractions 0.25 and 0.75 give x = -200 + 0.25 × 200 = -150 and y = 0.75 × 200 = 150.
        Assert.Equal(new Rect(-200, 0, 200, 200), stick.GetComponent<RectTransform>().rect);
        Assert.Equal("down", stick.events.Last());
        Assert.Equal(localX, stick.localPoints.Last().X, 3);
        Assert.Equal(localY, stick.localPoints.Last().Y, 3);
    }

    [Fact]
    public void ScreenToLocal_FollowsAParentsScaleAndRotation_AndFailsForAZeroScale()
    {
        var parent = Ui.Object(canvas, "parent").At(UiAnchor.BottomLeft, new(400, 300), new(10, 10), pivot: UiAnchor.Center);
        parent.localScale = new Vector3(2, 2, 1);
        var child = Ui.Image(parent, "child").At(UiAnchor.Center, Vector2.Zero, new(50, 50)).rectTransform;
        child.localRotation = Quat.Euler(0, 0, 90);

        // Local +x of the child points up the screen after a quarter turn anticlockwise, twice as long.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(child, new(400, 320), null, out var local));
        // The point is 20 pixels above the parent's centre; halved by the scale that is (0, 10),
        // and undoing the quarter turn makes it (10, 0).
        Assert.Equal(10f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        // 50 units at scale 2 cover 100 pixels, so the child reaches 50 to the left of its centre:
        // 49 is inside and 51 outside.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(child, new(400 - 49, 300)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(child, new(400 - 51, 300)));

        // With the x axis flattened to nothing, no single local x belongs to a screen point, so
        // the conversion has to report failure.
        parent.localScale = new Vector3(0, 2, 1);
        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(child, new(400, 320), null, out _));
    }

    [Fact]
    public void Release_GoesToThePressedWidget_EvenAfterThePointerLeftIt_AndIsNoClick()
    {
        var pressed = Probe(Box("pressed", new(200, 200), new(100, 100)));
        var other = Probe(Box("other", new(600, 200), new(100, 100)));
        Step();

        Press(new(200, 200));
        MoveTo(new(400, 200));
        MoveTo(new(600, 200));
        Release(new(600, 200));

        // In the frame that leaves the widget, exit comes before the drag. The release happens at
        // the last position, so it adds no third drag.
        Assert.Equal(new[] { "enter", "down", "exit", "drag", "drag", "up" }, pressed.events);
        Assert.Equal(new[] { "enter" }, other.events);
        // The drag went on in the pressed widget's own space, far outside its rectangle.
        Assert.Equal(new Vector2(400, 0), pressed.localPoints[^2]);
    }

    [Fact]
    public void Drags_ReportMovementSinceTheLastFrame_OnlyWhileThePointerMoves()
    {
        var deltas = new List<Vector2>();
        var image = Box("pad", new(300, 300), new(300, 300));
        image.gameObject.AddComponent<DragRecorder>().deltas = deltas;
        Step();

        Press(new(200, 300));
        MoveTo(new(203, 300));
        Step();
        MoveTo(new(203, 310));
        Release(new(203, 310));

        // A move of 3 pixels is already reported, and neither the resting frame nor the release at
        // the last position adds an entry.
        Assert.Equal(new[] { new Vector2(3, 0), new Vector2(0, 10) }, deltas);
    }

    [Fact]
    public void HitTestOverride_ThatRefuses_LetsThePressThroughToTheWidgetBelow()
    {
        var below = Probe(Box("below", new(300, 300), new(400, 400)));
        var masked = Box("masked", new(300, 300), new(200, 100));
        // Left half transparent, right half opaque; the filter reads the sprite's alpha bilinearly.
        var texture = new Texture2D(4, 1) { wrapMode = TextureWrapMode.Clamp };
        for (var x = 0; x < 4; x++) texture.SetPixel(x, 0, new Color(1, 1, 1, x < 2 ? 0f : 1f));
        masked.sprite = Sprite.FromTexture(texture);
        masked.gameObject.AddComponent<AlphaFilter>();
        var top = Probe(masked);
        Step();

        // u is 0.5 - 90 / 200 = 0.05 here, 0.2 texels in and left of the first texel's centre at
        // 0.5. Clamp keeps the alpha at 0; a repeating texture would blend in 30% of the opaque
        // last texel and pass the filter's limit.
        Click(new(210, 300));
        Assert.Contains("click", below.events);
        Assert.DoesNotContain("down", top.events);

        Click(new(390, 300));
        Assert.Contains("click", top.events);
        Assert.Single(below.events, "down");
    }

    [Fact]
    public void TwoFingers_HoldTwoWidgetsAtOnce_EachReleasedOnItsOwn()
    {
        var touches = new ScriptedTouches();
        EventSystem.For(runtime).touchSource = touches;
        var left = Probe(Box("left", new(200, 200), new(100, 100)));
        var right = Probe(Box("right", new(1000, 200), new(100, 100)));
        var ids = new List<int>();
        left.onDown = e => ids.Add(e.pointerId);
        right.onDown = e => ids.Add(e.pointerId);
        Step();

        touches.Down(0, new(200, 200));
        Step();
        touches.Down(1, new(1000, 200));
        Step();
        touches.Up(0);
        Step();

        // The pointer ids are the finger numbers, in press order. Finger 1 is still down at this
        // point, so right must not have its up yet.
        Assert.Equal(new[] { 0, 1 }, ids);
        Assert.Contains("up", left.events);
        Assert.DoesNotContain("up", right.events);
        touches.Up(1);
        Step();
        Assert.Contains("up", right.events);
    }

    [Fact]
    public void HandlerThatThrows_IsLoggedWithObjectAndComponent_AndTheNextPressIsDelivered()
    {
        var probe = Probe(Box("pad", new(300, 300), new(100, 100)));
        var calls = 0;
        probe.onDown = _ =>
        {
            if (++calls == 1) throw new InvalidOperationException("boom");
        };
        Step();

        Click(new(300, 300));
        Assert.Contains(Log.Lines, l => l.Contains("pad/PointerProbe.OnPointerDown: InvalidOperationException: boom"));
        Click(new(300, 300));

        Assert.Equal(2, calls);
        // The probe notes the press before it calls onDown, and the failed handler does not cost
        // the widget its click either: both clicks arrive.
        Assert.Equal(2, probe.events.Count(e => e == "click"));
    }

    [Fact]
    public void WidgetsOfAnInactiveObjectOrDisabledGraphic_AreNotHit()
    {
        var below = Probe(Box("below", new(300, 300), new(200, 200)));
        var hidden = Box("hidden", new(300, 300), new(200, 200));
        Probe(hidden);
        // All three boxes cover the same place and the later ones lie on top, so below is hit only
        // if both others are skipped.
        var panel = Box("panel", new(300, 300), new(200, 200));
        Step();

        hidden.gameObject.SetActive(false);
        panel.raycastTarget = false;
        Click(new(300, 300));

        Assert.Contains("click", below.events);
    }

    private sealed class DragRecorder : Behaviour, IDragHandler
    {
        public List<Vector2> deltas;
        public void OnDrag(PointerEventData e) => deltas.Add(e.delta);
    }

    /// <summary>Counts a point only where the sprite is visibly opaque (alpha above 0.1).</summary>
    private sealed class AlphaFilter : Behaviour, ICanvasRaycastFilter
    {
        /// <summary>
        /// Turns the screen point into texture coordinates and samples the alpha there. A point
        /// that cannot be converted, as with a zero scale, counts as a miss.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera eventCamera)
        {
            var image = GetComponent<Image>();
            var rt = image.rectTransform;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screenPoint, eventCamera, out var p)) return false;
            var r = rt.rect;
            var s = image.sprite.textureRect;
            var t = image.sprite.texture;
            // The local point is measured from the pivot, so adding the pivot to p / size gives 0
            // to 1 across the rectangle. With pivot 0.5, p.X = 90 and width 200 that is 0.95, or u
            // = 3.8 / 4 on a sprite filling a 4-texel texture.
            var u = (s.x + (rt.pivot.X + p.X / r.width) * s.width) / t.width;
            var v = (s.y + (rt.pivot.Y + p.Y / r.height) * s.height) / t.height;
            return t.GetPixelBilinear(u, v).a > 0.1f;
        }
    }
}
