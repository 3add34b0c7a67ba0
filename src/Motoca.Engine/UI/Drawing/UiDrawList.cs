using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Everything the user interface shows this frame, flattened for the window: the enabled root canvases in order of
/// their sorting order, each object's graphics in hierarchy order (later ones on top), clipped by the masks of
/// scroll views, then the labels of the last immediate-mode pass. Coordinates are window pixels, origin top-left,
/// y down. The window calls <see cref="Build"/> once per frame after the runtime's step and draws the commands
/// in order.
/// </summary>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> commands = new();

    public IReadOnlyList<UiDrawCommand> Commands => commands;

    /// <summary>The window size the commands were made for.</summary>
    public Vector2 screenSize { get; private set; }

    /// <summary>The draw commands of a runtime's user interface for the current window size.</summary>
    public static UiDrawList Build(GameRuntime runtime)
    {
        var list = new UiDrawList();
        list.Rebuild(runtime);
        return list;
    }

    /// <summary>Refills this list (saves an allocation per frame).</summary>
    public void Rebuild(GameRuntime runtime)
    {
        commands.Clear();
        screenSize = new Vector2(Screen.width, Screen.height);
        if (runtime is null || runtime.IsDisposed) return;
        var system = EventSystem.For(runtime);
        system.UpdateLayout();
        var context = new UiDrawContext(commands, Screen.height);
        var roots = system.GetRootCanvases();
        for (var i = 0; i < roots.Count; i++) DrawCanvas(roots[i], context);
        context.clip = null;
        var items = system.gui.lastPass;
        for (var i = 0; i < items.Count; i++) DrawGuiItem(items[i], context);
    }

    private static void DrawCanvas(Canvas canvas, UiDrawContext context)
    {
        UiTree.Walk(canvas,
            (RectTransform rt, in UiFrame frame, Rect? clip) =>
            {
                context.clip = clip;
                var components = rt.gameObject.components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is Graphic { isDestroyed: false, isActiveAndEnabled: true } g) g.Draw(context, frame);
            },
            (RectTransform rt, in UiFrame frame, Rect? clip) =>
            {
                context.clip = clip;
                var components = rt.gameObject.components;
                for (var i = 0; i < components.Count; i++)
                    if (components[i] is IUiOverlayDrawer c && !components[i].isDestroyed && (c is not Behaviour b || b.isActiveAndEnabled))
                        c.DrawOverlay(context, frame);
            });
    }

    private static void DrawGuiItem(GuiItem item, UiDrawContext context)
    {
        context.SetWindowClip(item.clip);
        if (item.kind == GuiItemKind.Box) context.AddWindowRect(item.rect, item.background);
        var spans = item.richText
            ? RichText.Parse(item.text, item.textColor, item.bold)
            : item.text.Length == 0 ? new List<TextSpan>() : new List<TextSpan> { new(item.text, item.textColor, item.bold) };
        var laid = TextLayout.Layout(spans, item.fontSize, item.rect.width, item.rect.height, item.alignment, item.wordWrap, truncate: false);
        foreach (var run in laid.runs)
            context.AddText(run.text, item.rect.position + new Vector2(run.x, run.y), item.fontSize, run.color, run.bold, null);
    }
}
