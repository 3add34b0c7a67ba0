/*
 * Drives a seated rider through RiderRig and checks what its animator, IK goals and limbs do. The
 * rig has BikeControl disabled, so the speed, gear, reverse latch, steering and ground contact a
 * test assigns are not overwritten by the bike's own update. A test sets those values, lets frames
 * run so the rider can react, then reads the result. xUnit creates a new instance for each case,
 * so every case has its own rig and disposes it.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class RiderAnimationTests : IDisposable
{
    private readonly RiderRig r = new();

    public void Dispose() => r.Dispose();

    /// <summary>
    /// The two times lie either side of 0.2 s. Seconds turns them into whole frames at 60 a second:
    /// 0.15 gives 9 frames, still grounded, and 0.25 gives 15, no longer grounded.
    /// </summary>
    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.25f, false)]
    public void GroundedParameter_DropsOnlyAfterTwoTenthsOfASecondInTheAir(float airborne, bool stillGrounded)
    {
        r.bike.speed = 30f;
        r.Frames(2);
        Assert.True(r.animator.GetBool("grounded"));

        r.bike.grounded = false;
        r.Seconds(airborne);

        Assert.Equal(stillGrounded, r.animator.GetBool("grounded"));
    }

    /// <summary>
    /// The second and third rows both have the reverse latch set, but only gear 0 makes "speed"
    /// negative: 5 becomes -5 in gear 0 and stays 5 in gear 1. In the last row the bike barely
    /// moves, so a steer of 0.8 is reported as 0.
    /// </summary>
    [Theory]
    // speed, gear, reverse latch, steer -> "speed", "right"
    [InlineData(30f, 2, false, 0.5f, 30f, 0.5f)]
    [InlineData(5f, 0, true, -0.3f, -5f, -0.3f)]
    [InlineData(5f, 1, true, 0.2f, 5f, 0.2f)]
    [InlineData(0.05f, 1, false, 0.8f, 0.05f, 0f)]
    public void Parameters_FollowSpeedSteeringAndReverse(float speed, int gear, bool backward, float steer, float speedParam, float right)
    {
        (r.bike.speed, r.bike.currentGear, r.bike.Backward, r.bike.steer) = (speed, gear, backward, steer);

        r.Frames(2);

        Assert.Equal(speedParam, r.animator.GetFloat("speed"), 4);
        Assert.Equal(right, r.animator.GetFloat("right"), 4);
    }

    /// <summary>
    /// At 0.5 only the left foot leaves its point. Reversing at 5 leaves just the left hand on the
    /// bike.
    /// </summary>
    [Theory]
    // ikActive, speed, gear, reverse latch -> which goals sit on the bike's points (right hand, left hand, right foot, left foot)
    [InlineData(true, 20f, 2, false, true, true, true, true)]
    [InlineData(true, 0.5f, 1, false, true, true, true, false)]
    [InlineData(true, 5f, 0, true, false, true, false, false)]
    public void IKGoals_PutHandsAndFeetOnTheBike_AsSpeedAndReverseAllow(bool ik, float speed, int gear, bool backward,
        bool rightHand, bool leftHand, bool rightFoot, bool leftFoot)
    {
        r.rider.ikActive = ik;
        (r.bike.speed, r.bike.currentGear, r.bike.Backward) = (speed, gear, backward);

        r.Frames(2);

        var points = r.rider.IKPoints;
        AssertGoal(AvatarIKGoal.RightHand, points.rightHand, rightHand);
        AssertGoal(AvatarIKGoal.LeftHand, points.leftHand, leftHand);
        AssertGoal(AvatarIKGoal.RightFoot, points.rightFoot, rightFoot);
        AssertGoal(AvatarIKGoal.LeftFoot, points.leftFoot, leftFoot);
    }

    [Fact]
    public void WithoutIK_TheRightHandLetsGo()
    {
        (r.bike.speed, r.bike.currentGear, r.bike.Backward) = (20f, 2, false);
        r.Frames(2);
        // IK is cleared only after two riding frames, so the single frame that follows has to
        // bring both weights to zero.
        r.rider.ikActive = false;

        r.Frames();

        Assert.Equal(0f, r.animator.GetIKPositionWeight(AvatarIKGoal.RightHand));
        Assert.Equal(0f, r.animator.GetIKRotationWeight(AvatarIKGoal.RightHand));
    }

    [Fact]
    public void Figure_ReachesTheGrip_AndTheLeftFootGoesDownAtAStandstill()
    {
        (r.bike.speed, r.bike.currentGear, r.bike.Backward) = (20f, 2, false);
        r.Frames(2);
        var hand = r.riderNode.Find("AntebracoDireito");
        // The hand has no node of its own here: its place is taken as 0.31 along the forearm's
        // local Z axis, and the foot's below as 0.44 along the shin's.
        var handEnd = hand.TransformPoint(new Vector3(0f, 0f, 0.31f));
        Assert.True(Vector3.Distance(handEnd, r.rider.IKPoints.rightHand.position) < 0.02f, $"the right hand is off the grip: {handEnd} vs {r.rider.IKPoints.rightHand.position}");

        var shin = r.riderNode.Find("CanelaEsquerda");
        var footOnPeg = shin.TransformPoint(new Vector3(0f, 0f, 0.44f)).Y;
        r.bike.speed = 0f;
        r.Frames(2);
        var footDown = shin.TransformPoint(new Vector3(0f, 0f, 0.44f)).Y;

        Assert.True(footDown < footOnPeg - 0.2f, $"foot {footDown} not put down from {footOnPeg}");
    }

    /// <summary>
    /// The comparison binds before the equality, so this checks that "closer than a millimetre" has
    /// the expected truth value, and a goal expected off its point fails if it sits there. The
    /// weight is checked only for goals on their point.
    /// </summary>
    private void AssertGoal(AvatarIKGoal goal, Transform point, bool onPoint)
    {
        var at = r.animator.GetIKPosition(goal);
        Assert.True(onPoint == Vector3.Distance(at, point.position) < 1e-3f,
            $"{goal} at {at}, point at {point.position}, expected on point: {onPoint}");
        if (onPoint) Assert.Equal(1f, r.animator.GetIKPositionWeight(goal));
    }
}
