/*
 * Runs the bike's physics step, turning input into wheel torque, steering angle and engine sound.
 * Speed and body state come first, then input, gear choice and the reverse latch, which settle the
 * accel that the rest of the step uses. A first pass over the wheels gathers their rpm, from which
 * DriveTorque works out the engine's revs and one torque; a second pass hands that to the wheels.
 * The revs, wanted rpm, pitch and motor torque all build on their values from the step before.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

public partial class BikeControl
{
    private static readonly Vector3 CrashCentre = Vector3.Zero;

    /// <summary>One physics step: input, gearbox, wheels, engine, torque and steering, engine sounds.</summary>
    internal void PhysicsStep(float dt)
    {
        // A length, so never negative: direction has to be read from the gear and the Backward
        // flag.
        speed = body.velocity.Length() * 2.7f;
        SetUpBody();
        ReadInput();
        // Must run before ReverseLatch: that may turn a backward pull into a positive accel, which
        // the gearbox would take as a wish to leave reverse.
        if (bikeSetting.automaticGear) AutomaticGearbox();
        ReverseLatch();
        // Moves a tenth of the way to accel * 5500 each step: full throttle from rest gives 550,
        // then 1045, and so on towards 5500.
        wantedRPM = accel * 5500f * 0.1f + wantedRPM * 0.9f;
        var rpmSum = 0f;
        var driveWheels = 0;
        for (var i = 0; i < wheelStates.Length; i++) WheelPass(i, dt, ref rpmSum, ref driveWheels);
        var torque = DriveTorque(rpmSum, driveWheels);
        for (var i = 0; i < wheelStates.Length; i++) ApplyTorqueAndSteering(wheelStates[i], torque);
        MixEngineSound();
    }

    private void SetUpBody()
    {
        // While riding, physics may not roll the body, as KeepUpright sets the roll itself; a
        // crash frees it to tumble.
        if (crash) SetBody(RigidbodyConstraints.None, CrashCentre);
        else SetBody(RigidbodyConstraints.FreezeRotationZ, bikeSetting.shiftCentre);
    }

    /// <summary>Writes only what changed: each write makes the physics layer recompute the body's mass.</summary>
    private void SetBody(RigidbodyConstraints constraints, Vector3 centre)
    {
        if (body.constraints != constraints) body.constraints = constraints;
        if (body.centerOfMass != centre) body.centerOfMass = centre;
    }

    private void SetAngularDrag(float drag)
    {
        if (body.angularDrag != drag) body.angularDrag = drag;
    }

    private void ReadInput()
    {
        // A bike nobody controls has its inputs zeroed at each step, so nothing is left over from
        // the last ride.
        if (!activeControl)
        {
            accel = 0f;
            steer = 0f;
            shift = false;
            brake = false;
        }
        else if (controlMode == ControlMode.touch)
        {
            accel = accelFwd != 0f ? accelFwd : accelBack;
            // Steering moves by a fixed amount per step, so going from centre to full lock takes
            // 15 steps here.
            steer = GameMath.MoveTowards(steer, steerAmount, 0.07f);
        }
        else if (controlMode == ControlMode.simple)
        {
            accel = 0f;
            shift = false;
            brake = false;
            if (crash)
            {
                steer = 0f;
                return;
            }
            steer = GameMath.MoveTowards(steer, Input.GetAxis("Horizontal"), 0.1f);
            accel = Input.GetAxis("Vertical");
            brake = Input.GetButton("Jump");
            shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        }
    }

    /// <summary>Below 1 the reverse latch arms; in reverse gear, pulling back then drives backwards.</summary>
    private void ReverseLatch()
    {
        if (speed < 1f) Backward = true;
        if (currentGear != 0) Backward = false;
        // The sign is flipped because reverse torque takes its direction from the gear ratio;
        // accel is read anew before the next step, so the flip does not add up.
        if (currentGear == 0 && Backward && speed < bikeSetting.gears[0] * -10f) accel = -accel;
    }

    internal float DriveTorque(float rpmSum, int driveWheels)
    {
        // With no drive wheel the sum is used as it is, which avoids dividing by zero.
        var average = driveWheels > 1 ? rpmSum / driveWheels : rpmSum;
        var ratio = bikeSetting.gears[currentGear];
        // The revs close 5% of the gap each step: at 1000 rpm, with a wheel average of 500 and a
        // ratio of 4, they become 950 + 100 = 1050.
        motorRPM = MathF.Min(0.95f * motorRPM + 0.05f * MathF.Abs(average * ratio), 5500f);
        var index = Math.Clamp((int)(motorRPM / rpmPerTableStep), 0, efficiencyTable.Length - 1);
        return ratio * curTorque * efficiencyTable[index];
    }

    private void ApplyTorqueAndSteering(WheelComponent w, float torque)
    {
        var collider = w.wheelCollider;
        if (w.drive) collider.motorTorque = MotorTorqueFor(collider, torque);
        // Steering narrows with speed: if maxSteerAngle is 30, the front wheel turns up to 30
        // degrees at speeds up to 30, but only 10 at 90. The setting must be at least 1, or
        // Math.Clamp throws.
        var falloff = Math.Clamp(speed / bikeSetting.maxSteerAngle, 1f, bikeSetting.maxSteerAngle);
        collider.steerAngle = steer * (w.maxSteer / falloff);
    }

    internal float MotorTorqueFor(WheelCollider collider, float torque)
    {
        // A wheel already turning faster than the throttle asks for gets no drive, which is how a
        // light throttle holds a lower speed.
        if (MathF.Abs(collider.rpm) > MathF.Abs(wantedRPM)) return 0f;
        if (brake || accel == 0f || NeutralGear) return 0f;
        var belowLimit = (speed < bikeSetting.LimitForwardSpeed && currentGear > 0) ||
                         (speed < bikeSetting.LimitBackwardSpeed && currentGear == 0);
        // Torque builds up over steps: a steady 10 gives 10, 19, 27.1 and nears 100. Any return of
        // 0 starts the build-up again.
        if (belowLimit) return torque + 0.9f * collider.motorTorque;
        // Reached only with the throttle applied at or above the gear's speed limit; coasting has
        // already returned.
        collider.brakeTorque = 2000f;
        return 0f;
    }

    internal void MixEngineSound()
    {
        var s = bikeSetting;
        // The pitch is 1.2 at idleRPM and 2.2 at shiftUpRPM, which must be the higher of the two.
        enginePitch = Math.Clamp((motorRPM - s.idleRPM) / (s.shiftUpRPM - s.idleRPM) + 1.2f, 1f, 10f);
        shiftSoundDelay = GameMath.MoveTowards(shiftSoundDelay, 0f, 0.1f);
        var sounds = bikeSounds;
        if (enginePitch == 1f || currentGear == 0)
        {
            Ease(sounds.IdleEngine, 1f, 0.1f);
            Ease(sounds.LowEngine, 0.5f, 0.1f);
            Ease(sounds.HighEngine, 0f, 0.1f);
            return;
        }
        // The idle sound fades as the pitch rises; from 1.8 upwards the target is zero or less and
        // Ease holds the volume at 0.
        Ease(sounds.IdleEngine, 1.8f - enginePitch, 0.1f);
        var revving = (enginePitch > lastEnginePitch || accel > 0f) && shiftSoundDelay == 0f;
        Ease(sounds.LowEngine, revving ? 0f : 1f, 0.2f);
        Ease(sounds.HighEngine, revving ? 1f : 0f, 0.2f);
        sounds.HighEngine.pitch = enginePitch;
        sounds.LowEngine.pitch = enginePitch;
        // Stored after the comparison above, so that the next step can tell whether the pitch is
        // rising.
        lastEnginePitch = enginePitch;
    }

    /// <summary>Moves a source's volume part of the way to a target; a volume stays inside 0..1.</summary>
    private static void Ease(AudioSource source, float target, float factor) =>
        source.volume = GameMath.Clamp01(source.volume + (target - source.volume) * factor);
}
