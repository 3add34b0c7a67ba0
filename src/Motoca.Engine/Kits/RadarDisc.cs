using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The round radar in a screen corner, turned so that the camera's view points up: a dot per marker (held on
/// the rim when out of range), an arrow in the middle for the player's heading and an "N" on the rim.
/// </summary>
internal sealed class RadarDisc
{
    private const float DotSize = 12f;

    private readonly RectTransform root;
    private readonly float radius;
    private readonly RectTransform arrow;
    private readonly Text north;
    private readonly List<Image> dots = new();
    private readonly Sprite disc;

    public RadarDisc(Component canvas, Vector2 corner, Vector2 insetFromCorner, float size, string northName)
    {
        radius = size / 2f;
        disc = ShapeSprites.Disc(64, "radar-dot");
        var inset = new Vector2(corner.X > 0.5f ? -insetFromCorner.X : insetFromCorner.X, corner.Y > 0.5f ? -insetFromCorner.Y : insetFromCorner.Y);
        var back = Ui.Image(canvas, "Radar", ShapeSprites.Disc(256, "radar"), new Color(0.05f, 0.12f, 0.1f, 0.6f)).At(corner, inset, new(size, size));
        back.raycastTarget = false;
        root = back.rectTransform;
        var ring = Ui.Image(root, "Rim", ShapeSprites.Ring(256, 0.03f, "radar-rim"), new Color(1f, 1f, 1f, 0.7f)).Stretch();
        ring.raycastTarget = false;
        var inner = Ui.Image(root, "HalfRange", ShapeSprites.Ring(256, 0.015f, "radar-half"), new Color(1f, 1f, 1f, 0.25f))
            .At(UiAnchor.Center, Vector2.Zero, new(size / 2f, size / 2f));
        inner.raycastTarget = false;
        north = Ui.Text(root, "North", northName, 18, TextAnchor.MiddleCenter, new Color(1f, 0.35f, 0.3f)).At(UiAnchor.Center, Vector2.Zero, new(30f, 24f));
        north.fontStyle = FontStyle.Bold;
        north.raycastTarget = false;
        var heading = Ui.Image(root, "Player", ShapeSprites.Arrow(64, "radar-arrow"), Color.white).At(UiAnchor.Center, Vector2.Zero, new(22f, 22f));
        heading.raycastTarget = false;
        arrow = heading.rectTransform;
    }

    public void SetVisible(bool visible) => root.gameObject.SetActive(visible);

    /// <summary>Places the dots: offsets are radar positions in metres (x right, y up), range the metres at the rim.</summary>
    public void Refresh(float cameraHeading, float playerHeading, float range, IReadOnlyList<(Vector2 offset, Color color)> shown)
    {
        arrow.localRotation = Quat.Euler(0f, 0f, -HudBearing.Relative(playerHeading, cameraHeading));
        var n = HudBearing.RadarOffset(new Vector3(0f, 0f, 1f), cameraHeading);
        north.rectTransform.anchoredPosition = n * (radius - 14f);
        while (dots.Count < shown.Count) AddDot();
        for (var i = 0; i < dots.Count; i++)
        {
            var visible = i < shown.Count;
            dots[i].gameObject.SetActive(visible);
            if (!visible) continue;
            var p = shown[i].offset / MathF.Max(range, 1e-3f) * radius;
            var rim = radius - DotSize / 2f;
            var outside = p.Length() > rim;
            if (outside) p = Vector2.Normalize(p) * rim;
            var c = shown[i].color;
            dots[i].color = outside ? new Color(c.r, c.g, c.b, c.a * 0.6f) : c;
            dots[i].rectTransform.anchoredPosition = p;
        }
    }

    private void AddDot()
    {
        var dot = Ui.Image(root, "Dot" + dots.Count, disc, Color.yellow).At(UiAnchor.Center, Vector2.Zero, new(DotSize, DotSize));
        dot.raycastTarget = false;
        dots.Add(dot);
    }
}
