/*
 * Takes one wheel through a physics step and leaves the results in fields the whole bike shares.
 * WheelPass fixes the order: engine speed sample, collider choice, brakes and slip, back wheel
 * grip, boost, roll and ground contact. The slip factor settled by the brakes feeds the grip
 * straight after, and the spin angle held there is the one the roll then turns. Slip, boost,
 * torque and the grounded flag are not kept per wheel, so a later wheel builds on or overwrites
 * what an earlier one left.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game;

public partial class BikeControl
{
    private const int FrontWheel = 0;
    private const int BackWheel = 1;
    private static readonly Vector3 AirCentre = new(0f, 0.2f, 0f);
    private static readonly Vector3 AirForce = new(0f, -10000f, 0f);

    /// <summary>One wheel of the physics step: rpm sample, colliders, brakes and slip, boost, roll and ground.</summary>
    private void WheelPass(int index, float dt, ref float rpmSum, ref int driveWheels)
    {
        var w = wheelStates[index];
        var isBack = index == BackWheel;
        if (w.drive)
        {
            rpmSum += RpmSample(w.wheelCollider);
            driveWheels++;
        }
        SwitchColliders(w);
        BrakesAndSlip(w, isBack);
        // Comes after BrakesAndSlip, so the grip uses the slip factor of this very pass.
        if (isBack) SetBackWheelGrip(w.wheelCollider);
        Boost(dt);
        RollWheel(w, dt);
        FollowGround(index, w, dt);
    }

    /// <summary>
    /// In neutral the throttle alone sets the sample: with idleRPM 700, half throttle gives 2 * 700
    /// * 0.5 = 700. Braking in reverse or first gear also reads the throttle, at half that scale,
    /// instead of the braked wheel.
    /// </summary>
    private float RpmSample(WheelCollider collider)
    {
        if (NeutralGear) return 2f * bikeSetting.idleRPM * accel;
        if (brake && currentGear <= 1) return accel * bikeSetting.idleRPM;
        return collider.rpm;
    }

    /// <summary>While crashed the bike tumbles on its wheels' solid colliders instead of the suspension.</summary>
    private void SwitchColliders(WheelComponent w)
    {
        var solid = w.solid;
        // Looked up once and kept on the wheel. The wheel node must carry a Collider, as the
        // wheels from BikeModel do.
        if (solid == null) solid = w.solid = w.wheelNode.GetComponent<Collider>();
        w.wheelCollider.enabled = !crash;
        solid.enabled = crash;
    }

    private void BrakesAndSlip(WheelComponent w, bool isBack)
    {
        var collider = w.wheelCollider;
        if (accel < 0f || (brake && isBack && accel == 0f))
        {
            // Slip eases back to 1 by a fixed share of the gap per call, not scaled by dt: 0.2
            // percent while moving, 2 percent near standstill.
            slipFactor += (1f - slipFactor) * (speed > 1f ? 0.002f : 0.02f);
            HoldWheel(w);
        }
        else if (brake && isBack && accel > 0f)
        {
            // Throttle against the hand brake: the back wheel loses grip and drifts.
            slipFactor = GameMath.Lerp(slipFactor, bikeSetting.slipBrake, accel * 0.01f);
            HoldWheel(w);
        }
        else if (brake && !isBack)
        {
            // The front wheel keeps the brake torque it had.
        }
        else
        {
            // A closed throttle still drags the wheel, though less than the default brakePower of
            // 8000; an open one frees it.
            collider.brakeTorque = accel == 0f ? 3000f : 0f;
            slipFactor += (1f - slipFactor) * 0.02f;
            // One field serves both wheels, so it keeps the angle of whichever wheel last rolled
            // free.
            heldWheelSpin = w.spinAngle;
        }
    }

    private void HoldWheel(WheelComponent w)
    {
        wantedRPM = 0f;
        w.wheelCollider.brakeTorque = bikeSetting.brakePower;
        w.spinAngle = heldWheelSpin;
    }

    private void SetBackWheelGrip(WheelCollider collider)
    {
        // Slip 1 leaves the tuned stiffness as it is; slip 3 cuts a stiffness of 1 to about 0.33.
        // slipFactor must not be zero here.
        var grip = bikeSetting.stiffness / slipFactor;
        var forward = collider.forwardFriction;
        forward.stiffness = grip;
        collider.forwardFriction = forward;
        var sideways = collider.sidewaysFriction;
        sideways.stiffness = grip;
        collider.sidewaysFriction = sideways;
    }

    /// <summary>Runs once per wheel, so its rates apply twice per step on two wheels.</summary>
    private void Boost(float dt)
    {
        var nitro = bikeSounds.nitro;
        if (shift && currentGear >= 1 && speed > 15f && boostReady)
        {
            wheelieActive = true;
            // An empty store locks the boost until the recharge below passes 20, so holding the
            // key cannot make it flicker around zero.
            if (powerShift == 0f) boostReady = false;
            powerShift = GameMath.MoveTowards(powerShift, 0f, dt / 990f);
            nitro.volume = GameMath.Lerp(nitro.volume, 1f, dt * 10f);
            if (!nitro.isPlaying) nitro.Play();
            curTorque = powerShift > 0f ? bikeSetting.shiftPower : bikeSetting.bikePower;
            SetFlames(powerShift > 0f ? 50f : 0f, dt);
            return;
        }
        wheelieActive = false;
        if (powerShift > 20f) boostReady = true;
        nitro.volume = GameMath.MoveTowards(nitro.volume, 0f, 2f * dt);
        if (nitro.volume == 0f) nitro.Stop();
        powerShift = GameMath.MoveTowards(powerShift, 100f, 5f * dt);
        curTorque = bikeSetting.bikePower;
        SetFlames(0f, dt);
    }

    private void SetFlames(float rate, float dt)
    {
        var p = bikeParticles;
        p.shiftParticle1.rateOverTime = GameMath.Lerp(p.shiftParticle1.rateOverTime, rate, dt * 10f);
        p.shiftParticle2.rateOverTime = GameMath.Lerp(p.shiftParticle2.rateOverTime, rate, dt * 10f);
    }

    private static void RollWheel(WheelComponent w, float dt)
    {
        // One rpm is 6 degrees per second, so 100 rpm over 0.02 s turns the wheel 12 degrees.
        w.spinAngle = GameMath.Repeat360(w.spinAngle + dt * w.wheelCollider.rpm * 360f / 60f);
        w.wheelNode.localRotation = Quat.Euler(w.spinAngle, 0f, 0f);
    }

    /// <summary>Suspension visual, angular drag, grounded flag, and the pull down while both wheels are in the air.</summary>
    private void FollowGround(int index, WheelComponent w, float dt)
    {
        var axle = w.axleNode.localPosition;
        var travel = bikeWheels.setting.Distance;
        var rest = w.axleRestPosition.Y;
        var hasHit = w.wheelCollider.GetGroundHit(out var hit);
        float height;
        if (hasHit && (index == BackWheel || wheelieAngle == 0f))
        {
            if (bikeParticles.brakeParticleTemplate != null) WheelEffects(index, w, hit, dt);
            // Gap between tyre and ground along the bike's up axis. A hub 0.40 above the hit with
            // radius 0.35 lowers the axle by 0.05, as far as the travel around its rest height
            // allows.
            var d = Vector3.Dot(w.wheelNode.position - hit.point, transform.up) - w.wheelCollider.radius;
            height = Math.Clamp(axle.Y - d, rest - travel, rest + travel);
            SetAngularDrag(crash ? 0f : 10f);
            grounded = true;
        }
        else
        {
            // A front wheel that touches during a wheelie also lands here. Each pass overwrites
            // the flag, so it tells of the wheel handled last.
            grounded = false;
            var effects = wheelParticles[index];
            if (effects != null) EmitterOf(index, effects).enableEmission = false;
            height = rest - travel;
            if (!AnyWheelTouches())
            {
                if (body.centerOfMass != AirCentre) body.centerOfMass = AirCentre;
                SetAngularDrag(1f);
                // Added in each wheel's pass, so two airborne wheels pull with twice this force.
                body.AddForce(AirForce);
            }
        }
        w.axleNode.localPosition = new Vector3(axle.X, height, axle.Z);
    }

    private bool AnyWheelTouches()
    {
        foreach (var w in wheelStates)
            if (w.wheelCollider.GetGroundHit(out _)) return true;
        return false;
    }
}
