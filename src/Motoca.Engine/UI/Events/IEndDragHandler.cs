namespace Motoca.Engine;

/// <summary>A drag of this object ended with the pointer going up.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
