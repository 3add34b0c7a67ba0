namespace Motoca.Engine;

/// <summary>The mouse wheel turned over this object (amount in PointerEventData.scrollDelta).</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
