/*
 * Exercises the bike's gearbox by setting control fields or pressing keys on a rig, stepping it,
 * then reading gear, torque, brake and grip. Gear index 0 serves both reverse and neutral, so the
 * manual tests read it together with NeutralGear, while Backward tells whether the drive is
 * reversed. Most tests switch the rig to touch control and let it settle first, so the fields they
 * set act as the controls. Shifts are separated by a short lock, so the waits between actions
 * decide whether a shift counts.
 */
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class BikeGearboxTests
{
    [Fact]
    public void Automatic_ThrottleFromStandstill_ShiftsFromReverseIndexToFirst_InTheNextStep()
    {
        // Touch control comes before settling, so accelFwd and accelBack drive the bike in the
        // steps that follow instead of the keyboard.
        using var rig = new BikeRig().Touch().Settled();
        Assert.Equal(0, rig.bike.currentGear);

        rig.bike.accelFwd = 1f;
        rig.Steps();

        Assert.Equal(1, rig.bike.currentGear);
        Assert.False(rig.bike.Backward);
    }

    [Fact]
    public void Automatic_PullingBackInFirstAtRest_SelectsReverse_AndDrivesBackwards()
    {
        using var rig = new BikeRig().Touch().Settled();
        rig.bike.accelFwd = 1f;
        rig.Steps();
        rig.bike.accelFwd = 0f;
        rig.Seconds(0.2f); // the shift lock passes
        // With the throttle released, this second lets the little speed gained in one driven step
        // die away, because the test is about pulling back at rest.
        rig.Seconds(1f);

        rig.bike.accelBack = -1f;
        rig.Steps();
        Assert.Equal(0, rig.bike.currentGear);
        // The gear index drops to 0 in the step before; the drive direction and torque are checked
        // only after this second step.
        rig.Steps();

        Assert.True(rig.bike.Backward);
        Assert.Equal(1f, rig.bike.accel); // pulling back is negated by the latch
        Assert.True(rig.back.motorTorque < 0f);
        rig.Seconds(2f);
        Assert.True(ForwardSpeed(rig) < -0.5f, "the bike rolls backwards");
    }

    [Fact]
    public void Reverse_StopsDrivingAtTheBackwardLimit_WithTheLimitBrake()
    {
        using var rig = new BikeRig(o => o.tuning = s => s.automaticGear = false).Touch().Settled();
        rig.bike.NeutralGear = false; // manual reverse
        rig.bike.Backward = true;
        rig.bike.accelBack = -1f;
        // The velocity is set to -70 / 2.7, about 25.9 units per second backwards. The speed field
        // still reads at least 60 below, so it carries no sign and the direction has to come from
        // Backward.
        rig.Push(-70f);
        rig.Steps();

        Assert.True(rig.bike.speed >= 60f);
        Assert.Equal(0f, rig.back.motorTorque);
        Assert.Equal(2000f, rig.back.brakeTorque);
    }

    /// <summary>
    /// The two speeds lie on either side of the forward limit: at 230 drive torque is replaced by
    /// brake torque of 2000, while at 150 the back wheel still pulls with no brake on it.
    /// </summary>
    [Theory]
    [InlineData(230f, true)]
    [InlineData(150f, false)]
    public void ForwardGear_AtTheForwardLimit_DriveStops_AndTheLimitBrakeHolds(float speed, bool limited)
    {
        using var rig = new BikeRig(o => o.tuning = s => s.automaticGear = false).Touch().Settled();
        rig.bike.NeutralGear = false;
        rig.bike.currentGear = 5;
        rig.bike.accelFwd = 1f;
        rig.Steps(10); // wanted rpm builds up
        // The push comes after the rpm has built up and one step before the checks, so the wheel
        // torques are read while the bike is still close to the given speed.
        rig.Push(speed);
        rig.Steps();

        if (limited)
        {
            Assert.Equal(0f, rig.back.motorTorque);
            Assert.Equal(2000f, rig.back.brakeTorque);
        }
        else
        {
            Assert.True(rig.back.motorTorque > 0f);
            Assert.Equal(0f, rig.back.brakeTorque);
        }
    }

    [Theory]
    [InlineData(false, 3000f, 3000f)] // coasting: engine braking on both wheels
    [InlineData(true, 3000f, 8000f)]  // hand brake holds the back wheel; the front keeps what it had
    public void ThrottleReleased_BrakesEveryWheelNotHeldByTheHandBrake(bool handBrake, float front, float back)
    {
        using var rig = new BikeRig().Touch().Settled();
        rig.bike.accelFwd = 1f;
        rig.Seconds(1f);
        rig.bike.accelFwd = 0f;
        // This step without the hand brake puts the coasting brake of 3000 on both wheels. In the
        // next step the hand brake raises only the back wheel to 8000, so the front value asserted
        // in the second case is left from here.
        rig.Steps();
        rig.bike.brake = handBrake;
        rig.Steps();

        Assert.Equal(front, rig.front.brakeTorque);
        Assert.Equal(back, rig.back.brakeTorque);
        Assert.Equal(0f, rig.back.motorTorque);
    }

    [Fact]
    public void HandBrakeWithThrottle_DriftsTheBackWheel_OnePercentOfTheGapPerStep()
    {
        using var rig = new BikeRig().Touch().Settled();
        var before = rig.bike.slipFactor;
        rig.bike.accelFwd = 1f;
        rig.bike.brake = true;
        rig.Steps();

        // The factor moves towards 3 and the grip is its reciprocal. From 0.4, for example, one
        // step gives 0.4 + 2.6 × 0.01 = 0.426 and a stiffness of about 2.35.
        var expected = before + (3f - before) * 0.01f;
        Assert.Equal(expected, rig.bike.slipFactor, 4);
        Assert.Equal(1f / expected, rig.back.forwardFriction.stiffness, 4);
        Assert.Equal(1f / expected, rig.back.sidewaysFriction.stiffness, 4);
        Assert.Equal(1f, rig.front.forwardFriction.stiffness);
        // Six seconds are 300 steps, and 0.99 to the power 300 is about 0.05, so only a twentieth
        // of the gap to 3 remains and the stiffness is close to 1/3.
        rig.Seconds(6f);
        Assert.InRange(rig.back.sidewaysFriction.stiffness, 1f / 3f, 0.4f); // towards stiffness / slipBrake
    }

    [Fact]
    public void SlipFactor_StartsAtZero_SoTheBackWheelGripsHardAtFirst()
    {
        using var rig = new BikeRig().Touch();
        Assert.Equal(0f, rig.bike.slipFactor);
        rig.Steps();

        Assert.True(rig.back.forwardFriction.stiffness > 20f);
        rig.Seconds(8f);
        // A stiffness from 1 to 1.05 means a slip factor between about 0.952 and 1: it has to
        // climb close to 1 from below without passing it.
        Assert.InRange(rig.back.forwardFriction.stiffness, 1f, 1.05f);
    }

    /// <summary>
    /// Press itself takes two frames, so the key-down frames lie framesBetween + 2 apart: 3 gives 5
    /// frames or 0.083 s, inside the lock, and 12 gives 14 frames or 0.233 s, past it.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]  // manual: neutral → first; a second press inside the lock is ignored
    [InlineData(12, 1)] // after the 0.1 s lock the second press counts
    public void ManualKeys_PageUp_FollowsShiftUp_WithTheShiftLock(int framesBetween, int extraGears)
    {
        using var rig = new BikeRig(o => o.tuning = s => s.automaticGear = false);
        rig.Steps();
        rig.FramesOnly();
        Assert.True(rig.bike.NeutralGear);

        Press(rig, KeyCode.PageUp);
        Assert.Equal((1, false), (rig.bike.currentGear, rig.bike.NeutralGear));
        rig.Frames(framesBetween);
        Press(rig, KeyCode.PageUp);

        Assert.Equal(1 + extraGears, rig.bike.currentGear);
        Assert.True(rig.bike.bikeSounds.switchGear.isPlaying);
    }

    [Fact]
    public void AutomaticGearbox_IgnoresThePageKeys()
    {
        using var rig = new BikeRig();
        rig.Steps();
        rig.FramesOnly();
        Press(rig, KeyCode.PageUp);

        Assert.Equal(0, rig.bike.currentGear);
    }

    [Fact]
    public void ManualGearbox_RunsReverse_Neutral_First_Second_AndStopsAtTheEnds()
    {
        // Three ratios give indices 0 to 2, so the top of the box is reached in two shifts from
        // neutral.
        using var rig = new BikeRig(o => o.tuning = s => { s.automaticGear = false; s.gears = new[] { -10f, 9f, 6f }; });
        rig.Steps();
        var b = rig.bike;
        (int, bool) State() => (b.currentGear, b.NeutralGear);
        // Six steps, 0.12 s, outlast the 0.1 s lock, so each call to Up is free to shift.
        void Up() { b.ShiftUp(); rig.Seconds(0.12f); }
        // One step is enough here: the two calls at the end go from second to first to neutral
        // only 0.02 s apart, and both must count.
        void Down() { b.ShiftDown(); rig.Seconds(0.02f); }

        Down();
        Assert.Equal((0, false), State()); // reverse
        Down();
        Assert.Equal((0, false), State()); // nothing below reverse
        Up();
        Assert.Equal((0, true), State());  // neutral
        Up();
        Up();
        Up();
        Assert.Equal((2, false), State()); // the last index is the top
        Down();
        Down();
        Assert.Equal((0, true), State());
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for the next, so that a following call is seen
    /// as a new press.
    /// </summary>
    private static void Press(BikeRig rig, KeyCode key)
    {
        rig.input.Hold(key);
        rig.Frames();
        rig.input.Release(key);
        rig.Frames();
    }

    /// <summary>
    /// Projects the velocity on the bike's forward axis, which gives a signed speed; the bike's own
    /// speed field cannot show that it rolls backwards.
    /// </summary>
    private static float ForwardSpeed(BikeRig rig) =>
        System.Numerics.Vector3.Dot(rig.body.velocity, rig.bike.transform.forward);
}
