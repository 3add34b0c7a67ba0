
namespace Motoca.Engine;

/// <summary>A collision shape on an object. Placeholder until the physics layer lands.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool isTrigger;
}
