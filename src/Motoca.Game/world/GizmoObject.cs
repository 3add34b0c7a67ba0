using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Marks a place for whoever builds the scene: a short forward line and a cube of <see cref="GSize"/> in
/// <see cref="GColor"/>. Nothing of it is drawn in play.
/// </summary>
public class GizmoObject : Behaviour
{
    public Color GColor = Color.white;
    public float GSize = 1f;
}
