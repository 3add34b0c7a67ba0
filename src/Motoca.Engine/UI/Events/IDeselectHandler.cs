namespace Motoca.Engine;

/// <summary>This object stopped being the selected one (a press landed elsewhere).</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(PointerEventData eventData);
}
