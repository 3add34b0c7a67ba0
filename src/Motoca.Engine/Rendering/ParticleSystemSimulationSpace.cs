namespace Motoca.Engine;

public enum ParticleSystemSimulationSpace
{
    /// <summary>Particles travel along with the emitter when it moves.</summary>
    Local,

    /// <summary>Particles stay where they were born when the emitter moves (dust, smoke, flames behind a bike).</summary>
    World,
}
