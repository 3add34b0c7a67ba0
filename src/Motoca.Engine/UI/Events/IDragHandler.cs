namespace Motoca.Engine;

/// <summary>A pointer pressed on this object moved while held.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
