using Motoca.Engine;

namespace Motoca.Game;

/// <summary>The per-wheel dust and skid template and the two boost flames.</summary>
public class BikeParticles
{
    /// <summary>Copied once per wheel on first ground contact; may be empty (then no wheel effects).</summary>
    public GameObject brakeParticleTemplate;
    public ParticleSystem shiftParticle1;
    public ParticleSystem shiftParticle2;
}
