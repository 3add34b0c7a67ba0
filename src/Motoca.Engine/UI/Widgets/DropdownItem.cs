namespace Motoca.Engine;

/// <summary>A row of an open drop-down list; a click chooses its option.</summary>
internal sealed class DropdownItem : Selectable, IPointerClickHandler
{
    public Dropdown? dropdown;
    public int index;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && dropdown) dropdown.Choose(index);
    }
}
