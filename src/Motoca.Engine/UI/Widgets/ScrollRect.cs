using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A vertical scroll view: <see cref="content"/> (usually a list that grows downwards from the top) moves inside
/// <see cref="viewport"/>, which clips it. Dragging or turning the wheel over it scrolls, within the content's ends.
/// <see cref="verticalNormalizedPosition"/> is 0 at the bottom end and 1 at the top; the vertical scroll bar shows
/// and sets the same value. Content shorter than the viewport stays at the top. Scrolling stops with the pointer
/// (no inertia); horizontal scrolling is not offered.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IUiLayoutElement
{
    public RectTransform? content;

    /// <summary>The visible window onto the content; this object's own rectangle when not set.</summary>
    public RectTransform? viewport;

    public bool vertical = true;

    /// <summary>Canvas units moved per notch of the mouse wheel.</summary>
    public float scrollSensitivity = 30f;

    public Scrollbar? verticalScrollbar;

    [KeepOnCopy] private ScrollRectEvent onValueChangedValue = new();
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private bool dragging;
    private float lastReported = float.NaN;

    public ScrollRectEvent onValueChanged
    {
        get => onValueChangedValue;
        set => onValueChangedValue = value ?? new ScrollRectEvent();
    }

    /// <summary>0 shows the content's bottom end, 1 its top. Setting it lays the content out first.</summary>
    public float verticalNormalizedPosition
    {
        get => Measure() is { } m ? m.normalized : 0f;
        set
        {
            if (content) UiLayoutPass.Run(content.gameObject);
            SetNormalized(value);
            Report();
        }
    }

    public Vector2 normalizedPosition
    {
        get => new(0f, verticalNormalizedPosition);
        set => verticalNormalizedPosition = value.Y;
    }

    private RectTransform viewRect => viewport ? viewport : Ui.RectOf(gameObject);

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !vertical || !content) return;
        // From where the finger went down, so the list follows it exactly once the drag has begun.
        if (!UiGeometry.Resolve(viewRect).ToLocal(eventData.pressPosition, out dragStartPointer)) return;
        dragStartContent = content.anchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || !content || !UiGeometry.Resolve(viewRect).ToLocal(eventData.position, out var now)) return;
        content.anchoredPosition = dragStartContent + ViewToContentParent(new Vector2(0f, now.Y - dragStartPointer.Y));
        Clamp();
        Report();
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!vertical || !content) return;
        content.anchoredPosition += ViewToContentParent(new Vector2(0f, -eventData.scrollDelta.Y * scrollSensitivity));
        Clamp();
        Report();
    }

    protected internal override void OnEnable() => UiLayoutPass.Joined(this);

    protected internal override void OnDisable()
    {
        dragging = false;
        UiLayoutPass.Left(this);
    }

    void IUiLayoutElement.LayoutAfterChildren()
    {
        if (!content) return;
        if (verticalScrollbar && verticalScrollbar.valueWritten)
        {
            verticalScrollbar.valueWritten = false;
            SetNormalized(verticalScrollbar.value);
        }
        Clamp();
        if (verticalScrollbar && Measure() is { } m)
        {
            verticalScrollbar.size = m.hidden > 0f ? m.view / (m.view + m.hidden) : 1f;
            verticalScrollbar.SetValueWithoutNotify(m.normalized);
        }
        Report();
    }

    private readonly record struct Extent(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        public float view => viewMax - viewMin;
        public float hidden => contentMax - contentMin - view;
        public float normalized => hidden > 0f ? Mathf.Clamp01((viewMin - contentMin) / hidden) : 0f;
    }

    // The viewport and the content's vertical extent, both in the viewport's local space.
    private Extent? Measure()
    {
        if (!content) return null;
        var view = UiGeometry.Resolve(viewRect);
        var frame = UiGeometry.Resolve(content);
        if (!Matrix3x2.Invert(view.toScreen, out var toView)) return null;
        var r = frame.localRect;
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var corner in new[] { r.min, r.max, new Vector2(r.xMin, r.yMax), new Vector2(r.xMax, r.yMin) })
        {
            var y = Vector2.Transform(frame.ToScreen(corner), toView).Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        var v = view.localRect;
        return new Extent(v.yMin, v.yMax, low, high);
    }

    private void SetNormalized(float normalized)
    {
        if (!content || Measure() is not { } m) return;
        var wantedMin = m.hidden > 0f ? m.viewMin - Mathf.Clamp01(normalized) * m.hidden : m.viewMax - (m.contentMax - m.contentMin);
        content.anchoredPosition += ViewToContentParent(new Vector2(0f, wantedMin - m.contentMin));
    }

    private void Clamp()
    {
        if (!content || Measure() is not { } m) return;
        var wantedMin = m.hidden > 0f ? Math.Clamp(m.contentMin, m.viewMin - m.hidden, m.viewMin) : m.viewMax - (m.contentMax - m.contentMin);
        if (MathF.Abs(wantedMin - m.contentMin) > 1e-4f)
            content.anchoredPosition += ViewToContentParent(new Vector2(0f, wantedMin - m.contentMin));
    }

    // A movement in the viewport's space, as a change of the content's anchored position.
    private Vector2 ViewToContentParent(Vector2 moveInView)
    {
        var parent = content ? UiGeometry.ParentRect(content) : null;
        if (parent is null) return moveInView;
        var onScreen = Vector2.TransformNormal(moveInView, UiGeometry.Resolve(viewRect).toScreen);
        return Matrix3x2.Invert(UiGeometry.Resolve(parent).toScreen, out var toParent) ? Vector2.TransformNormal(onScreen, toParent) : moveInView;
    }

    private void Report()
    {
        var now = verticalNormalizedPosition;
        if (now.Equals(lastReported)) return;
        var first = float.IsNaN(lastReported);
        lastReported = now;
        if (!first) onValueChangedValue.Invoke(new Vector2(0f, now), this, "onValueChanged");
    }
}
