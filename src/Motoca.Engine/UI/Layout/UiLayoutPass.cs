namespace Motoca.Engine;

/// <summary>
/// Runs the layout of one canvas tree, top down: on each active object its size fitters and list layouts place
/// the children, then the children do the same, then scroll views clamp their content and move their scroll bars.
/// </summary>
internal static class UiLayoutPass
{
    public static void Run(GameObject root)
    {
        if (root is null || root.isDestroyed || !root.activeInHierarchy) return;
        Visit(root);
    }

    private static void Visit(GameObject go)
    {
        var elements = go.GetComponents<IUiLayoutElement>();
        foreach (var e in elements)
            if (IsOn(e)) Guard(e, "layout", e.LayoutBeforeChildren);
        foreach (var child in go.transform.children.ToArray())
            if (child.gameObject.activeSelf && !child.gameObject.isDestroyed) Visit(child.gameObject);
        foreach (var e in elements)
            if (IsOn(e)) Guard(e, "layout", e.LayoutAfterChildren);
    }

    private static bool IsOn(IUiLayoutElement e) => e is not Behaviour b || b.isActiveAndEnabled;

    private static void Guard(IUiLayoutElement e, string what, Action call)
    {
        try { call(); }
        catch (Exception ex) { if (e is Component c) Lifecycle.Report(c, what, ex); }
    }
}
