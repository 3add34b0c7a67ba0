
namespace Motoca.Engine;

/// <summary>What a collision handler is told about the other side. Placeholder until the physics layer lands.</summary>
public sealed class Collision
{
    public Collider collider { get; init; }
    public GameObject gameObject => collider?.gameObject;
    public Transform transform => collider?.transform;
}
