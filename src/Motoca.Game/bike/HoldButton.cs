using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// An on-screen bike button that is held: pressing it (pointer or one of its keys) raises <see cref="onDown"/>,
/// letting go raises <see cref="onUp"/>, so a hook gets the pressing value and then the releasing one.
/// Switching the button off while held lets go, so a hidden throttle never stays open.
/// </summary>
public class HoldButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    private static readonly Color PressedTint = new(0.7f, 0.7f, 0.7f, 1f);

    public UiEvent onDown = new();
    public UiEvent onUp = new();
    /// <summary>Keys that press the button too, for a desktop player riding with the on-screen controls.</summary>
    public KeyCode[] shortcuts = Array.Empty<KeyCode>();

    private bool pointerHeld;
    private bool keyHeld;
    private bool held;

    public bool isHeld => held;

    public void OnPointerDown(PointerEventData eventData)
    {
        pointerHeld = true;
        Refresh();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        pointerHeld = false;
        Refresh();
    }

    protected override void Update()
    {
        var any = false;
        foreach (var key in shortcuts) any |= Input.GetKey(key);
        if (any == keyHeld) return;
        keyHeld = any;
        Refresh();
    }

    protected override void OnDisable()
    {
        pointerHeld = keyHeld = false;
        Refresh();
    }

    private void Refresh()
    {
        var now = pointerHeld || keyHeld;
        if (now == held) return;
        held = now;
        if (GetComponent<Graphic>() is { } graphic) graphic.CrossFadeColor(held ? PressedTint : Color.white, 0f, true, true);
        if (held) onDown.Invoke();
        else onUp.Invoke();
    }
}
