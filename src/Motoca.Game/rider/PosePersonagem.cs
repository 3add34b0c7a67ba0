/*
 * Each LateUpdate reads the animator's parameters, advances three values kept between frames, then
 * hands one sine and one swing angle to the leg and arm methods. Those also read air and flight,
 * so the fields must be advanced first. The joints get absolute local rotations, so nothing
 * accumulates in the bones.
 */
using Motoca.Engine;

namespace Motoca.Game;

/// <summary>
/// Poses the rider-on-foot figure from its animation parameters: legs and arms swing with the walking speed,
/// the legs tuck up in a jump and the arms spread out while flying.
/// </summary>
public class PosePersonagem : Behaviour
{
    private const float RunSpeed = 5.5f;
    private const float StrideRadiansPerMetre = 3.4f;

    public Animator animator;
    public Transform spine;
    public Transform leftUpLeg, leftLeg, rightUpLeg, rightLeg;
    public Transform leftArm, leftForeArm, rightArm, rightForeArm;

    private float phase;
    private float air;
    private float flight;

    protected override void LateUpdate()
    {
        var speed = animator.GetFloat("Speed");
        var dt = Time.deltaTime;
        // Wrapping at a full turn keeps the phase small without a jump in its sine; at speed 5.5
        // it advances 18.7 radians a second, about three cycles.
        phase = (phase + speed * StrideRadiansPerMetre * dt) % (MathF.PI * 2f);
        // A full change of air takes a sixth of a second and of flight a quarter, so poses blend
        // instead of snapping.
        air = Mathf.MoveTowards(air, !animator.GetBool("Grounded") ? 1f : 0f, dt * 6f);
        flight = Mathf.MoveTowards(flight, animator.GetBool("Fly") ? 1f : 0f, dt * 4f);
        var swing = Mathf.Clamp01(speed / RunSpeed) * 42f * (1f - air);
        var s = MathF.Sin(phase);
        Legs(s, swing);
        Arms(s, swing);
        spine.localRotation = Quat.Euler(Mathf.Clamp01(speed / RunSpeed) * 8f + flight * 25f, 0f, 0f);
    }

    private void Legs(float s, float swing)
    {
        var tuck = air * (1f - flight);
        leftUpLeg.localRotation = Quat.Euler(s * swing - tuck * 40f + flight * 12f, 0f, 0f);
        rightUpLeg.localRotation = Quat.Euler(-s * swing - tuck * 25f + flight * 18f, 0f, 0f);
        // A knee bends only in the half cycle where its thigh's swing term is negative, up to 42 *
        // 1.3 = 54.6 degrees.
        leftLeg.localRotation = Quat.Euler(MathF.Max(0f, -s) * swing * 1.3f + tuck * 70f, 0f, 0f);
        rightLeg.localRotation = Quat.Euler(MathF.Max(0f, s) * swing * 1.3f + tuck * 55f, 0f, 0f);
    }

    private void Arms(float s, float swing)
    {
        // Flight replaces the jump spread: with air at 1, this goes from 35 to 80 as flight rises
        // from 0 to 1.
        var spread = flight * 80f + air * (1f - flight) * 35f;
        leftArm.localRotation = Quat.Euler(-s * swing * 0.8f, 0f, -spread - 6f);
        rightArm.localRotation = Quat.Euler(s * swing * 0.8f, 0f, spread + 6f);
        leftForeArm.localRotation = Quat.Euler(-25f * (1f - flight), 0f, 0f);
        rightForeArm.localRotation = Quat.Euler(-25f * (1f - flight), 0f, 0f);
    }
}
