namespace Motoca.Engine;

/// <summary>
/// Base of the widgets a player operates (buttons, drop-downs, text fields, scroll bars): an interactable flag
/// and a colour tint of the target graphic for the normal, highlighted (pointer over), pressed and disabled
/// states. The tint multiplies the graphic's own colour, so game code may still set that colour.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The graphic that shows the state; the graphic on the same object when not set.</summary>
    public Graphic? targetGraphic;

    public ColorBlock colors = ColorBlock.defaultColorBlock;

    [KeepOnCopy] private bool interactableValue = true;
    private bool pointerInside;
    private bool pointerDown;

    /// <summary>Whether the widget reacts; a widget that does not is drawn in the disabled tint.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            interactableValue = value;
            UpdateTint();
        }
    }

    public RectTransform rectTransform => Ui.RectOf(gameObject);

    /// <summary>True when the pointer is held down on this widget and still over it.</summary>
    protected bool isPressed => pointerDown && pointerInside;

    public bool IsInteractable() => interactableValue && isActiveAndEnabled;

    protected internal override void OnEnable() => UpdateTint();

    protected internal override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        var g = Graphic();
        if (g is not null) g.tint = Color.white;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        pointerDown = true;
        UpdateTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        pointerDown = false;
        UpdateTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        UpdateTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        UpdateTint();
    }

    protected void UpdateTint()
    {
        var g = Graphic();
        if (g is null) return;
        var c = !interactableValue ? colors.disabledColor
            : isPressed ? colors.pressedColor
            : pointerInside ? colors.highlightedColor
            : colors.normalColor;
        g.tint = c * colors.colorMultiplier;
    }

    private Graphic? Graphic() => targetGraphic ? targetGraphic : gameObject?.GetComponent<Graphic>();
}
