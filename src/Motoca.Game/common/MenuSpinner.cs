using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Turns its object slowly about the vertical axis, at a steady speed whatever the frame rate.</summary>
public sealed class MenuSpinner : Behaviour
{
    /// <summary>Degrees per second.</summary>
    public float degreesPerSecond = 30f;

    protected override void Update() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f);
}
