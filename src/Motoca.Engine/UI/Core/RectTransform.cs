using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The rectangle of a user-interface object, laid out inside its parent's rectangle: anchors (fractions of the
/// parent), pivot (fraction of itself), size relative to the anchors and the pivot's position relative to the
/// anchors, all in canvas units, y up. Scale, rotation and the hierarchy come from the object's
/// <see cref="Transform"/>; its local position is not used by the layout.
/// </summary>
public sealed class RectTransform : Component
{
    [KeepOnCopy] private Vector2 anchorMinValue = new(0.5f, 0.5f);
    [KeepOnCopy] private Vector2 anchorMaxValue = new(0.5f, 0.5f);
    [KeepOnCopy] private Vector2 pivotValue = new(0.5f, 0.5f);
    [KeepOnCopy] private Vector2 sizeDeltaValue = new(100f, 100f);
    [KeepOnCopy] private Vector2 anchoredPositionValue;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin { get => anchorMinValue; set => anchorMinValue = value; }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax { get => anchorMaxValue; set => anchorMaxValue = value; }

    /// <summary>The point the rectangle is placed, scaled and rotated by, as a fraction of its own size.</summary>
    public Vector2 pivot { get => pivotValue; set => pivotValue = value; }

    /// <summary>Size beyond the distance between the anchors (the full size when both anchors meet).</summary>
    public Vector2 sizeDelta { get => sizeDeltaValue; set => sizeDeltaValue = value; }

    /// <summary>The pivot's position relative to the anchor point the pivot picks between the anchors.</summary>
    public Vector2 anchoredPosition { get => anchoredPositionValue; set => anchoredPositionValue = value; }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPositionValue - sizeDeltaValue * pivotValue;
        set
        {
            var change = value - offsetMin;
            sizeDeltaValue -= change;
            anchoredPositionValue += change * (Vector2.One - pivotValue);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPositionValue + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var change = value - offsetMax;
            sizeDeltaValue += change;
            anchoredPositionValue += change * pivotValue;
        }
    }

    /// <summary>The rectangle in its own space: origin at the pivot, canvas units, y up.</summary>
    public Rect rect => UiGeometry.Resolve(this).localRect;

    /// <summary>The pivot's position in screen pixels (origin bottom-left, y up); setting it moves the rectangle.</summary>
    public Vector2 position
    {
        get => UiGeometry.Resolve(this).ToScreen(Vector2.Zero);
        set
        {
            var frame = UiGeometry.Resolve(this);
            var parent = UiGeometry.ParentRect(this);
            if (parent is null || !UiGeometry.Resolve(parent).ToLocal(value, out var target)) return;
            if (!UiGeometry.Resolve(parent).ToLocal(frame.ToScreen(Vector2.Zero), out var now)) return;
            anchoredPositionValue += target - now;
        }
    }

    public Vector3 localScale
    {
        get => transform.localScale;
        set => transform.localScale = value;
    }

    public Quaternion localRotation
    {
        get => transform.localRotation;
        set => transform.localRotation = value;
    }

    public Vector3 localEulerAngles
    {
        get => transform.localEulerAngles;
        set => transform.localEulerAngles = value;
    }

    /// <summary>Sets the size delta so the rectangle gets the given size with its current anchors.</summary>
    public void SetSize(Vector2 size)
    {
        var parent = UiGeometry.ParentRect(this);
        var parentSize = parent is null ? Vector2.Zero : UiGeometry.Resolve(parent).size;
        sizeDeltaValue = size - (anchorMaxValue - anchorMinValue) * parentSize;
    }

    /// <summary>The four corners in screen pixels (y up): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        if (corners.Length < 4) throw new ArgumentException("GetWorldCorners needs an array of 4.", nameof(corners));
        var frame = UiGeometry.Resolve(this);
        var r = frame.localRect;
        corners[0] = new Vector3(frame.ToScreen(new Vector2(r.xMin, r.yMin)), 0f);
        corners[1] = new Vector3(frame.ToScreen(new Vector2(r.xMin, r.yMax)), 0f);
        corners[2] = new Vector3(frame.ToScreen(new Vector2(r.xMax, r.yMax)), 0f);
        corners[3] = new Vector3(frame.ToScreen(new Vector2(r.xMax, r.yMin)), 0f);
    }

    /// <summary>The bounding box of the rectangle on screen, in pixels (origin bottom-left, y up).</summary>
    public Rect GetScreenRect() => UiGeometry.Resolve(this).ScreenBounds();

    /// <summary>The canvas this rectangle is drawn on (the nearest one among the object and its parents).</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();
}
