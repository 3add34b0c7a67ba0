using Motoca.Engine;

namespace Motoca.Game;

/// <summary>Shows a value its scene builder knows how to write, once the scene's objects are awake.</summary>
public sealed class MostraValor : Behaviour
{
    public Action show;

    protected override void Start() => show?.Invoke();
}
