using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// The graphic a pointer hit: the object, the graphic, the screen point and the camera of its canvas (null for
/// overlays). A miss is the default value, with no object and no graphic.
/// </summary>
public readonly record struct RaycastResult(GameObject? gameObject, Graphic? graphic, Vector2 screenPosition, Camera? eventCamera = null)
{
    [MemberNotNullWhen(true, nameof(gameObject), nameof(graphic))]
    public bool isValid => gameObject is not null;
}
