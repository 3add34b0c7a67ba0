/*
 * Sums pushes by kind, leaving mass, inertia and step length to be applied once, when
 * DynamicBody.ApplyForces takes the totals.
 */
using System.Numerics;

namespace Motoca.Engine;

/// <summary>Forces, torques and impulses added to a body since its last physics step (world space).</summary>
internal struct ForceAccumulator
{
    /// <summary>
    /// With mass 2 and a 0.02 s step, a force of 10 adds 0.1 m/s over the sub-steps; an impulse of
    /// 10 adds 5 at once.
    /// </summary>
    public Vector3 force, acceleration, impulse, velocityChange;
    public Vector3 torque, angularAcceleration, angularImpulse, angularVelocityChange;

    /// <summary>
    /// Pushes that cancel exactly count as empty, so ApplyForces then skips the wake nudge too.
    /// </summary>
    public readonly bool IsEmpty =>
        force == Vector3.Zero && acceleration == Vector3.Zero && impulse == Vector3.Zero && velocityChange == Vector3.Zero &&
        torque == Vector3.Zero && angularAcceleration == Vector3.Zero && angularImpulse == Vector3.Zero &&
        angularVelocityChange == Vector3.Zero;

    /// <summary>
    /// A mode outside the four cases, such as 3, adds nothing.
    /// </summary>
    public void AddLinear(Vector3 v, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force: force += v; break;
            case ForceMode.Acceleration: acceleration += v; break;
            case ForceMode.Impulse: impulse += v; break;
            case ForceMode.VelocityChange: velocityChange += v; break;
        }
    }

    public void AddAngular(Vector3 v, ForceMode mode)
    {
        switch (mode)
        {
            case ForceMode.Force: torque += v; break;
            case ForceMode.Acceleration: angularAcceleration += v; break;
            case ForceMode.Impulse: angularImpulse += v; break;
            case ForceMode.VelocityChange: angularVelocityChange += v; break;
        }
    }
}
