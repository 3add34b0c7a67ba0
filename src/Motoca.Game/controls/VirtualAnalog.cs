using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// An on-screen thumb stick: a base image with the knob image as its first child. Dragging gives a vector in
/// -1..1 under two axis names; a second tap within 0.4 s, held, is a button under a third name.
/// The base's pivot sits at its bottom-right corner, which the drag mapping assumes.
/// </summary>
public class VirtualAnalog : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public string inputXAxis;
    public bool invertX;
    public string inputYAxis;
    public bool invertY;
    public float dead = 0.02f;
    public float sensitivity = 1f;
    public string buttonName;
    public Color pressColor;

    private Image background;
    private Image knob;
    private Vector2 stickVector;
    private bool pressed;
    private Color normalColor;
    private float lastTapTime;
    private float doubleTapWindow = 0.4f;

    protected override void Start()
    {
        lastTapTime = 0f;
        background = GetComponent<Image>();
        knob = transform.childCount > 0 ? transform.GetChild(0).GetComponent<Image>() : null;
        if (background == null || knob == null)
        {
            Log.Error($"{name}/{nameof(VirtualAnalog)}: needs an Image on its own object and on its first child (the knob); not registered.");
            return;
        }
        normalColor = knob.color;
        VirtualInput.RegisterAnalog(inputXAxis, this);
        VirtualInput.RegisterAnalog(inputYAxis, this);
        VirtualInput.RegisterAnalog(buttonName, this);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        var t = Time.time;
        if (lastTapTime > 0f && t - lastTapTime < doubleTapWindow)
        {
            knob.color = pressColor;
            pressed = true;
            lastTapTime = 0f;
        }
        lastTapTime = t;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        var rect = background.rectTransform;
        var size = rect.rect.size;
        if (size.X > 0f && size.Y > 0f &&
            RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, eventData.position, eventData.pressEventCamera, out var p))
        {
            var v = new Vector2(p.X / size.X * 2f + 1f, p.Y / size.Y * 2f - 1f);
            if (v.Length() > 1f) v = Normalised(v);
            stickVector = v;
            knob.rectTransform.anchoredPosition = new Vector2(v.X * size.X / 3f, v.Y * size.Y / 3f);
        }
        stickVector *= sensitivity;
    }

    public void OnPointerUp(PointerEventData eventData) => Recentre();

    /// <summary>The canvas was hidden under the finger: no pointer-up will come, so let go now.</summary>
    protected override void OnDisable()
    {
        if (knob != null) Recentre();
    }

    /// <summary>The axis under the name, 0 inside the dead zone or for a name the stick does not have.</summary>
    public float GetAxis(string name)
    {
        if (stickVector.Length() <= dead) return 0f;
        if (name == inputXAxis) return invertX ? -stickVector.X : stickVector.X;
        if (name == inputYAxis) return invertY ? -stickVector.Y : stickVector.Y;
        return 0f;
    }

    /// <summary>-1, 0 or 1 by the sign of the axis (no dead zone); for the button name 1 while pressed.</summary>
    public float GetAxisRaw(string name)
    {
        if (name == inputXAxis) return MathF.Sign(invertX ? -stickVector.X : stickVector.X);
        if (name == inputYAxis) return MathF.Sign(invertY ? -stickVector.Y : stickVector.Y);
        if (name == buttonName) return pressed ? 1f : 0f;
        return 0f;
    }

    public bool GetButton(string name) => name == buttonName && pressed;

    private void Recentre()
    {
        knob.color = normalColor;
        pressed = false;
        stickVector = Vector2.Zero;
        knob.rectTransform.anchoredPosition = Vector2.Zero;
    }

    // Tiny vectors have no direction: they normalise to nothing.
    private static Vector2 Normalised(Vector2 v)
    {
        var length = v.Length();
        return length < 0.00001f ? Vector2.Zero : v / length;
    }
}
