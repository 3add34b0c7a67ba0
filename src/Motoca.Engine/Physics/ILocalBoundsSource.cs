namespace Motoca.Engine;

/// <summary>A component that knows the box around what it draws, in its object's local space (a mesh renderer).</summary>
public interface ILocalBoundsSource
{
    Bounds localBounds { get; }
}
