namespace Motoca.Engine;

/// <summary>This object became the selected one (a press landed on it).</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(PointerEventData eventData);
}
