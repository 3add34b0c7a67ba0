/*
 * Rides the bike through scripted keys and checks the outcome over whole stretches of time, with
 * tolerant ranges in place of exact values. The rig stays in its keyboard mode, since no test
 * calls Touch, and settles on its suspension before any key is held. The log is part of the
 * result: a clean ride leaves no exception in it, and the broken brake light must leave one for
 * each frame.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

/// <summary>The bike with the keyboard, as a player rides it.</summary>
public class BikeRideTests
{
    [Fact]
    public void Keyboard_Accelerates_ShiftsUp_Turns_AndBrakesToAStop()
    {
        using var rig = new BikeRig().Settled();
        rig.input.Hold(KeyCode.W);
        rig.Seconds(5f);
        Assert.True(rig.bike.speed > 15f, $"speed {rig.bike.speed}");
        Assert.True(rig.bike.currentGear >= 2);
        Assert.True(rig.bike.motorRPM > 1000f);

        // The heading is kept before the turn and compared through DeltaAngle, so a turn from 350
        // to 20 degrees counts as 30 and not as -330.
        var heading = rig.bike.transform.eulerAngles.Y;
        rig.input.Hold(KeyCode.D);
        rig.Seconds(1f);
        Assert.InRange(Mathf.DeltaAngle(heading, rig.bike.transform.eulerAngles.Y), 5f, 120f);
        Assert.True(rig.bike.leanAngle < -3f, "leans into the right turn");

        // Throttle and steering must be let go first, or they would still act during the braking
        // run.
        rig.input.ReleaseAll();
        rig.input.Hold(KeyCode.S);
        // 400 steps of 0.02 s give the bike at most 8 seconds to stop.
        Assert.True(rig.runtime.RunUntil(() => rig.bike.speed < 1f, 400, BikeRig.Step), $"speed {rig.bike.speed}");
        Assert.True(rig.bike.Luz.Freio.activeSelf);
        Assert.InRange(Mathf.DeltaAngle(0f, rig.bike.transform.eulerAngles.Z), -1f, 1f);
        Assert.DoesNotContain(Log.Lines, l => l.Contains("Exception"));
    }

    [Fact]
    public void Shift_WithSpeed_LiftsTheFrontWheel()
    {
        using var rig = new BikeRig().Settled();
        rig.input.Hold(KeyCode.W);
        Assert.True(rig.runtime.RunUntil(() => rig.bike.speed > 20f, 1000, BikeRig.Step));
        rig.input.Hold(KeyCode.LeftShift);
        rig.Seconds(1f);

        Assert.True(rig.bike.wheelieActive);
        // The wheelie may pass 40 degrees by the rise of one frame, which shrinks with speed: at
        // 20 it is 30 × 0.02 / 0.4 = 1.5 degrees.
        var oneFrameRise = 30f * BikeRig.Step / (rig.bike.speed / 50f);
        Assert.InRange(rig.bike.wheelieAngle, 20f, 40f + oneFrameRise + 0.01f);
        Assert.True(rig.bike.bikeParticles.shiftParticle1.particleCount > 0);
    }

    [Fact]
    public void NotTheRiddenBike_ReadsNoInput()
    {
        using var rig = new BikeRig(o => o.activeControl = false).Settled();
        rig.input.Hold(KeyCode.W);
        rig.Seconds(1f);

        Assert.Equal(0f, rig.bike.accel);
        Assert.Equal(0, rig.bike.currentGear);
    }

    [Fact]
    public void MissingBrakeLight_StopsThatFrame_AndTheNextFrameStartsAfresh()
    {
        using var rig = new BikeRig().Settled();
        // Without physics steps the speed and steer values set below reach the frame update as
        // they are.
        rig.FramesOnly();
        rig.bike.Luz.Freio = null;
        rig.bike.speed = 1.5f;
        rig.bike.steer = 1f;
        Log.Clear();
        rig.Frames(2);

        // The speed text is written before the brake light is touched, so 1.5 still shows, rounded
        // to 2.
        Assert.Equal("2", rig.bike.Velocidade.text);
        Assert.Equal(0f, rig.bike.steer2); // the frame stopped before the handlebar
        Assert.Equal(2, Log.Lines.Count(l => l.Contains("BikeControl.Update") && l.Contains("NullReferenceException")));
    }
}
