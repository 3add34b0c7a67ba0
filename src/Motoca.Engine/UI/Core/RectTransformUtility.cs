using System.Numerics;

namespace Motoca.Engine;

/// <summary>Conversions between screen pixels and rectangles' local coordinates.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point (pixels, origin bottom-left, y up) in the rectangle's local space (origin at its pivot,
    /// canvas units, y up). The camera is the event camera: null for screen-overlay canvases.
    /// False when the point cannot be converted (the rectangle is scaled to nothing).
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera camera, out Vector2 localPoint)
    {
        localPoint = default;
        if (rect is null || rect.isDestroyed) return false;
        return UiGeometry.Resolve(rect).ToLocal(screenPoint, out localPoint);
    }

    /// <summary>True when the screen point lies on the rectangle.</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
    {
        if (rect is null || rect.isDestroyed) return false;
        return UiGeometry.Resolve(rect).Contains(screenPoint);
    }
}
