using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A scroll bar: a handle of relative length <see cref="size"/> sliding inside its parent rectangle, at
/// <see cref="value"/> 0..1 (bottom to top by default, so 0 is the bottom end). Pressing on the track moves the
/// handle's middle under the pointer; dragging moves it with the pointer. A scroll view reads a value that game
/// code or the player set, even one equal to the last, at its next layout (the end of the frame).
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IUiLayoutElement
{
    public RectTransform? handleRect;
    public ScrollbarDirection direction = ScrollbarDirection.BottomToTop;

    /// <summary>Snaps the value to this many evenly spaced steps (0 or 1: no steps).</summary>
    public int numberOfSteps;

    [KeepOnCopy] private float valueValue;
    [KeepOnCopy] private float sizeValue = 0.2f;
    [KeepOnCopy] private ScrollbarEvent onValueChangedValue = new();
    private float grabOffset;

    public float value
    {
        get => valueValue;
        set
        {
            valueWritten = true;
            Set(value, notify: true);
        }
    }

    /// <summary>The handle's length as a share of the track, 0..1.</summary>
    public float size
    {
        get => sizeValue;
        set
        {
            sizeValue = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    public ScrollbarEvent onValueChanged
    {
        get => onValueChangedValue;
        set => onValueChangedValue = value ?? new ScrollbarEvent();
    }

    // Set by every write through value, so a scroll view follows even a write of the same value.
    internal bool valueWritten;

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UiLayoutPass.Joined(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        UiLayoutPass.Left(this);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button != PointerButton.Left || !IsInteractable() || !handleRect) return;
        var onHandle = RectTransformUtility.RectangleContainsScreenPoint(handleRect, eventData.position);
        grabOffset = onHandle ? AlongTrack(eventData.position) - HandleCentre() : 0f;
        if (!onHandle) value = ValueAt(eventData.position);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable() || !handleRect) return;
        value = ValueAt(eventData.position);
    }

    void IUiLayoutElement.LayoutBeforeChildren() => UpdateVisuals();

    private void Set(float input, bool notify)
    {
        input = float.IsNaN(input) ? 0f : Mathf.Clamp01(input);
        if (numberOfSteps > 1) input = MathF.Round(input * (numberOfSteps - 1)) / (numberOfSteps - 1);
        if (input == valueValue) return;
        valueValue = input;
        UpdateVisuals();
        if (notify) onValueChangedValue.Invoke(valueValue, this, "onValueChanged");
    }

    private bool vertical => direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;
    private bool reversed => direction is ScrollbarDirection.TopToBottom or ScrollbarDirection.RightToLeft;

    private void UpdateVisuals()
    {
        if (!handleRect) return;
        var start = (reversed ? 1f - valueValue : valueValue) * (1f - sizeValue);
        handleRect.anchorMin = vertical ? new Vector2(0f, start) : new Vector2(start, 0f);
        handleRect.anchorMax = vertical ? new Vector2(1f, start + sizeValue) : new Vector2(start + sizeValue, 1f);
    }

    // The pointer's distance from the track's low end, in the track's units.
    private float AlongTrack(Vector2 screen)
    {
        var track = handleRect ? UiGeometry.ParentRect(handleRect) : null;
        if (track is null || !UiGeometry.Resolve(track).ToLocal(screen, out var p)) return 0f;
        var r = track.rect;
        return vertical ? p.Y - r.yMin : p.X - r.xMin;
    }

    private float TrackLength()
    {
        var track = handleRect ? UiGeometry.ParentRect(handleRect) : null;
        if (track is null) return 0f;
        var r = track.rect;
        return vertical ? r.height : r.width;
    }

    private float HandleCentre()
    {
        var start = (reversed ? 1f - valueValue : valueValue) * (1f - sizeValue);
        return (start + sizeValue / 2f) * TrackLength();
    }

    private float ValueAt(Vector2 screen)
    {
        var length = TrackLength();
        var free = length * (1f - sizeValue);
        if (free <= 0f) return valueValue;
        var along = (AlongTrack(screen) - grabOffset - length * sizeValue / 2f) / free;
        return reversed ? 1f - along : along;
    }
}
