namespace Motoca.Engine;

public enum FogMode
{
    /// <summary>Fog grows from nothing at the start distance to full at the end distance.</summary>
    Linear,

    /// <summary>Fog = 1 − e^(−density × distance).</summary>
    Exponential,

    /// <summary>Fog = 1 − e^(−(density × distance)²).</summary>
    ExponentialSquared,
}
