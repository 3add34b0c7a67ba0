namespace Motoca.Engine;

/// <summary>A pointer went down and up on this object.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
