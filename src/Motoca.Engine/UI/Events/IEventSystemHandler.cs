namespace Motoca.Engine;

/// <summary>Marks a component that receives user-interface events; the event system finds them by interface.</summary>
public interface IEventSystemHandler
{
}
