using System.Numerics;

namespace Motoca.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;

    /// <summary>The colour it was born with; <see cref="ParticleSystem.ColorOf"/> gives the faded one.</summary>
    public Color startColor;

    public float startSize;
    public float age;
    public float lifetime;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float ageFraction => lifetime <= 0f ? 1f : Math.Clamp(age / lifetime, 0f, 1f);
}
