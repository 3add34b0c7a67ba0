using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Motoca.Engine;

/// <summary>
/// Makes sure a body nudged by game code (velocity set, force added) wakes. Jitter2 may put a body to sleep at the
/// start of a step on a timer that ran out before the nudge, dropping the new velocity; then the nudge is given
/// again, and the body wakes one step later.
/// </summary>
internal sealed class WakeGuard
{
    private readonly RigidBody jitter;
    private bool nudged;
    private JVector velocity, spin;

    public WakeGuard(RigidBody jitter) => this.jitter = jitter;

    public void Nudge()
    {
        nudged = true;
        jitter.SetActivationState(true);
    }

    /// <summary>Remembers the velocities the nudge gave, just before Jitter2 steps.</summary>
    public void BeforeStep()
    {
        if (!nudged) return;
        jitter.SetActivationState(true);
        velocity = jitter.Velocity;
        spin = jitter.AngularVelocity;
    }

    public void AfterStep()
    {
        if (!nudged) return;
        if (jitter.IsActive)
        {
            nudged = false;
            return;
        }
        jitter.Velocity = velocity;
        jitter.AngularVelocity = spin;
        jitter.SetActivationState(true);
    }
}
