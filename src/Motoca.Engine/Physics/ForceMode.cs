namespace Motoca.Engine;

/// <summary>How a force passed to a rigid body is read.</summary>
public enum ForceMode
{
    /// <summary>Newtons, acting over this physics step (mass matters).</summary>
    Force = 0,
    /// <summary>Newton-seconds, applied at once (mass matters).</summary>
    Impulse = 1,
    /// <summary>Metres per second added at once (mass ignored).</summary>
    VelocityChange = 2,
    /// <summary>Metres per second squared, acting over this physics step (mass ignored).</summary>
    Acceleration = 5,
}
