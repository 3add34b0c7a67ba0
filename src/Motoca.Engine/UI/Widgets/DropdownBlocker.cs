namespace Motoca.Engine;

/// <summary>Covers the window behind an open drop-down list; a click on it closes the list.</summary>
internal sealed class DropdownBlocker : Behaviour, IPointerClickHandler
{
    public Dropdown? dropdown;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (dropdown) dropdown.Hide();
    }
}
