using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// One pointer's state as handlers see it. Positions are screen pixels (origin bottom-left, y up).
/// Mouse buttons are pointers -1 (left), -2 (right) and -3 (middle); touches use their finger number (0, 1, ...).
/// </summary>
public sealed class PointerEventData
{
    public PointerEventData(int pointerId, PointerButton button)
    {
        this.pointerId = pointerId;
        this.button = button;
    }

    public int pointerId { get; }

    public PointerButton button { get; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>Wheel movement this frame (y: positive away from the user).</summary>
    public Vector2 scrollDelta { get; internal set; }

    /// <summary>The camera of the canvas the press landed on; null for screen-overlay canvases.</summary>
    public Camera? pressEventCamera => pointerPressRaycast.eventCamera;

    /// <summary>The camera of the canvas under the pointer; null for screen-overlay canvases.</summary>
    public Camera? enterEventCamera => pointerCurrentRaycast.eventCamera;

    /// <summary>The object that received the pointer-down (and will receive the pointer-up).</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object the press landed on, before looking for a handler.</summary>
    public GameObject? rawPointerPress { get; internal set; }

    /// <summary>The object that receives drag events for this press.</summary>
    public GameObject? pointerDrag { get; internal set; }

    /// <summary>The object the pointer is over, the deepest of <see cref="hovered"/>.</summary>
    public GameObject? pointerEnter { get; internal set; }

    /// <summary>The objects under the pointer, deepest first, that got an enter.</summary>
    public List<GameObject> hovered { get; } = new();

    public RaycastResult pointerCurrentRaycast { get; internal set; }

    public RaycastResult pointerPressRaycast { get; internal set; }

    public bool dragging { get; internal set; }

    /// <summary>Whether a release now would count as a click (false once a drag took the press over).</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>Whether a drag waits until the pointer has moved a few pixels.</summary>
    public bool useDragThreshold { get; set; } = true;

    public int clickCount { get; internal set; }

    // The object the previous press went to, so a quick second press counts as a double click.
    internal GameObject? lastPress;

    public float clickTime { get; internal set; }

    /// <summary>Set by a handler that has dealt with the event.</summary>
    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;

    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    public override string ToString() => $"pointer {pointerId} at {position}, press {pointerPress?.name}, drag {pointerDrag?.name}";
}
