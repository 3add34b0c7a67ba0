/*
 * Exercises rigid bodies through the scene helper: falling and sleeping, forces and torques, mass
 * properties, rotation locks, kinematic moves, copying and deactivation. A test sets up its
 * bodies, runs a number of 0.02 s steps, then reads the result from the body or its transform.
 * Requests such as AddForce or MoveRotation take effect in the step that follows, so a Run stands
 * between asking and checking. Tests that compare exact speeds or spins switch gravity off and
 * place the body at y = 5, clear of the ground.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Engine.Tests.Physics;

public class RigidbodyTests : IDisposable
{
    private readonly PhysicsScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void FallingBox_ComesToRestOnTheGround_AndFallsAsleep()
    {
        var box = scene.DynamicBox("Box", new Vector3(0, 3, 0), Vector3.One);
        // Free fall for 0.5 s covers about 1.2 m, from 3 down to roughly 1.8, well under the 2.5
        // limit.
        scene.Run(0.5f);
        Assert.True(box.transform.position.Y < 2.5f, "it falls under gravity");

        Assert.True(scene.RunUntil(box.IsSleeping, 6f), "it falls asleep once at rest");
        // A unit box at rest has its centre at 0.5; the range leaves room for slight sinking or a
        // small gap at the contact.
        Assert.InRange(box.transform.position.Y, 0.45f, 0.52f);
        Assert.True(box.velocity.Length() < 0.05f);
    }

    [Fact]
    public void SleepingBox_WakesWhenPushed()
    {
        var box = scene.DynamicBox("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        Assert.True(scene.RunUntil(box.IsSleeping, 6f));
        // On the default mass of 1 kg this asks for a speed change of 300 m/s, so passing 1 m
        // within half a second needs only that the body wakes.
        box.AddForce(new Vector3(300, 0, 0), ForceMode.Impulse);
        scene.Run(0.5f);
        Assert.True(box.transform.position.X > 1f, $"moved to {box.transform.position}");
    }

    [Fact]
    public void Nudge_WakesTheBody_AtWhateverMomentOfFallingAsleepItComes()
    {
        // Boxes resting on the ground, each nudged upwards at a different step around the moment it falls asleep.
        var boxes = Enumerable.Range(0, 40).Select(i => scene.DynamicBox($"B{i}", new Vector3(i * 2f, 0.5f, 0), Vector3.One)).ToArray();
        // Heights at the moment of the nudge, so the rise is measured from where each box really
        // rested and not from an assumed 0.5.
        var nudgedAt = new float[boxes.Length];
        for (var step = 0; step < 120; step++)
        {
            // One box is nudged per step: box 0 before step 30, box 39 before step 69. That sweeps
            // the nudge across 0.6 s to 1.4 s of settling time.
            var i = step - 30;
            if (i >= 0 && i < boxes.Length)
            {
                boxes[i].velocity = new Vector3(0, 5, 0);
                nudgedAt[i] = boxes[i].transform.position.Y;
            }
            scene.Run(PhysicsScene.Step);
            // A box is judged after 11 steps, its nudge step and ten more. At 5 m/s against
            // gravity it should have risen about 0.86 m in 0.22 s, above the 0.5 m asked for. The
            // last check falls at step 79, inside the 120 steps of the loop.
            if (i >= 10 && i - 10 < boxes.Length)
                Assert.True(boxes[i - 10].transform.position.Y > nudgedAt[i - 10] + 0.5f, $"box {i - 10} did not leave the ground");
        }
    }

    [Theory]
    [InlineData(ForceMode.Force, 10f, 0.02f)]         // 10 N on 10 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 1f, 0.02f)]   // 1 m/s² for one step
    [InlineData(ForceMode.Impulse, 10f, 1f)]          // 10 N·s on 10 kg
    [InlineData(ForceMode.VelocityChange, 1f, 1f)]
    public void AddForce_ActsInTheNextStepOnly(ForceMode mode, float amount, float expectedSpeed)
    {
        // Without gravity and drag the applied push is the only thing that can change the speed.
        scene.World.gravity = Vector3.Zero;
        var box = scene.DynamicBox("Box", new Vector3(0, 5, 0), Vector3.One, mass: 10f);
        box.drag = 0f;
        box.AddForce(new Vector3(amount, 0, 0), mode);
        scene.Run(PhysicsScene.Step);
        Assert.Equal(expectedSpeed, box.velocity.X, 3);
        // Five more steps with no new call: a force that was kept instead of cleared would go on
        // raising the speed.
        scene.Run(5 * PhysicsScene.Step);
        Assert.Equal(expectedSpeed, box.velocity.X, 3);
    }

    [Fact]
    public void CentreOfMass_SetBelowTheBody_LetsATiltedBodyRightItself()
    {
        // A tall box on a ball pivot point: with the centre of mass low it swings back upright, with it high it topples.
        Rigidbody Make(string name, float x, float comY)
        {
            // The half height is 1 m, so at 20 degrees the lowest edge starts about 0.19 m above
            // the ground and the box drops onto it.
            var rb = scene.DynamicBox(name, new Vector3(x, 1.2f, 0), new Vector3(0.4f, 2f, 0.4f), mass: 5f);
            rb.transform.rotation = Quat.Euler(0, 0, 20);
            rb.centerOfMass = new Vector3(0, comY, 0);
            rb.angularDrag = 1f;
            return rb;
        }
        // Low has its centre of mass on the bottom face, which pulls it back upright. High has it
        // 1.8 m above that face; at 20 degrees it lies 1.8 sin 20 - 0.2 cos 20, about 0.43 m,
        // beyond the supporting edge, so it topples.
        var low = Make("Low", -3f, -1f);
        var high = Make("High", 3f, 0.8f);
        scene.Run(3f);
        Assert.True(Vec.Angle(low.transform.up, Vec.up) < 5f, $"low tilt {Vec.Angle(low.transform.up, Vec.up)}");
        Assert.True(Vec.Angle(high.transform.up, Vec.up) > 60f, $"high tilt {Vec.Angle(high.transform.up, Vec.up)}");
    }

    // The world inertia is kept for the orientation it was worked out at; a new mass at the same orientation must not
    // be met with the old one.
    [Fact]
    public void AngularImpulse_AfterTheMassChanged_TurnsByTheNewInertia()
    {
        scene.World.gravity = Vector3.Zero;
        var box = scene.DynamicBox("Box", new Vector3(0, 5, 0), new Vector3(1, 2, 3));
        box.angularDrag = 0f;
        box.AddTorque(new Vector3(0, 1, 0), ForceMode.Impulse);
        scene.Run(PhysicsScene.Step);
        var light = box.angularVelocity.Y;

        // Spin and orientation go back to the values of the first kick, leaving the mass as the
        // only difference between the two.
        box.angularVelocity = Vector3.Zero;
        box.rotation = Quaternion.Identity;
        box.mass = 2f;
        box.AddTorque(new Vector3(0, 1, 0), ForceMode.Impulse);
        scene.Run(PhysicsScene.Step);

        // Guards the next check: if neither kick turned the box, 0 would equal 0 / 2 and the test
        // would pass for nothing.
        Assert.True(light > 0.1f, $"the first kick did not turn it: {light}");
        Assert.Equal(light / 2f, box.angularVelocity.Y, 3);
    }

    [Fact]
    public void FrozenRotationZ_IsAboutTheBodysOwnAxis_WhateverItsHeading()
    {
        scene.World.gravity = Vector3.Zero;
        var rb = scene.DynamicBox("Bike", new Vector3(0, 5, 0), new Vector3(0.5f, 1f, 2f), mass: 100f);
        // Turned by 90 degrees, the body's own Z axis lies along world X, so a lock applied about
        // world Z would not hold the roll.
        rb.transform.rotation = Quat.Euler(0, 90, 0);
        rb.constraints = RigidbodyConstraints.FreezeRotationZ;
        // A push sideways high on the body would roll it; the lock takes the roll out, the yaw from the offset stays.
        rb.AddForceAtPosition(rb.transform.right * 500f,
            rb.transform.position + rb.transform.up * 0.5f + rb.transform.forward * 0.8f, ForceMode.Impulse);
        scene.Run(0.3f);
        // Angular velocity is in world axes; the inverse rotation brings it into the body's axes,
        // where Z is roll and Y is yaw.
        var local = Vector3.Transform(rb.angularVelocity, Quaternion.Inverse(rb.rotation));
        Assert.True(MathF.Abs(local.Z) < 1e-4f, $"roll rate {local.Z}");
        Assert.True(MathF.Abs(local.Y) > 0.1f, "it still turns about its up axis");
        Assert.True(MathF.Abs(Vector3.Dot(rb.transform.right, Vec.up)) < 1e-3f, "right stays level: no roll");
    }

    [Fact]
    public void MoveRotation_IsWhatTheNextReadSees_SoTurnsInOneFrameAddUp_AndSettingTheRotationDropsIt()
    {
        var box = scene.DynamicBox("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        scene.Run(PhysicsScene.Step);

        // Two behaviours turning the body in one frame: the second builds on the first.
        box.MoveRotation(Quat.Euler(0f, 90f, 0f));
        // Reading the rotation must give the pending 90 degrees, so 90 combined with 0 stays 90.
        // If it gave the present pose, this call would replace the request with 0 and lose the
        // first turn.
        box.MoveRotation(box.rotation * Quat.Euler(0f, 0f, 0f));
        scene.Run(PhysicsScene.Step);
        Assert.True(Quat.Angle(Quat.Euler(0f, 90f, 0f), box.transform.rotation) < 1f, $"turned to {box.transform.eulerAngles}");

        // A turn asked for and then overridden by setting the rotation outright does not come back a step later.
        box.MoveRotation(Quat.Euler(0f, 30f, 0f));
        // The outright 180 must discard the pending 30, otherwise the next step would turn the box
        // to 30.
        box.rotation = Quat.Euler(0f, 180f, 0f);
        scene.Run(PhysicsScene.Step);
        Assert.True(Quat.Angle(Quat.Euler(0f, 180f, 0f), box.transform.rotation) < 1f, $"turned to {box.transform.eulerAngles}");
    }

    [Fact]
    public void KinematicBody_MovedWithMovePosition_PushesADynamicBody()
    {
        var pusher = scene.DynamicBox("Pusher", new Vector3(-2, 0.5f, 0), Vector3.One);
        pusher.isKinematic = true;
        var box = scene.DynamicBox("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        for (var i = 0; i < 50; i++)
        {
            // Fifty moves of 0.05 m take the pusher from -2 to 0.5, at 2.5 m/s. The 1 m gap
            // between the faces closes after about 20 steps, and from then on the box is pushed
            // ahead.
            pusher.MovePosition(pusher.position + new Vector3(0.05f, 0, 0));
            scene.Run(PhysicsScene.Step);
        }
        Assert.Equal(0.5f, pusher.transform.position.X, 2);
        Assert.True(box.transform.position.X > 0.9f, $"box at {box.transform.position}");
    }

    [Fact]
    public void Copy_KeepsTheBodysAndCollidersSettings()
    {
        var rb = scene.DynamicBox("Crate", new Vector3(0, 4, 0), new Vector3(2, 1, 1), mass: 42f);
        rb.drag = 0.5f;
        rb.constraints = RigidbodyConstraints.FreezeRotation;
        rb.centerOfMass = new Vector3(0, -0.3f, 0);
        rb.GetComponent<BoxCollider>().isTrigger = true;
        var copy = GameObject.Instantiate(rb.gameObject, new Vector3(5, 4, 0), Quaternion.Identity);
        var crb = copy.GetComponent<Rigidbody>();
        var box = copy.GetComponent<BoxCollider>();
        Assert.Equal(42f, crb.mass);
        Assert.Equal(0.5f, crb.drag);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, crb.constraints);
        Assert.Equal(new Vector3(0, -0.3f, 0), crb.centerOfMass);
        Assert.Equal(new Vector3(2, 1, 1), box.size);
        Assert.True(box.isTrigger);
        // Original and copy make two; the static ground is not counted as a body.
        Assert.Equal(2, scene.World.bodyCount);
    }

    [Fact]
    public void DeactivatedBody_LeavesTheWorld_AndComesBackWhereItsTransformIs()
    {
        var box = scene.DynamicBox("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        scene.Run(0.1f);
        box.gameObject.SetActive(false);
        Assert.Equal(0, scene.World.bodyCount);
        // Moved while out of the world, so on return the body must start from the transform. The
        // fall from 3 to 0.5 takes about 0.7 s, leaving the rest of the 1.5 s to settle.
        box.transform.position = new Vector3(10, 3, 0);
        box.gameObject.SetActive(true);
        scene.Run(1.5f);
        Assert.Equal(10f, box.transform.position.X, 2);
        Assert.InRange(box.transform.position.Y, 0.45f, 0.52f);
    }
}
