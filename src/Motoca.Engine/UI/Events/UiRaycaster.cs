using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Finds the graphics under a screen point: every raycast-target graphic whose rectangle holds the point, outside
/// no clipping mask, accepted by the raycast filters. The one drawn last is on top.
/// </summary>
internal sealed class UiRaycaster
{
    private readonly List<RaycastResult> hits = new();
    private Vector2 point;
    private Camera? camera;
    private readonly UiTree.Visitor visit;

    public UiRaycaster() => visit = Visit;

    /// <summary>Every hit, topmost first, in a list this raycaster reuses on its next call.</summary>
    public List<RaycastResult> RaycastAll(IReadOnlyList<Canvas> roots, Vector2 screenPoint)
    {
        hits.Clear();
        point = screenPoint;
        for (var i = 0; i < roots.Count; i++)
        {
            camera = roots[i].eventCamera;
            UiTree.Walk(roots[i], visit);
        }
        camera = null;
        hits.Reverse();
        return hits;
    }

    /// <summary>The topmost hit, or an empty result.</summary>
    public RaycastResult Raycast(IReadOnlyList<Canvas> roots, Vector2 screenPoint)
    {
        var all = RaycastAll(roots, screenPoint);
        return all.Count > 0 ? all[0] : default;
    }

    private void Visit(RectTransform rt, in UiFrame frame, Rect? clip)
    {
        if (clip is { } c && !c.Contains(point)) return;
        if (!frame.Contains(point)) return;
        var components = rt.gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { isDestroyed: false } g && g.raycastTarget && g.isActiveAndEnabled && g.Raycast(point, camera))
                hits.Add(new RaycastResult(rt.gameObject, g, point, camera));
        }
    }
}
