using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Finds the graphics under a screen point: every raycast-target graphic whose rectangle holds the point, outside
/// no clipping mask, accepted by the raycast filters. The one drawn last is on top.
/// </summary>
internal static class UiRaycaster
{
    /// <summary>Every hit, topmost first.</summary>
    public static List<RaycastResult> RaycastAll(IReadOnlyList<Canvas> roots, Vector2 point)
    {
        var hits = new List<RaycastResult>();
        foreach (var canvas in roots)
        {
            var camera = canvas.eventCamera;
            UiTree.Walk(canvas, (RectTransform rt, in UiFrame frame, Rect? clip) =>
            {
                if (clip is { } c && !c.Contains(point)) return;
                if (!frame.Contains(point)) return;
                foreach (var g in rt.gameObject.GetComponents<Graphic>())
                {
                    if (g.raycastTarget && g.isActiveAndEnabled && g.Raycast(point, camera))
                        hits.Add(new RaycastResult(rt.gameObject, g, point, camera));
                }
            });
        }
        hits.Reverse();
        return hits;
    }

    /// <summary>The topmost hit, or an empty result.</summary>
    public static RaycastResult Raycast(IReadOnlyList<Canvas> roots, Vector2 point)
    {
        var all = RaycastAll(roots, point);
        return all.Count > 0 ? all[0] : default;
    }
}
