/*
 * Tests wheel colliders by driving a complete two-wheeled body over flat ground, since suspension,
 * grip and wheel speed show only under load. Tests that need a moving bike start from Rolling,
 * which settles it, drives it to 10 m/s and cuts the motor. Others place the bike at rest, in the
 * air or partly below the ground and let it settle. Wheel readings such as ground hits and rpm are
 * checked after steps have run. The friction curve is also tested on its own, without a scene.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Physics;

public class WheelColliderTests : IDisposable
{
    /// <summary>
    /// The ground reaches 1000 m each way. On the default size it would end at 100 m, just where
    /// one of the sliding test's bikes starts.
    /// </summary>
    private readonly PhysicsScene scene = new(2000f);

    public void Dispose() => scene.Dispose();

    /// <summary>A two-wheeler at rest, then driven straight up to about 10 m/s.</summary>
    private TwoWheeler Rolling(float x = 0f)
    {
        var bike = TwoWheeler.Build(new Vector3(x, 0, 0));
        // The suspension gets a second to settle first, so the drive starts with both wheels
        // loaded.
        scene.Run(1f);
        bike.Drive(1500f);
        Assert.True(scene.RunUntil(() => bike.ForwardSpeed > 10f, 8f), $"reached only {bike.ForwardSpeed} m/s");
        // Cutting the torque hands back a coasting bike; no step runs after this, so wheel
        // readings are still those of the last driven step.
        bike.Drive(0f);
        return bike;
    }

    [Fact]
    public void TwoWheeler_SettlesOnItsSuspensionAtTheTargetPosition()
    {
        var bike = TwoWheeler.Build(Vector3.Zero);
        scene.Run(3f);
        Assert.True(bike.Front.isGrounded && bike.Back.isGrounded);
        Assert.Equal(TwoWheeler.RideHeight, bike.Root.transform.position.Y, 2);
        Assert.True(bike.Body.velocity.Length() < 0.01f, $"still moving at {bike.Body.velocity}");
        // The wheels sit 0.7 m ahead of and behind the centre of mass, so each carries half: 500
        // kg, or 500 x 9.81 = 4905 N.
        Assert.Equal(TwoWheeler.BodyMass / 2f, bike.Front.sprungMass, 1);
        Assert.True(bike.Back.GetGroundHit(out var hit));
        Assert.Equal(TwoWheeler.BodyMass / 2f * 9.81f, hit.force, 0);
        Assert.Same(scene.Ground.GetComponent<BoxCollider>(), hit.collider);
        // The wheel's centre hangs half way down its 0.2 m travel: 0.1 m below its node.
        bike.Back.GetWorldPose(out var centre, out _);
        // The node rides at 0.4, which puts the wheel centre at 0.3, exactly one radius above the
        // ground.
        Assert.Equal(bike.Back.transform.position.Y - 0.1f, centre.Y, 2);
    }

    [Fact]
    public void TwoWheeler_AcceleratesUnderMotorTorque_AndKeepsItsLine()
    {
        var bike = Rolling();
        Assert.InRange(bike.Heading, -0.5f, 0.5f);
        Assert.InRange(bike.Root.transform.position.X, -0.05f, 0.05f);
        Assert.InRange(bike.Root.transform.position.Y, TwoWheeler.RideHeight - 0.04f, TwoWheeler.RideHeight + 0.02f);
        Assert.True(bike.Back.GetGroundHit(out var hit) && hit.forwardSlip > 0f, "the driven wheel pulls with positive slip");
    }

    [Fact]
    public void TwoWheeler_BrakesToAStop_WithoutRollingBack()
    {
        var bike = Rolling();
        var start = bike.Root.transform.position.Z;
        bike.Drive(0f, TwoWheeler.BrakeTorque);
        var lowest = float.MaxValue;
        // 150 steps are 3 s. The lowest signed speed is kept for the whole time because a brief
        // roll backwards would be gone by the final reading.
        for (var i = 0; i < 150; i++)
        {
            scene.Run(PhysicsScene.Step);
            lowest = MathF.Min(lowest, bike.ForwardSpeed);
        }
        Assert.True(bike.Body.velocity.Length() < 0.05f, $"still moving at {bike.Body.velocity}");
        Assert.True(lowest > -0.1f, $"rolled back at {lowest} m/s");
        // From about 10 m/s, stopping in 5 to 20 m means a mean deceleration between 10 and 2.5
        // m/s².
        Assert.InRange(bike.Root.transform.position.Z - start, 5f, 20f);
        // Exactly zero: the braked wheel must be locked, not merely turning slowly.
        Assert.Equal(0f, bike.Back.rpm);
    }

    [Theory]
    [InlineData(15f)]
    [InlineData(-15f)]
    public void TwoWheeler_TurnsTowardsTheSteerAngle_StayingUprightAndGrounded(float steer)
    {
        var bike = Rolling();
        bike.Drive(300f, 0f, steer);
        scene.Run(1.5f);
        // Rolling leaves the bike heading close to 0, so its heading now is the angle turned;
        // positive is to the right, as with the steer angle.
        var turned = bike.Heading;
        Assert.True(MathF.Sign(turned) == MathF.Sign(steer) && MathF.Abs(turned) > 20f, $"heading {turned} after steering {steer}");
        Assert.True(Vec.Angle(bike.Root.transform.up, Vec.up) < 3f, "roll is frozen");
        Assert.True(bike.Front.isGrounded && bike.Back.isGrounded);
    }

    [Fact]
    public void PitchedTwoWheeler_RollingFastOnFlatGround_KeepsItsRideHeight()
    {
        // Moving along flat ground does not work the suspension, however the body is pitched: the damper must
        // not read the forward speed through the tilted wheel axis (that lifted fast bikes off their front wheel).
        var bike = TwoWheeler.Build(Vector3.Zero);
        // At 3 degrees, 35 m/s has a part of about 1.8 m/s along the tilted wheel axis. Fed to a
        // damper of 4000 that would be some 7300 N, more than the 4905 N a wheel carries at rest.
        bike.Root.transform.rotation = Quat.Euler(-3f, 0f, 0f);
        // Freezing the whole rotation holds the pitch, which the suspension would otherwise level
        // out.
        bike.Body.constraints = RigidbodyConstraints.FreezeRotation;
        scene.Run(1f);
        bike.Body.velocity = new Vector3(0f, 0f, 35f);
        var highest = 0f;
        for (var i = 0; i < 50; i++)
        {
            scene.Run(PhysicsScene.Step);
            highest = MathF.Max(highest, bike.Root.transform.position.Y);
            Assert.True(bike.Front.isGrounded && bike.Back.isGrounded, $"a wheel left the ground at step {i}");
        }
        Assert.InRange(highest, TwoWheeler.RideHeight - 0.05f, TwoWheeler.RideHeight + 0.03f);
    }

    [Fact]
    public void TwoWheelerSetUprightWithItsWheelsInTheGround_LiftsItselfOut()
    {
        // As after a crash: the body lay low and is turned upright where it is. Its frame rests on the ground and
        // the wheels' nodes, lower than the frame's bottom, are under the surface.
        var bike = TwoWheeler.Build(new Vector3(0f, -0.6f, 0f));
        // The root starts at 0.4 - 0.6 = -0.2, and the wheel nodes with it. The frame's bottom is
        // at -0.2 + 0.45 - 0.25 = 0, just touching the surface.
        Assert.True(bike.Back.transform.position.Y < 0f);
        var highest = float.MinValue;
        for (var i = 0; i < 100; i++)
        {
            scene.Run(PhysicsScene.Step);
            highest = MathF.Max(highest, bike.Root.transform.position.Y);
        }

        Assert.True(bike.Front.isGrounded && bike.Back.isGrounded);
        Assert.Equal(TwoWheeler.RideHeight, bike.Root.transform.position.Y, 1);
        Assert.True(highest < TwoWheeler.RideHeight + 0.4f, $"jumped to {highest}"); // a hop out, no launch
    }

    [Fact]
    public void TwoWheeler_SlidesWhenTheBackWheelLosesGrip()
    {
        // Sets the back wheel's sideways grip, steers a coasting bike by 20 degrees for half a
        // second and returns the size of the slip, whichever way the wheel slides.
        float BackSlipInTurn(TwoWheeler bike, float stiffness)
        {
            var side = bike.Back.sidewaysFriction;
            side.stiffness = stiffness;
            bike.Back.sidewaysFriction = side;
            bike.Drive(0f, 0f, 20f);
            scene.Run(0.5f);
            bike.Back.GetGroundHit(out var hit);
            return MathF.Abs(hit.sidewaysSlip);
        }
        var gripping = BackSlipInTurn(Rolling(0f), 1f);
        var sliding = BackSlipInTurn(Rolling(100f), 0.2f);
        Assert.True(gripping < 0.1f, $"gripping slip {gripping}");
        Assert.True(sliding > 0.25f, $"sliding slip {sliding}");
    }

    [Fact]
    public void FreeRollingWheel_TurnsAtGroundSpeedOverItsCircumference()
    {
        var bike = Rolling();
        // A second without torque lets the slip from driving die away, so the wheels turn with the
        // ground.
        scene.Run(1f);
        var speed = bike.ForwardSpeed;
        // Metres per second over the circumference gives turns per second, times 60 for rpm: 10
        // m/s on a 0.3 m radius is about 318 rpm.
        var expected = speed / (2f * MathF.PI * bike.Back.radius) * 60f;
        Assert.InRange(bike.Back.rpm, expected * 0.95f, expected * 1.05f);
        Assert.InRange(bike.Front.rpm, expected * 0.95f, expected * 1.05f);
    }

    [Fact]
    public void LiftedWheel_HangsAtFullTravel_AndSpinsUpUnderMotorTorque()
    {
        var bike = TwoWheeler.Build(Vector3.Zero);
        // The body is kinematic while it is lifted to 3 m. With gravity off it then stays up
        // there, so the wheels find no ground.
        bike.Body.isKinematic = true;
        bike.Root.transform.position = new Vector3(0, 3, 0);
        bike.Body.isKinematic = false;
        bike.Body.useGravity = false;
        bike.Drive(500f);
        scene.Run(0.5f);
        Assert.False(bike.Back.isGrounded);
        Assert.False(bike.Back.GetGroundHit(out _));
        Assert.True(bike.Back.rpm > 10f);
        bike.Back.GetWorldPose(out var centre, out _);
        // With no load the wheel drops the whole 0.2 m of travel, against 0.1 m when settled.
        Assert.Equal(bike.Back.transform.position.Y - 0.2f, centre.Y, 3);
    }

    [Fact]
    public void CopiedTwoWheeler_KeepsItsWheelSettings_AndSettlesToo()
    {
        var bike = TwoWheeler.Build(Vector3.Zero);
        var copy = GameObject.Instantiate(bike.Root, new Vector3(10, TwoWheeler.RideHeight, 0), Quaternion.Identity);
        // Index 1 is the back wheel, as the front one is added first.
        var wheel = copy.GetComponentsInChildren<WheelCollider>()[1];
        Assert.Equal(0.3f, wheel.radius);
        Assert.Equal(1000f, wheel.mass);
        Assert.Equal(0.2f, wheel.suspensionDistance);
        Assert.Equal(4000f, wheel.suspensionSpring.damper);
        Assert.Equal(0.75f, wheel.sidewaysFriction.asymptoteValue);
        Assert.Equal(RigidbodyConstraints.FreezeRotationZ, copy.GetComponent<Rigidbody>().constraints);
        scene.Run(3f);
        Assert.Equal(TwoWheeler.RideHeight, copy.transform.position.Y, 2);
    }

    /// <summary>
    /// Slip 0.4 is the peak and 0.8 the start of the flat part. Halfway up, at 0.2, the grip is
    /// 0.75 and not 0.5, so the rise is curved. Negative slip grips like positive slip of the same
    /// size.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.4f, 1f)]
    [InlineData(0.6f, 0.75f)]
    [InlineData(0.8f, 0.5f)]
    [InlineData(3f, 0.5f)]
    [InlineData(-0.4f, 1f)]
    public void FrictionCurve_RisesToTheExtremum_FallsToTheAsymptote_ThenStaysFlat(float slip, float grip)
    {
        Assert.Equal(grip, WheelFrictionCurve.Forward.Evaluate(slip), 3);
    }
}
