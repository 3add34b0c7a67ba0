/*
 * Checks what the bike shows and how it moves: labels and lights from its speed, the flip angle,
 * wheelie and lean of the body, and the handlebar. Tests that write speed or angles by hand use
 * FramesOnly, which settles the bike and then leaves only frame updates running, so the next frame
 * reads the written values. Steering, roll and collision are tested with physics steps on a
 * touch-controlled rig. RearLookAt is tested alone in its own GameRuntime.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class BikeFrameTests
{
    /// <summary>
    /// The label rounds halves away from zero (1.5 to 2, 2.5 to 3, -1.5 to -2) and is blank when
    /// the result is 0. The light burns below 1 or while accel is negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "", true, true)]
    [InlineData(0.4f, 0f, "", true, true)]
    [InlineData(1f, 0f, "1", true, false)]   // exactly 1 is not below 1
    [InlineData(1.5f, 0f, "2", true, false)]
    [InlineData(2f, 0f, "2", true, false)]   // exit shown up to 2 inclusive
    [InlineData(2.5f, 0f, "3", false, false)]
    [InlineData(87.3f, -1f, "87", false, true)] // braking lights it at any speed
    [InlineData(-3.2f, 0f, "-3", true, true)]   // rolling backwards
    [InlineData(-1.5f, 0f, "-2", true, true)]
    public void SpeedLabel_ExitButton_BrakeLight_FollowTheSpeed(float speed, float accel, string label, bool exit, bool light)
    {
        using var rig = FramesOnly();
        rig.bike.speed = speed;
        rig.bike.accel = accel;
        rig.Frames();

        Assert.Equal(label, rig.bike.Velocidade.text);
        Assert.Equal(exit, rig.bike.Sair.activeSelf);
        Assert.Equal(light, rig.bike.Luz.Freio.activeSelf);
    }

    [Fact]
    public void ParkedBike_LeavesTheScenesExitButtonToTheRiddenOne()
    {
        using var rig = new BikeRig(o => o.activeControl = false).Settled();
        rig.FramesOnly();
        // At rest a ridden bike would show the button again, so its staying hidden proves the
        // parked one does not touch it.
        rig.bike.Sair.SetActive(false); // the ridden bike, at speed, hid it
        rig.Frames();

        Assert.False(rig.bike.Sair.activeSelf);
        Assert.True(rig.bike.Luz.Freio.activeSelf); // its own brake light still follows its speed
    }

    /// <summary>
    /// Only rolls strictly between 90 and 270 degrees count as lying on the roof; both limits still
    /// give 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(91f, 180f)]
    [InlineData(180f, 180f)]
    [InlineData(269f, 180f)]
    [InlineData(270f, 0f)]
    public void LyingOnItsRoof_FlipAngleIs180(float roll, float flip)
    {
        using var rig = FramesOnly();
        rig.bike.transform.rotation = Quat.Euler(0f, 30f, roll);
        rig.Frames();

        Assert.Equal(flip, rig.bike.flipAngle);
    }

    [Fact]
    public void Wheelie_ClampsBeforeItRises_SoOneFramePassesTheLimit()
    {
        using var rig = FramesOnly();
        rig.bike.speed = 50f;
        rig.bike.wheelieActive = true;
        rig.bike.wheelieAngle = 39.8f;
        // One frame's rise is 30 / 60 / 1 = 0.5. The clamp to 40 comes first: 39.8 goes to 40.3,
        // then 40.3 is cut to 40 and goes to 40.5. On release 40.5 is cut to 40 and falls by 1.3
        // to 38.7.
        var rise = 30f * (1f / 60f) / (50f / 50f);
        rig.Frames();
        Assert.Equal(39.8f + rise, rig.bike.wheelieAngle, 4);
        rig.Frames();
        Assert.Equal(40f + rise, rig.bike.wheelieAngle, 4);

        rig.bike.wheelieActive = false;
        rig.Frames();
        Assert.Equal(40f - 30f * 2f * (1f / 60f) * 1.3f, rig.bike.wheelieAngle, 4);
        AssertRotation(Quat.Euler(-rig.bike.wheelieAngle, 0f, 0f), rig.bike.bikeSetting.MainBody.localRotation);
    }

    [Fact]
    public void Crash_StraightensTheBody_AndCancelsTheWheelie()
    {
        using var rig = FramesOnly();
        rig.bike.wheelieAngle = 30f;
        rig.bike.bikeSetting.MainBody.localRotation = Quat.Euler(-30f, 0f, 20f);
        rig.bike.crash = true;
        rig.Frames();

        Assert.Equal(0f, rig.bike.wheelieAngle);
        AssertRotation(Quaternion.Identity, rig.bike.bikeSetting.MainBody.localRotation);
    }

    [Fact]
    public void Lean_FollowsTheHandlebar_45DegreesAtFullSteerAndSpeed()
    {
        using var rig = FramesOnly();
        rig.bike.speed = 120f;
        rig.bike.steer = 1f;
        // Steer and lean ease towards their targets, so fifty frames are run and the lean is
        // checked as a range that may end just short of -45.
        rig.Frames(50);

        Assert.Equal(-30f, rig.bike.steer2, 1);
        Assert.InRange(rig.bike.leanAngle, -45.01f, -43.5f);
        var z = rig.bike.bikeSetting.MainBody.localEulerAngles.Z;
        // Euler angles read from 0 to 360, so a lean of -45 appears as 315.
        Assert.Equal(360f + rig.bike.leanAngle, z, 1); // leans right into a right turn
    }

    [Fact]
    public void Handlebar_TurnsWithTheFrontWheelsSteerAngle()
    {
        using var rig = new BikeRig().Touch().Settled();
        rig.bike.steerAmount = 1f;
        rig.Seconds(0.5f);

        var angle = rig.front.steerAngle;
        Assert.Equal(30f, angle, 3); // at rest the full steering limit
        Assert.Equal(0f, rig.back.steerAngle);
        // The steering angle is applied on top of the stored base rotation, so a handlebar tilted
        // at rest keeps its tilt.
        AssertRotation(rig.bike.steerBaseRotation * Quat.Euler(0f, angle, 0f), rig.bike.bikeSetting.bikeSteer.localRotation);
    }

    [Fact]
    public void RollCorrection_KeepsTheBodyUpright()
    {
        using var rig = new BikeRig().Touch().Settled();
        rig.bike.transform.rotation = Quat.Euler(0f, 0f, 25f);
        rig.Steps(3);

        // DeltaAngle folds 359.8 into -0.2, so a tiny roll to either side passes.
        Assert.InRange(Mathf.DeltaAngle(0f, rig.bike.transform.eulerAngles.Z), -0.5f, 0.5f);
    }

    [Fact]
    public void Collision_PlaysTheCrashSoundFromTheStart()
    {
        using var rig = new BikeRig().Touch().Settled();
        var crash = rig.bike.bikeSounds.lowCrash;
        Assert.False(crash.isPlaying);
        var wall = rig.runtime.Build(() => MobileGround.Slab(null, "Muro", new Vector3(0f, 0f, 3f), 2f,
            new Vector3(6f, 2f, 0.5f), Color.gray));
        rig.bike.accelFwd = 1f;
        Assert.True(rig.runtime.RunUntil(() => crash.isPlaying, 300, BikeRig.Step));
        Assert.NotNull(wall);
    }

    [Fact]
    public void RearLookAt_TurnsItsNodeAlongTheOffsetFromItsTarget()
    {
        using var runtime = new GameRuntime();
        var look = runtime.Build(() =>
        {
            var parent = new GameObject("pai").transform;
            var target = ModelParts.Node(parent, "alvo", new Vector3(0f, 0f, -1f));
            var node = ModelParts.Node(parent, "braco", new Vector3(0f, 1f, 0f));
            var l = node.gameObject.AddComponent<RearLookAt>();
            l.target = target;
            l.position = new Vector3(1f, -1f, 0f);
            return l;
        });
        runtime.Step(1f / 60f);

        var forward = Vector3.Transform(Vec.forward, look.transform.localRotation);
        // Node minus target is (0, 1, 1); adding the position offset (1, -1, 0) gives (1, 0, 1),
        // which is then normalised.
        var expected = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        Assert.True(Vector3.Distance(expected, forward) < 1e-4f, $"{forward}");
    }

    private static BikeRig FramesOnly()
    {
        var rig = new BikeRig().Settled();
        rig.FramesOnly();
        return rig;
    }

    private static void AssertRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Quat.Angle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");
}
