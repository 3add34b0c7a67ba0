using System.Numerics;

namespace Motoca.Engine;

/// <summary>The graphic a pointer hit: the object, the graphic, the screen point and the camera of its canvas (null for overlays).</summary>
public readonly record struct RaycastResult(GameObject gameObject, Graphic graphic, Vector2 screenPosition, Camera eventCamera = null)
{
    public bool isValid => gameObject is not null;
}
