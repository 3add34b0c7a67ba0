/*
 * Tests the bike's boost and its behaviour in the air and on the ground by writing state straight
 * into a BikeRig, running physics steps and reading the results back. The boost tests start from
 * Manual, which settles the bike and puts it in a chosen gear; the last two build their own rig.
 * Boost and down force are applied once per wheel, so the expected values carry a factor of two
 * for each step.
 */
using System.Numerics;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

public class BikeBoostAndAirTests
{
    [Theory]
    [InlineData(40f, 3, true, true)]
    [InlineData(15f, 3, true, false)]  // speed must be above 15
    [InlineData(40f, 0, true, false)]  // not in reverse
    [InlineData(40f, 3, false, false)] // not while spent
    public void Boost_NeedsSpeedAForwardGearAndAReadyReserve(float speed, int gear, bool ready, bool boosts)
    {
        using var rig = Manual(gear);
        rig.bike.accelFwd = 1f;
        rig.bike.shift = true;
        rig.Push(speed);
        if (!ready)
        {
            // Both fields are set because readiness is kept apart from the amount: a spent reserve
            // that has begun to refill stays locked until it passes 20.
            rig.bike.powerShift = 0f;
            rig.bike.boostReady = false;
        }
        rig.Steps();

        Assert.Equal(boosts, rig.bike.wheelieActive);
        Assert.Equal(boosts ? 150f : 120f, rig.bike.curTorque);
        Assert.Equal(boosts, rig.bike.bikeSounds.nitro.isPlaying);
    }

    [Fact]
    public void Boost_DrainsBy_dtOver990_PerWheelPass_AndRefillsBy5dt()
    {
        using var rig = Manual(3);
        rig.bike.powerShift = 50f;
        rig.bike.shift = true;
        rig.Push(40f);
        rig.Steps();
        Assert.Equal(50f - 2f * BikeRig.Step / 990f, rig.bike.powerShift, 5);

        rig.bike.shift = false;
        rig.Steps(10);
        Assert.Equal(50f - 2f * BikeRig.Step / 990f + 10 * 2f * 5f * BikeRig.Step, rig.bike.powerShift, 3);
        Assert.False(rig.bike.wheelieActive);
    }

    [Fact]
    public void Boost_Spent_IsReadyAgainOnlyAbove20()
    {
        using var rig = Manual(3);
        rig.bike.powerShift = 0f;
        rig.bike.shift = true;
        rig.Push(40f);
        rig.Steps();
        Assert.False(rig.bike.boostReady);
        Assert.Equal(120f, rig.bike.curTorque);

        rig.bike.shift = false;
        rig.Seconds(1.9f); // 10 units a second
        // Refilling from 0 gives about 19 after 1.9 s and 21 after 2.1 s, one reading on each side
        // of the threshold.
        Assert.False(rig.bike.boostReady);
        rig.Seconds(0.2f);
        Assert.True(rig.bike.boostReady);
    }

    [Fact]
    public void Boost_FlameRatesEaseTowards50_AndBack()
    {
        using var rig = Manual(3);
        rig.bike.shift = true;
        rig.Push(40f);
        rig.Steps();
        // Each pass closes a fifth of the gap: 0 to 10, then 10 to 18.
        var once = 0f + (50f - 0f) * 0.2f;
        var twice = once + (50f - once) * 0.2f; // applied in both wheel passes
        Assert.Equal(twice, rig.bike.bikeParticles.shiftParticle1.rateOverTime, 3);
        Assert.Equal(twice, rig.bike.bikeParticles.shiftParticle2.rateOverTime, 3);

        rig.bike.shift = false;
        rig.Steps(40);
        Assert.True(rig.bike.bikeParticles.shiftParticle1.rateOverTime < 0.01f);
    }

    [Fact]
    public void InTheAir_EachWheelPassPullsDown10000_AndTheCentreOfMassRises()
    {
        using var rig = new BikeRig().Touch();
        rig.bike.transform.position = new Vector3(0f, 50f, 0f);
        rig.Steps(3);
        // Taken after three steps and compared with the speed ten steps later, so the figure is
        // the mean acceleration in flight and owes nothing to the start.
        var v0 = rig.body.velocity.Y;
        rig.Steps(10);
        var a = (rig.body.velocity.Y - v0) / (10 * BikeRig.Step);

        var expected = -9.81f - 2f * 10000f / rig.body.mass;
        Assert.Equal(expected, a, 0);
        Assert.False(rig.bike.grounded);
        Assert.Equal(new Vector3(0f, 0.2f, 0f), rig.body.centerOfMass);
        Assert.Equal(1f, rig.body.angularDrag);
        var rest = rig.bike.wheelStates[1].axleRestPosition.Y;
        Assert.Equal(rest - 0.2f, rig.bike.bikeWheels.wheels.AxleBack.localPosition.Y, 4);
    }

    [Fact]
    public void OnTheGround_AngularDragIs10_AndTheAxleFollowsTheSuspension()
    {
        using var rig = new BikeRig().Touch().Settled();

        Assert.Equal(10f, rig.body.angularDrag);
        Assert.Equal(rig.bike.bikeSetting.shiftCentre, rig.body.centerOfMass);
        Assert.Equal(RigidbodyConstraints.FreezeRotationZ, rig.body.constraints);
        var w = rig.bike.wheelStates[1];
        rig.back.GetGroundHit(out var hit);
        // Height of the wheel centre over the contact point, measured along the bike's own up
        // axis, less the radius; zero means the tyre just touches.
        var wheelBottom = Vector3.Dot(w.wheelNode.position - hit.point, rig.bike.transform.up) - rig.back.radius;
        Assert.InRange(wheelBottom, -0.01f, 0.01f); // the wheel mesh stands on the ground
    }

    /// <summary>
    /// The automatic gearbox is turned off so the gear stays as set, and the gear is chosen only
    /// after settling. The caller owns the rig and must dispose it.
    /// </summary>
    private static BikeRig Manual(int gear)
    {
        var rig = new BikeRig(o => o.tuning = s => s.automaticGear = false).Touch().Settled();
        rig.bike.NeutralGear = false;
        rig.bike.currentGear = gear;
        return rig;
    }
}
