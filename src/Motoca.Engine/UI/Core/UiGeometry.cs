using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Resolves rectangles from anchors, pivot, size and position against their parent rectangle, up to the
/// root canvas, which covers the screen. Nothing is cached: a value set now shows in the next query.
/// </summary>
internal static class UiGeometry
{
    /// <summary>The placement of one rectangle, resolved through its parents.</summary>
    public static UiFrame Resolve(RectTransform rt)
    {
        var canvas = rt.GetComponent<Canvas>();
        if (canvas is not null && canvas.isRootCanvas) return Root(canvas, rt);
        var parent = ParentRect(rt);
        return parent is null ? Floating(rt) : Child(Resolve(parent), rt);
    }

    /// <summary>
    /// An overlay root canvas covers the screen; its units are screen pixels divided by its scale factor. A world-space
    /// one stands where its camera sees it (scaled to nothing when it is behind the camera or there is no camera).
    /// </summary>
    public static UiFrame Root(Canvas canvas, RectTransform rt)
    {
        if (canvas.renderMode == RenderMode.WorldSpace) return WorldRoot(canvas, rt);
        var scale = canvas.scaleFactor;
        var screen = new Vector2(Screen.width, Screen.height);
        var toScreen = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(rt.pivot * screen);
        return new UiFrame(screen / scale, rt.pivot, toScreen);
    }

    /// <summary>False when a world-space canvas cannot be seen (behind the camera, or no camera).</summary>
    public static bool IsVisible(Canvas canvas) =>
        canvas.renderMode != RenderMode.WorldSpace || Root(canvas, canvas.rectTransform).pixelsPerUnit > 0f;

    /// <summary>How far in front of its camera a world-space canvas stands (0 for overlays).</summary>
    public static float Distance(Canvas canvas)
    {
        var camera = canvas.eventCamera;
        return camera is null ? 0f : camera.WorldToScreenPoint(canvas.transform.position).Z;
    }

    private static UiFrame WorldRoot(Canvas canvas, RectTransform rt)
    {
        var camera = canvas.eventCamera;
        var hidden = new UiFrame(rt.sizeDelta, rt.pivot, new Matrix3x2(0, 0, 0, 0, -1e6f, -1e6f));
        if (camera is null) return hidden;
        var seen = camera.WorldToScreenPoint(canvas.transform.position);
        if (seen.Z <= camera.nearClipPlane) return hidden;
        var pixelsPerMetre = Screen.height / (2f * seen.Z * MathF.Tan(Math.Clamp(camera.fieldOfView, 1e-3f, 179f) * Mathf.Deg2Rad / 2f));
        var scale = canvas.transform.lossyScale.X * pixelsPerMetre;
        var toScreen = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(seen.X, seen.Y);
        return new UiFrame(rt.sizeDelta, rt.pivot, toScreen);
    }

    /// <summary>A child placed inside its parent's rectangle.</summary>
    public static UiFrame Child(in UiFrame parent, RectTransform rt)
    {
        var parentSize = parent.size;
        var size = (rt.anchorMax - rt.anchorMin) * parentSize + rt.sizeDelta;
        var anchorPoint = parent.localRect.min + parentSize * Vector2.Lerp(rt.anchorMin, rt.anchorMax, rt.pivot);
        var local = LocalMatrix(rt.transform, anchorPoint + rt.anchoredPosition);
        return new UiFrame(size, rt.pivot, local * parent.toScreen);
    }

    /// <summary>The nearest ancestor with a rectangle; plain objects in between do not move their children.</summary>
    public static RectTransform? ParentRect(RectTransform rt)
    {
        for (var t = rt.transform.parent; t is not null; t = t.parent)
        {
            var r = t.gameObject.GetComponent<RectTransform>();
            if (r is not null) return r;
        }
        return null;
    }

    // A rectangle outside any canvas sits at the screen origin.
    private static UiFrame Floating(RectTransform rt) =>
        new(rt.sizeDelta, rt.pivot, LocalMatrix(rt.transform, rt.anchoredPosition));

    private static Matrix3x2 LocalMatrix(Transform t, Vector2 pivotPosition)
    {
        var s = t.localScale;
        var q = t.localRotation;
        if (q.IsIdentity) return new Matrix3x2(s.X, 0, 0, s.Y, pivotPosition.X, pivotPosition.Y);
        // A rotation out of the screen plane shows as its orthographic shadow.
        var ax = Vector3.Transform(new Vector3(s.X, 0, 0), q);
        var ay = Vector3.Transform(new Vector3(0, s.Y, 0), q);
        return new Matrix3x2(ax.X, ax.Y, ay.X, ay.Y, pivotPosition.X, pivotPosition.Y);
    }
}
