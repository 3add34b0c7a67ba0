namespace Motoca.Engine;

/// <summary>
/// A push button: a left-button press and release on it raises <see cref="onClick"/> while it is interactable.
/// The whole listener list can be replaced: <c>onClick = new ButtonClickedEvent()</c>.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    [KeepOnCopy] private ButtonClickedEvent onClickValue = new();

    public ButtonClickedEvent onClick
    {
        get => onClickValue;
        set => onClickValue = value ?? new ButtonClickedEvent();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsInteractable()) return;
        onClickValue.Invoke(this, "onClick");
    }
}
