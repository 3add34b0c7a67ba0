namespace Motoca.Engine;

/// <summary>A spring and damper pulling towards a target position (a wheel's suspension).</summary>
public struct JointSpring
{
    /// <summary>Spring rate, N/m.</summary>
    public float spring;

    /// <summary>Damper rate, N·s/m.</summary>
    public float damper;

    /// <summary>Where the suspension rests, 0 = fully extended .. 1 = fully compressed.</summary>
    public float targetPosition;
}
