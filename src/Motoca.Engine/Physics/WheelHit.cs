using System.Numerics;

namespace Motoca.Engine;

/// <summary>Where and how a wheel touches the ground, from the last physics step.</summary>
public struct WheelHit
{
    public Vector3 point;
    public Vector3 normal;

    /// <summary>The suspension's load on the ground, newtons.</summary>
    public float force;

    /// <summary>The tyre's rolling direction on the ground (steer included).</summary>
    public Vector3 forwardDir;

    /// <summary>The tyre's sideways direction on the ground (to its right).</summary>
    public Vector3 sidewaysDir;

    /// <summary>(spin speed - ground speed) / ground speed along forwardDir; positive when the wheel spins faster.</summary>
    public float forwardSlip;

    /// <summary>Sideways speed over forward speed; positive when sliding to the right.</summary>
    public float sidewaysSlip;

    public Collider collider;
}
