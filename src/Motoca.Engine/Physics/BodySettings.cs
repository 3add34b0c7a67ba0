/*
 * Carries a rigid-body component's kinematic flag, gravity, drag and position constraints over to
 * its Jitter2 body, replacing the damping and allowed axes on each call.
 */
using Jitter2.Dynamics;

namespace Motoca.Engine;

/// <summary>Puts a rigid-body component's settings on its Jitter2 body.</summary>
internal static class BodySettings
{
    public static void Apply(Rigidbody rb, RigidBody jitter, float dt)
    {
        var motion = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (jitter.MotionType != motion) jitter.MotionType = motion;
        jitter.AffectedByGravity = rb.useGravity;
        // Per-second drag becomes Jitter2's per-step factor: v / (1 + drag dt) each step.
        jitter.Damping = (DampingFactor(rb.drag, dt), DampingFactor(rb.angularDrag, dt));
        jitter.AllowedMotion = AllowedMotion(rb.constraints);
    }

    /// <summary>
    /// Share of speed lost in one step: drag 2 at dt 0.5 gives 1 - 1/2 = 0.5. Zero or negative drag
    /// gives no damping.
    /// </summary>
    private static float DampingFactor(float perSecond, float dt) =>
        perSecond <= 0f ? 0f : 1f - 1f / (1f + perSecond * dt);

    /// <summary>
    /// Starts with all axes and clears the frozen ones, so freezing X and Z leaves linear motion
    /// along Y only.
    /// </summary>
    private static MotionAxes AllowedMotion(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        return axes;
    }
}
