/*
 * Checks the state the bike has after it is built and after it has come to rest, before anyone
 * rides it. The rig passes tuning through its template options and offers a hook that changes the
 * bike before it wakes, when the wheel meshes can still influence where the colliders go. Some
 * values are ready right after building, while others need at least one step.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class BikeSetupTests
{
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Gearbox_StartsInReverseIndex_NeutralOnlyWhenManual(bool automatic, bool neutral)
    {
        // No step is run: the starting gear and the neutral flag must already be right when the
        // rig has been built.
        using var rig = new BikeRig(o => o.tuning = s => s.automaticGear = automatic);

        Assert.Equal(0, rig.bike.currentGear);
        Assert.Equal(neutral, rig.bike.NeutralGear);
    }

    [Fact]
    public void WheelColliders_AreNamedAfterTheWheels_OnTheCentreLine_WithTheTuning()
    {
        // The mesh has to be moved in this hook, because the colliders are already there once the
        // rig's constructor returns.
        using var rig = new BikeRig(beforeWake: b =>
        {
            // A wheel mesh off the centre line still gets its collider on it.
            var front = b.bikeWheels.wheels.wheelFront;
            front.localPosition += new Vector3(0.25f, 0f, 0f);
        });
        var root = rig.bike.transform;

        var frontNode = root.Find("WheelFrontWheelCollider");
        var backNode = root.Find("WheelBackWheelCollider");
        Assert.Same(rig.front, frontNode.GetComponent<WheelCollider>());
        Assert.Same(rig.back, backNode.GetComponent<WheelCollider>());
        // The mesh sits 0.25 to the side, yet the collider's X is 0; only the position along the
        // bike is taken from the mesh.
        Assert.Equal(0f, frontNode.localPosition.X, 5);
        Assert.Equal(rig.bike.bikeWheels.wheels.wheelFront.position.Z, frontNode.position.Z, 4);
        // Index 0 is the front wheel and 1 the back one, so the back wheel drives and the front
        // steers up to 30 degrees.
        Assert.True(rig.bike.wheelStates[1].drive);
        Assert.False(rig.bike.wheelStates[0].drive);
        Assert.Equal(30f, rig.bike.wheelStates[0].maxSteer);
        Assert.Equal(0f, rig.bike.wheelStates[1].maxSteer);

        foreach (var w in new[] { rig.front, rig.back })
        {
            Assert.Equal(0.2f, w.suspensionDistance);
            Assert.Equal(35000f, w.suspensionSpring.spring);
            Assert.Equal(4000f, w.suspensionSpring.damper);
            Assert.Equal(0.3f, w.radius);
            Assert.Equal(1000f, w.mass);
            Assert.Equal((0.4f, 0.8f, 0.5f, 1f), (w.forwardFriction.extremumSlip, w.forwardFriction.asymptoteSlip,
                w.forwardFriction.asymptoteValue, w.forwardFriction.stiffness));
            Assert.Equal((0.2f, 0.5f, 0.75f, 1f), (w.sidewaysFriction.extremumSlip, w.sidewaysFriction.asymptoteSlip,
                w.sidewaysFriction.asymptoteValue, w.sidewaysFriction.stiffness));
        }
    }

    [Fact]
    public void Start_FindsTheExitButtonByItsTag()
    {
        using var rig = new BikeRig();
        // The exit button is looked up by Start, so one step has to pass before the field is read.
        rig.Steps();

        Assert.Same(GameObject.FindWithTag(Tags.Sair), rig.bike.Sair);
    }

    [Fact]
    public void Bike_SettlesOnItsSuspension_Upright()
    {
        using var rig = new BikeRig();
        rig.Seconds(2f);

        Assert.True(rig.bike.grounded);
        Assert.InRange(rig.bike.speed, 0f, 0.5f);
        Assert.InRange(rig.bike.transform.position.Y, BikeModel.OriginHeight - 0.1f, BikeModel.OriginHeight + 0.1f);
        // DeltaAngle turns a tilt of 359.5 degrees into -0.5, so a small lean to either side
        // passes.
        Assert.InRange(Mathf.DeltaAngle(0f, rig.bike.transform.eulerAngles.Z), -1f, 1f);
        Assert.DoesNotContain(Log.Lines, l => l.Contains("Exception"));
    }
}
