using System.Numerics;

namespace Motoca.Engine;

/// <summary>The graphic a pointer hit: the object, the graphic and the screen point.</summary>
public readonly record struct RaycastResult(GameObject gameObject, Graphic graphic, Vector2 screenPosition)
{
    public bool isValid => gameObject is not null;
}
