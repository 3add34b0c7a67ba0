/*
 * Follows the rider's crash from the forward hit through lying on the ground to sitting up again.
 * A test places a solid with WallAhead, writes the bike's speed and runs frames; the crash shows
 * in the bike's crash flag, the rider's seat, the ragdoll bodies and the animator. Tests that look
 * past the hit destroy the wall first, because a wall still ahead starts the rest time again.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class BikeCrashTests : IDisposable
{
    private readonly RiderRig r = new();

    public void Dispose() => r.Dispose();

    /// <summary>
    /// Speed must exceed 50, so 50 itself does no harm; the reach ends somewhere between 0.95,
    /// which hits, and 1.1, which does not.
    /// </summary>
    [Theory]
    [InlineData(50f, 0.5f, false)]
    [InlineData(51f, 0.5f, true)]
    [InlineData(51f, 0.95f, true)]
    [InlineData(51f, 1.1f, false)]
    [InlineData(120f, 0.3f, true)]
    public void WallAhead_ThrowsTheRiderOff_OnlyAboveSpeed50AndWithinOneUnit(float speed, float distance, bool crashes)
    {
        r.WallAhead(distance);
        r.bike.speed = speed;

        r.Frames();

        Assert.Equal(crashes, r.bike.crash);
        Assert.Equal(!crashes, r.RiderSeated);
        Assert.Equal(crashes, r.RagdollBodies.All(b => !b.isKinematic));
        Assert.Equal(crashes, !r.animator.enabled);
    }

    [Theory]
    [InlineData("bike")]
    [InlineData("rider")]
    [InlineData("trigger")]
    public void OwnPartsAndTriggerVolumes_NeverCrash(string what)
    {
        // For the trigger case the parent is null, so only its trigger flag can spare the bike;
        // the other two are solid and are spared by the parent they hang under.
        var parent = what switch { "bike" => r.bike.transform, "rider" => r.riderNode, _ => null };
        r.WallAhead(0.4f, parent, trigger: what == "trigger");
        r.bike.speed = 90f;

        r.Frames(3);

        Assert.False(r.bike.crash);
        Assert.True(r.RiderSeated);
    }

    [Fact]
    public void ThrownOffRider_IsNotHitByTheBike_WhileLyingAhead()
    {
        var wall = r.WallAhead(0.5f);
        r.bike.speed = 60f;
        r.Frames();
        GameObject.DestroyImmediate(wall);
        var torso = r.riderNode.Find("Tronco");
        torso.position = r.eventPoint.position + r.eventPoint.forward * 0.5f;
        // A hit would set this back to the full rest time, so a smaller value after the next frame
        // proves the torso was ignored.
        var rest = r.rider.restTimeLeft;

        r.Frames();

        Assert.True(r.rider.restTimeLeft < rest, "the rest time started again on the rider's own body");
    }

    // While seated the ragdoll is carried by the bike; thrown off, every part flies on at the speed it had.
    [Fact]
    public void CrashAfterRiding_ThrowsEveryRagdollPart_WithTheVelocityOfTheMovingRider()
    {
        r.rig.Push(60f);
        r.bike.speed = 60f;
        var torso = r.riderNode.Find("Tronco");
        r.Frames(30);
        var from = torso.position;
        r.Frames(6);
        // Six frames at 60 a second are 0.1 s, so this is the velocity the torso really moved at,
        // not one read from its body.
        var riding = (torso.position - from) / 0.1f;
        Assert.True(riding.Length() > 15f, $"the rider did not ride: {riding}");

        var wall = r.WallAhead(0.5f);
        r.Frames();
        Assert.True(r.bike.crash);
        GameObject.DestroyImmediate(wall);
        // Copied before the physics step, so a launch at the wrong speed can be told from speed
        // lost in the step.
        var thrown = r.RagdollBodies.Select(b => (b.name, b.velocity)).ToArray();
        r.rig.Steps();

        foreach (var (name, velocity) in thrown)
            Assert.True(Vector3.Distance(velocity, riding) < 0.1f * riding.Length(), $"{name} thrown at {velocity}, rode at {riding}");
        foreach (var body in r.RagdollBodies)
        {
            Assert.False(body.isKinematic);
            Assert.True(Vector3.Distance(body.velocity, riding) < 0.15f * riding.Length(), $"{body.name} flies at {body.velocity}");
        }
    }

    [Fact]
    public void Crash_PlaysTheSoundOnce_AndRestartsTheRestTimeOnNewHits()
    {
        r.WallAhead(0.5f);
        r.bike.speed = 60f;
        var sound = r.rider.crashSound;

        r.Frames(10);

        Assert.Equal(1, sound.playCount);
        // The wall stays ahead for all ten frames, so the rest time is refilled and still reads
        // full, while the sound does not play again.
        Assert.Equal(RiderFigureBuilder.RestTime, r.rider.restTimeLeft, 3);
    }

    [Fact]
    public void Rider_LiesForTheRestTime_ThenSitsBackInTheRestPose()
    {
        var seat = r.riderNode.localPosition;
        var wall = r.WallAhead(0.5f);
        r.bike.speed = 60f;
        r.Frames();
        GameObject.DestroyImmediate(wall);
        r.bike.speed = 0f;

        r.Seconds(RiderFigureBuilder.RestTime - 0.1f);
        Assert.True(r.bike.crash);
        Assert.Null(r.riderNode.parent);

        r.Seconds(0.15f);
        Assert.False(r.bike.crash);
        Assert.True(r.RiderSeated);
        Assert.Equal(seat, r.riderNode.localPosition);
        Assert.True(r.RagdollBodies.All(b => b.isKinematic));
        Assert.True(r.riderNode.GetComponentsInChildren<Collider>().All(c => !c.enabled));
        Assert.True(r.animator.enabled);
    }

    [Fact]
    public void Recovery_KeepsTheHeading_ClearsPitchAndRoll_AndPushesTheBikeUp()
    {
        var wall = r.WallAhead(0.5f);
        r.bike.speed = 60f;
        r.Frames();
        GameObject.DestroyImmediate(wall);
        r.bike.speed = 0f;
        var body = r.bike.GetComponent<Rigidbody>();
        body.useGravity = false;
        r.Seconds(RiderFigureBuilder.RestTime - 0.1f);
        r.bike.transform.rotation = Quat.Euler(25f, 70f, 120f);
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        r.Frames();
        var before = r.bike.transform.eulerAngles;

        var rise = 0f;
        // The rest time runs out during these nine frames (0.15 s against about 0.1 s left), so
        // the highest upward speed is kept instead of that of one fixed frame.
        for (var i = 0; i < 9; i++)
        {
            r.Frames();
            rise = MathF.Max(rise, body.velocity.Y);
        }

        Assert.False(r.bike.crash);
        Assert.True(Quat.Angle(Quat.Euler(0f, 70f, 0f), r.bike.transform.rotation) < 2f,
            $"bike turned from {before} to {r.bike.transform.eulerAngles}");
        // 10000 up for one physics step.
        Assert.True(rise > 0.9f * 10000f * 0.02f / body.mass, $"no push up: {rise}");
    }

    [Fact]
    public void NoRestTime_UndoesTheCrashInTheSameFrame()
    {
        r.rider.RestTime = 0f;
        r.WallAhead(0.5f);
        r.bike.speed = 60f;

        r.Frames();

        Assert.False(r.bike.crash);
        Assert.True(r.RiderSeated);
        // The play count proves there was a crash, since flag and seat look untouched after the
        // frame.
        Assert.Equal(1, r.rider.crashSound.playCount);
    }
}
