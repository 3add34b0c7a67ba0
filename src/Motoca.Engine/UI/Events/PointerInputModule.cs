/*
 * Keeps one PointerEventData per mouse button and finger and compares it with the input of each
 * frame to decide which handlers to call. EventSystem runs Process at frame start; for each
 * pointer, Get fetches the state, Track stores position and hit, and then one of Press, Release or
 * Drag may run. Press records the objects that Drag and Release later address, so those two depend
 * on what it left in the state. Mouse entries stay between frames, while a finger's entry is
 * removed once it is lifted.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Turns the mouse buttons and touches of one frame into pointer events. For each pointer: a press goes to the
/// nearest pointer-down handler above the hit (or, lacking one, the nearest click handler); the release goes to
/// that same object wherever the pointer is, and counts as a click when the pointer is still over it. Drags go to
/// the nearest drag handler above the press: at once, unless another object took the press; then only after
/// <see cref="EventSystem.pixelDragThreshold"/> pixels, and the press is cancelled (a list scrolls instead of
/// clicking the entry under the finger). Enter and exit follow the left mouse pointer and each finger.
/// </summary>
internal sealed class PointerInputModule
{
    private readonly EventSystem system;
    private readonly Dictionary<int, PointerEventData> pointers = new();

    public PointerInputModule(EventSystem system) => this.system = system;

    public IEnumerable<PointerEventData> Pointers => pointers.Values;

    public PointerEventData? Find(int pointerId) => pointers.GetValueOrDefault(pointerId);

    /// <summary>
    /// Scratch collections, cleared and refilled by each ProcessTouches call.
    /// </summary>
    private readonly HashSet<int> seen = new();
    private readonly List<int> gone = new();

    public void Process(InputState input, ITouchSource? touches)
    {
        ProcessMouse(input);
        if (touches is not null) ProcessTouches(touches.GetTouches());
    }

    /// <summary>
    /// Drops the state without sending up, end-drag or exit events. A finger still down afterwards
    /// counts as new and presses again; a held mouse button has no drag target until its next
    /// press.
    /// </summary>
    public void Forget() => pointers.Clear();

    private void ProcessMouse(InputState input)
    {
        var position = input.mousePosition;
        // One hit test serves all three buttons and the wheel, so they act on the same object even
        // if a handler changes the canvas meanwhile.
        var hit = system.Raycast(position);
        for (var b = 0; b < 3; b++)
        {
            var data = Get(-1 - b, (PointerButton)b, position);
            Track(data, position, hit);
            if (b == 0) UpdateHover(data, hit.gameObject);
            if (input.GetMouseButtonDown(b)) Press(data, hit);
            else if (input.GetMouseButtonUp(b)) Release(data, hit);
            else if (input.GetMouseButton(b)) Drag(data);
        }
        if (input.mouseScrollDelta != 0f && hit.gameObject is not null)
        {
            // The loop above has already created pointer -1 and zeroed its scrollDelta through
            // Get.
            var data = pointers[-1];
            data.scrollDelta = new Vector2(0f, input.mouseScrollDelta);
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(hit.gameObject, data, static (h, d) => h.OnScroll(d), "OnScroll");
        }
    }

    private void ProcessTouches(IReadOnlyList<TouchPoint> touches)
    {
        seen.Clear();
        foreach (var touch in touches)
        {
            // Negative ids belong to the mouse buttons. If a finger is listed twice, the first
            // entry counts.
            if (touch.fingerId < 0 || !seen.Add(touch.fingerId)) continue;
            // Must be asked before Get, which adds the missing entry.
            var isNew = !pointers.ContainsKey(touch.fingerId);
            var data = Get(touch.fingerId, PointerButton.Left, touch.position);
            var hit = system.Raycast(touch.position);
            Track(data, touch.position, hit);
            UpdateHover(data, hit.gameObject);
            if (isNew) Press(data, hit);
            else Drag(data);
        }
        // Lifted fingers are collected first, so handlers and removals run outside the walk over
        // the dictionary.
        gone.Clear();
        foreach (var id in pointers.Keys)
            if (id >= 0 && !seen.Contains(id)) gone.Add(id);
        foreach (var id in gone)
        {
            var data = pointers[id];
            // A lifted finger reports no position, so the release is tested at its last known one.
            Release(data, system.Raycast(data.position));
            UpdateHover(data, null);
            pointers.Remove(id);
        }
    }

    private PointerEventData Get(int id, PointerButton button, Vector2 position)
    {
        if (!pointers.TryGetValue(id, out var data))
        {
            // Starting at the current position makes the first delta zero in Track.
            data = new PointerEventData(id, button) { position = position };
            pointers[id] = data;
        }
        data.Reset();
        data.scrollDelta = Vector2.Zero;
        return data;
    }

    private static void Track(PointerEventData data, Vector2 position, RaycastResult hit)
    {
        // Needs the old position, so it comes before the assignment: from (100, 50) to (104, 50)
        // gives (4, 0).
        data.delta = position - data.position;
        data.position = position;
        data.pointerCurrentRaycast = hit;
    }

    private void Press(PointerEventData data, RaycastResult hit)
    {
        var go = hit.gameObject;
        data.eligibleForClick = true;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = hit;
        // Runs before pointer-down. With no select handler above the hit, this passes null and
        // clears the selection.
        system.SetSelectedGameObject(ExecuteEvents.GetEventHandler<ISelectHandler>(go), data);
        // The fallback click handler is only remembered here, not called, so that Release can
        // match it.
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(go, data, static (h, d) => h.OnPointerDown(d), "OnPointerDown")
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(go);
        var now = Time.unscaledTime;
        // Presses on one object at 0.0, 0.2 and 0.4 seconds count 1, 2, 3, because each is
        // measured from the press before it. A gap of 0.3 seconds or more, or another object,
        // starts again at 1.
        data.clickCount = pressed is not null && pressed == data.lastPress && now - data.clickTime < 0.3f ? data.clickCount + 1 : 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        data.rawPointerPress = go;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(go);
        // With no pressed object, or one that is also the drag target, there is no press to
        // protect and the drag need not wait.
        data.useDragThreshold = pressed is not null && data.pointerDrag != pressed;
    }

    private static void Release(PointerEventData data, RaycastResult hit)
    {
        var pressed = data.pointerPress;
        if (pressed is not null)
            ExecuteEvents.Execute<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d), "OnPointerUp");
        // The nearest click handler under the release must be the pressed object itself: a child
        // that took the press with only a pointer-down handler does not click its parent.
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.gameObject);
        if (pressed is not null && pressed == clickTarget && data.eligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler>(pressed, data, static (h, d) => h.OnPointerClick(d), "OnPointerClick");
        if (data.pointerDrag is not null && data.dragging)
            ExecuteEvents.Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag(d), "OnEndDrag");
        data.eligibleForClick = false;
        data.dragging = false;
        data.pointerDrag = null;
        data.rawPointerPress = null;
        // Kept for the click count of the next press. It is null after a drag took the press over,
        // so that count restarts at 1.
        data.lastPress = pressed;
        data.pointerPress = null;
    }

    private void Drag(PointerEventData data)
    {
        if (data.pointerDrag is null) return;
        if (!data.dragging && (!data.useDragThreshold || PastThreshold(data)))
        {
            ExecuteEvents.Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag(d), "OnBeginDrag");
            data.dragging = true;
            // The pressed object gets its pointer-up now; clearing pointerPress keeps Release from
            // sending a second one or a click.
            if (data.pointerPress is not null && data.pointerPress != data.pointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp(d), "OnPointerUp");
                data.eligibleForClick = false;
                data.pointerPress = null;
                data.rawPointerPress = null;
            }
        }
        if (data.dragging && data.IsPointerMoving())
            ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag(d), "OnDrag");
    }

    private bool PastThreshold(PointerEventData data)
    {
        var t = system.pixelDragThreshold;
        // Compares squares to avoid a root. With a threshold of 10, a move of (6, 8) gives 100 >=
        // 100 and starts the drag.
        return (data.position - data.pressPosition).LengthSquared() >= t * t;
    }

    /// <summary>
    /// Compares the old and new parent chains, so moving between two children of one panel sends
    /// the panel neither exit nor enter. Passing null makes the pointer leave everything.
    /// </summary>
    private static void UpdateHover(PointerEventData data, GameObject? over)
    {
        // Nothing under a pointer that was over nothing either: nothing to enter or leave.
        if (over == data.pointerEnter && (over is not null || data.hovered.Count == 0)) return;
        var chain = new List<GameObject>();
        for (var t = over?.transform; t is not null; t = t.parent) chain.Add(t.gameObject);
        foreach (var old in data.hovered)
            if (!chain.Contains(old))
                ExecuteEvents.Execute<IPointerExitHandler>(old, data, static (h, d) => h.OnPointerExit(d), "OnPointerExit");
        foreach (var now in chain)
            if (!data.hovered.Contains(now))
                ExecuteEvents.Execute<IPointerEnterHandler>(now, data, static (h, d) => h.OnPointerEnter(d), "OnPointerEnter");
        // Updated only after the events, so exit and enter handlers still see the previous hovered
        // list and pointerEnter.
        data.hovered.Clear();
        data.hovered.AddRange(chain);
        data.pointerEnter = over;
    }
}
