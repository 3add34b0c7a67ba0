namespace Motoca.Engine;

/// <summary>The pointer that went down on this object went up, wherever it is now.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
