using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Spins its object 1° about its own Y axis every frame, so the speed follows the frame rate.</summary>
public class Rotate : Behaviour
{
    protected override void Update() => transform.Rotate(0f, 1f, 0f);
}
