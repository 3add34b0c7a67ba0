namespace Motoca.Engine;

/// <summary>
/// Walks a root canvas in drawing order: each active object with a rectangle, then its children in order.
/// Placements are resolved once per object on the way down; a <see cref="RectMask2D"/> clips what is below it.
/// Objects without a rectangle are passed through: their children lay out against the nearest rectangle above.
/// </summary>
internal static class UiTree
{
    public delegate void Visitor(RectTransform rt, in UiFrame frame, Rect? clip);

    public static void Walk(Canvas root, Visitor before, Visitor? after = null)
    {
        var rt = root.rectTransform;
        var frame = UiGeometry.Root(root, rt);
        if (frame.pixelsPerUnit <= 0f) return;
        Visit(rt, frame, null, before, after);
    }

    private static void Visit(RectTransform rt, in UiFrame frame, Rect? clip, Visitor before, Visitor? after)
    {
        before(rt, frame, clip);
        var childClip = clip;
        var mask = rt.gameObject.GetComponent<RectMask2D>();
        if (mask is not null && mask.isActiveAndEnabled)
            childClip = clip is { } c ? Rect.Intersect(c, frame.ScreenBounds()) : frame.ScreenBounds();
        VisitChildren(rt.transform, frame, childClip, before, after);
        after?.Invoke(rt, frame, clip);
    }

    private static void VisitChildren(Transform parent, in UiFrame frame, Rect? clip, Visitor before, Visitor? after)
    {
        var children = parent.children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.gameObject.activeSelf || child.gameObject.isDestroyed) continue;
            var crt = child.gameObject.GetComponent<RectTransform>();
            if (crt is null) VisitChildren(child, frame, clip, before, after);
            else Visit(crt, UiGeometry.Child(frame, crt), clip, before, after);
        }
    }
}
