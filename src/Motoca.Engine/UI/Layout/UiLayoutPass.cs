namespace Motoca.Engine;

/// <summary>
/// Runs the layout of one canvas tree, top down: on each active object its size fitters and list layouts place
/// the children, then the children do the same, then scroll views clamp their content and move their scroll bars.
/// Every layout element joins its runtime's event system while it is live (<see cref="Joined"/> in its OnEnable,
/// <see cref="Left"/> in its OnDisable): a canvas tree without one is not walked.
/// </summary>
internal static class UiLayoutPass
{
    public static void Joined(Behaviour element) => EventSystem.For(element.gameObject.runtime).AddLayoutElement(element);

    public static void Left(Behaviour element) => element.gameObject.runtime.GetSystem<EventSystem>()?.RemoveLayoutElement(element);

    public static void Run(GameObject root)
    {
        if (root is null || root.isDestroyed || !root.activeInHierarchy) return;
        Visit(root);
    }

    // Runs every frame over every canvas: walks the lists in place, no copies, no delegates.
    private static void Visit(GameObject go)
    {
        Layout(go, beforeChildren: true);
        var children = go.transform.children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].gameObject.activeSelf && !children[i].gameObject.isDestroyed) Visit(children[i].gameObject);
        Layout(go, beforeChildren: false);
    }

    private static void Layout(GameObject go, bool beforeChildren)
    {
        var components = go.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IUiLayoutElement e || components[i].isDestroyed || !IsOn(e)) continue;
            try
            {
                if (beforeChildren) e.LayoutBeforeChildren();
                else e.LayoutAfterChildren();
            }
            catch (Exception ex) { Lifecycle.Report(components[i], "layout", ex); }
        }
    }

    private static bool IsOn(IUiLayoutElement e) => e is not Behaviour b || b.isActiveAndEnabled;
}
