using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// A keyboard key that works an on-screen control as a finger would: the key going down presses the control on
/// this object (pointer down), the key going up releases it (pointer up, then a click). It only works while the
/// control is on screen, so hiding a canvas also switches off its shortcuts; a key that went down in the frame
/// the control appeared does not press it (the same key may have just shown it, from another control), nor does a
/// key typed into a text field.
/// </summary>
public sealed class KeyAsFinger : Behaviour
{
    /// <summary>The pointer number the keyboard presses with (mouse buttons are -1..-3, fingers 0 and up).</summary>
    public const int KeyboardPointerId = -100;

    public KeyCode key = KeyCode.None;

    private PointerEventData? press;
    private int enabledInFrame = -1;

    protected internal override void OnEnable() => enabledInFrame = Time.frameCount;

    protected internal override void Update()
    {
        if (key == KeyCode.None) return;
        if (press is null && Input.GetKeyDown(key) && Time.frameCount != enabledInFrame && !EventSystem.Typing) Press();
        else if (press is not null && !Input.GetKey(key)) Release(click: true);
    }

    protected internal override void OnDisable()
    {
        if (press is not null) Release(click: false);
    }

    private void Press()
    {
        press = new PointerEventData(KeyboardPointerId, PointerButton.Left) { eligibleForClick = true };
        press.position = press.pressPosition = CentreOnScreen();
        press.pointerPress = press.rawPointerPress = gameObject;
        ExecuteEvents.Execute<IPointerDownHandler>(gameObject, press, static (h, d) => h.OnPointerDown(d), "OnPointerDown");
    }

    private void Release(bool click)
    {
        var data = press;
        press = null;
        if (data is null) return;
        ExecuteEvents.Execute<IPointerUpHandler>(gameObject, data, static (h, d) => h.OnPointerUp(d), "OnPointerUp");
        if (click)
            ExecuteEvents.Execute<IPointerClickHandler>(gameObject, data, static (h, d) => h.OnPointerClick(d), "OnPointerClick");
    }

    private Vector2 CentreOnScreen()
    {
        var rect = GetComponent<RectTransform>();
        return rect is null ? Vector2.Zero : rect.GetScreenRect().center;
    }
}
