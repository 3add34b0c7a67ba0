using System.Numerics;

namespace Motoca.Engine;

/// <summary>
/// Moves a kinematic body to where game code put it (its transform, or a MovePosition / MoveRotation target) by
/// giving it the velocity that gets it there in one step, so it pushes what it meets. Beyond 5 m it teleports.
/// </summary>
internal sealed class KinematicDrive
{
    internal const float TeleportDistance = 5f;
    private readonly DynamicBody body;
    private readonly Rigidbody rb;
    private bool driven, toTarget;
    private Vector3 goalCentre;
    private Quaternion goalRotation;

    public KinematicDrive(DynamicBody body, Rigidbody rb)
    {
        this.body = body;
        this.rb = rb;
    }

    public void Drive(bool transformMoved, float dt)
    {
        var jitter = body.jitter;
        var (targetPos, targetRot) = rb.TakeMoves();
        toTarget = targetPos.HasValue || targetRot.HasValue;
        if (!toTarget && transformMoved)
        {
            targetPos = rb.transform.position;
            targetRot = rb.transform.rotation;
        }
        body.Stamp = TransformStamp.Of(rb.transform);
        if (targetPos is null && targetRot is null)
        {
            if (driven) jitter.Velocity = jitter.AngularVelocity = default;
            driven = false;
            return;
        }
        var q = jitter.Orientation.ToQ();
        goalRotation = targetRot ?? q;
        var com = body.CentreOfMass;
        var origin = targetPos ?? jitter.Position.ToV() - Vector3.Transform(com, q);
        goalCentre = origin + Vector3.Transform(com, goalRotation);
        var delta = goalCentre - jitter.Position.ToV();
        if (delta.Length() > TeleportDistance)
        {
            jitter.Place(goalCentre, goalRotation);
            jitter.Velocity = jitter.AngularVelocity = default;
        }
        else
        {
            jitter.Velocity = (delta / dt).ToJ();
            jitter.AngularVelocity = TurnRate(q, goalRotation, dt).ToJ();
        }
        driven = true;
    }

    /// <summary>Taken up again after dozing, as if the last step had driven it (or left it where it was).</summary>
    public void Resume(bool moved)
    {
        driven = moved;
        toTarget = false;
    }

    /// <summary>After the step: true when the transform should take the body's pose.</summary>
    public bool Finish()
    {
        var jitter = body.jitter;
        if (driven && toTarget)
        {
            // Land exactly on the target, not wherever the integration left it.
            jitter.Place(goalCentre, goalRotation);
            return true;
        }
        // A kinematic body given a velocity by game code moves by itself.
        return !driven && jitter.IsActive && jitter.Velocity.LengthSquared() + jitter.AngularVelocity.LengthSquared() > 0f;
    }

    internal static Vector3 TurnRate(Quaternion from, Quaternion to, float dt)
    {
        var d = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (d.W < 0) d = -d;
        var sin = MathF.Sqrt(d.X * d.X + d.Y * d.Y + d.Z * d.Z);
        if (sin < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sin, d.W);
        return new Vector3(d.X, d.Y, d.Z) / sin * (angle / dt);
    }
}
