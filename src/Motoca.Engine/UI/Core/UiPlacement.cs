using System.Numerics;

namespace Motoca.Engine;

/// <summary>Chainable placement of a widget's rectangle, for scene builders: <c>Ui.Text(...).At(UiAnchor.TopRight, new(-20, -20), new(200, 40))</c>.</summary>
public static class UiPlacement
{
    /// <summary>
    /// Pins the widget to one anchor point of its parent. The pivot defaults to the same point, so the position
    /// is the offset of that corner (or edge middle) from the parent's: (-20, 20) at the bottom-right is 20 in from both edges.
    /// </summary>
    public static T At<T>(this T widget, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null) where T : Component
    {
        var rt = Ui.RectOf(widget.gameObject);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = pivot ?? anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return widget;
    }

    /// <summary>Stretches the widget over its parent, inset by the given margins (canvas units).</summary>
    public static T Stretch<T>(this T widget, float left = 0f, float bottom = 0f, float right = 0f, float top = 0f) where T : Component
    {
        var rt = Ui.RectOf(widget.gameObject);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        rt.sizeDelta = new Vector2(-(left + right), -(bottom + top));
        return widget;
    }

    /// <summary>Sets both anchors; the offsets from them stay as they are.</summary>
    public static T Anchors<T>(this T widget, Vector2 min, Vector2 max) where T : Component
    {
        var rt = Ui.RectOf(widget.gameObject);
        rt.anchorMin = min;
        rt.anchorMax = max;
        return widget;
    }

    public static T Pivot<T>(this T widget, Vector2 pivot) where T : Component
    {
        Ui.RectOf(widget.gameObject).pivot = pivot;
        return widget;
    }
}
