using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The bike's lights driven by the riding code.</summary>
public class Luzes
{
    /// <summary>The brake light.</summary>
    public GameObject Freio;
}
