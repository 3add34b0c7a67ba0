namespace Motoca.Engine;

/// <summary>A wheel's simulation state between physics steps.</summary>
internal struct WheelState
{
    public bool grounded;
    public WheelHit hit;
    /// <summary>Suspension compression, 0 (extended) .. travel.</summary>
    public float compression;
    /// <summary>Spin, rad/s.</summary>
    public float spin;
    /// <summary>Accumulated roll for the wheel's pose, degrees in 0..360.</summary>
    public float rollDegrees;
    public float sprungMass;
}
