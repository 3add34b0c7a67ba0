using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The user-interface service of one runtime: it knows the enabled canvases, delivers pointer events, tracks the
/// selected object (the text field being typed into), runs the layout of lists and scroll views, and collects the
/// immediate-mode labels of each pass. It is added to the runtime by the first canvas, the first immediate-mode
/// call or the first request (<see cref="For"/>).
/// <para>Each frame, at the systems' frame start (after input is polled): behaviours that went live since the last
/// frame start, so nothing on screen misses a press; then the mouse (buttons 0..2 as pointers -1..-3, the wheel to
/// the scroll handler under it) and the touches of <see cref="touchSource"/> become pointer events. At the end of
/// the frame (after destroys) the layout runs, and again when the draw list is built.</para>
/// </summary>
public sealed class EventSystem : IRuntimeSystem
{
    private static (GameRuntime runtime, EventSystem system) cached;

    private readonly GameRuntime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> roots = new();
    private readonly LiveSet<Behaviour> layoutElements = new();
    private int layoutStamp;
    private readonly UiRaycaster raycaster = new();
    private readonly PointerInputModule pointers;
    private GameObject? selected;

    private EventSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        pointers = new PointerInputModule(this);
        gui = new ImmediateGui(runtime);
    }

    /// <summary>The current runtime's event system (made on first use); null when no runtime exists.</summary>
    public static EventSystem? current => GameRuntime.Current is { } r ? For(r) : null;

    /// <summary>Pixels a pointer must move before a drag takes a press away from a button under it.</summary>
    public int pixelDragThreshold = 10;

    /// <summary>Fingers on the screen, if the platform has any; the mouse is read from Input regardless.</summary>
    public ITouchSource? touchSource;

    /// <summary>The selected object (a text field gets keys while selected).</summary>
    public GameObject? currentSelectedGameObject => selected;

    /// <summary>
    /// True while the keyboard belongs to a text field: one is being edited, or an edit ended by a key this frame
    /// (the Enter that sends a line). Keyboard shortcuts stay quiet meanwhile.
    /// </summary>
    public bool isTyping =>
        editEndedInFrame == Time.frameCount || (selected is not null && selected.GetComponent<InputField>() is { isFocused: true });

    /// <summary>Whether the current runtime's keyboard belongs to a text field now.</summary>
    public static bool Typing => current?.isTyping == true;

    internal int editEndedInFrame = -1;

    /// <summary>The immediate-mode labels of the current and the last finished pass.</summary>
    internal ImmediateGui gui { get; }

    /// <summary>The event system of a runtime, added to it when it has none.</summary>
    public static EventSystem For(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (ReferenceEquals(cached.runtime, runtime)) return cached.system;
        var system = runtime.GetSystem<EventSystem>() ?? runtime.AddSystem(new EventSystem(runtime));
        cached = (runtime, system);
        return system;
    }

    /// <summary>
    /// Enabled root canvases in drawing order: world-space ones the farthest first, then overlays by sorting order,
    /// equal orders in the order they were enabled.
    /// </summary>
    /// <remarks>The list is reused by the next call: walk it, do not keep it.</remarks>
    public IReadOnlyList<Canvas> GetRootCanvases()
    {
        roots.Clear();
        foreach (var c in canvases)
            if (c && c.isActiveAndEnabled && c.isRootCanvasKept) roots.Add(c);
        // A stable insertion sort: a handful of canvases, asked for several times a frame, nothing allocated.
        for (var i = 1; i < roots.Count; i++)
            for (var j = i; j > 0 && DrawsAfter(roots[j - 1], roots[j]); j--)
                (roots[j - 1], roots[j]) = (roots[j], roots[j - 1]);
        return roots;
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        var aWorld = a.renderMode == RenderMode.WorldSpace;
        var bWorld = b.renderMode == RenderMode.WorldSpace;
        if (aWorld != bWorld) return !aWorld;
        return aWorld ? UiGeometry.Distance(a) < UiGeometry.Distance(b) : a.sortingOrder > b.sortingOrder;
    }

    /// <summary>The topmost raycast-target graphic under a screen point (pixels, y up).</summary>
    public RaycastResult Raycast(Vector2 screenPoint) => raycaster.Raycast(GetRootCanvases(), screenPoint);

    /// <summary>Every raycast-target graphic under a screen point, topmost first.</summary>
    public List<RaycastResult> RaycastAll(Vector2 screenPoint) => new(raycaster.RaycastAll(GetRootCanvases(), screenPoint));

    /// <summary>True when the pointer (default: the left mouse button) is over a raycast-target graphic.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1)
    {
        var data = pointers.Find(pointerId);
        return data?.pointerEnter is not null && data.pointerEnter;
    }

    /// <summary>Selects an object (null clears): the old one gets a deselect, the new one a select.</summary>
    public void SetSelectedGameObject(GameObject? go, PointerEventData? eventData = null)
    {
        if (go == selected) return;
        var data = eventData ?? new PointerEventData(-1, PointerButton.Left);
        var old = selected;
        selected = go;
        if (old) ExecuteEvents.Execute<IDeselectHandler>(old, data, static (h, d) => h.OnDeselect(d), "OnDeselect");
        if (go) ExecuteEvents.Execute<ISelectHandler>(go, data, static (h, d) => h.OnSelect(d), "OnSelect");
    }

    /// <summary>Lays out lists and scroll views of every canvas now.</summary>
    public void UpdateLayout()
    {
        // Only a tree that holds a live list, fitter or scroll bar has anything to lay out: a bike's speed label
        // or a plain menu is not walked at all.
        if (layoutElements.Count == 0) return;
        layoutStamp++;
        var elements = layoutElements.Items;
        for (var i = 0; i < elements.Count; i++)
        {
            var top = TopCanvas(elements[i].transform);
            if (top is not null) top.layoutStamp = layoutStamp;
        }
        var roots = GetRootCanvases();
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].layoutStamp == layoutStamp) UiLayoutPass.Run(roots[i].gameObject);
    }

    // The topmost enabled canvas at or above an object: the root canvas whose tree holds it (as isRootCanvas sees it).
    private static Canvas? TopCanvas(Transform? t)
    {
        Canvas? top = null;
        for (; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.enabled) top = c;
        }
        return top;
    }

    /// <summary>A list, fitter, scroll view or scroll bar joins while it is live (see <see cref="UiLayoutPass"/>).</summary>
    internal void AddLayoutElement(Behaviour element) => layoutElements.Add(element);

    internal void RemoveLayoutElement(Behaviour element) => layoutElements.Remove(element);

    internal void AddCanvas(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    void IRuntimeSystem.FrameStart(GameRuntime r)
    {
        r.Lifecycle.RunPendingStarts();
        if (selected is not null && !selected) selected = null;
        pointers.Process(r.Input, touchSource);
    }

    void IRuntimeSystem.FrameEnd(GameRuntime r) => UpdateLayout();

    void IRuntimeSystem.SceneUnloading(GameRuntime r)
    {
        pointers.Forget();
        selected = null;
    }

    void IRuntimeSystem.Shutdown(GameRuntime r)
    {
        gui.Detach();
        canvases.Clear();
        layoutElements.Clear();
        if (ReferenceEquals(cached.runtime, runtime)) cached = default;
    }
}
