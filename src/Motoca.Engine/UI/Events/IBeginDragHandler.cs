namespace Motoca.Engine;

/// <summary>A pointer pressed on this object started to drag.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
