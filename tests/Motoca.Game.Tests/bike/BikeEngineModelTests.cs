using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

/// <summary>The engine model behind the drive torque and the engine sound mix, step by step.</summary>
public class BikeEngineModelTests
{
    // Gears: reverse -10, first 9, second 6; torque 100.
    private static BikeRig Rig() =>
        new(o => o.tuning = s => { s.automaticGear = true; s.gears = new[] { -10f, 9f, 6f }; });

    [Theory]
    // wheel rpm sum, drive wheels, gear, rpm before → rpm after (5 % of the new reading), torque = ratio × 100 × table
    [InlineData(2000f, 1, 1, 0f, 900f)]          // one wheel: 0.05 × 2000 × 9
    [InlineData(2000f, 2, 1, 0f, 450f)]          // two wheels are averaged
    [InlineData(-2000f, 1, 2, 1000f, 1550f)]     // the reading counts by size: 0.95 × 1000 + 0.05 × 12000
    [InlineData(1e6f, 1, 1, 5400f, 5500f)]       // never above 5500
    public void DriveTorque_SmoothsTheRpmFromTheWheelsThroughTheGear_AndReadsTheEfficiencyTable(
        float rpmSum, int wheels, int gear, float before, float after)
    {
        using var rig = Rig();
        var b = rig.bike;
        b.currentGear = gear;
        b.motorRPM = before;
        b.curTorque = 100f;
        var torque = b.DriveTorque(rpmSum, wheels);
        Assert.Equal(after, b.motorRPM, 2);
        var index = Math.Min((int)(after / 250f), b.efficiencyTable.Length - 1);
        Assert.Equal(b.bikeSetting.gears[gear] * 100f * b.efficiencyTable[index], torque, 3);
    }

    [Theory]
    [InlineData(1e6f, 1f)]      // far below the wanted rpm: torque plus 90 % of what the wheel had
    [InlineData(0.001f, 0f)]    // the wheel turns faster than wanted: no drive
    public void MotorTorque_IsCutAboveTheWantedRpm(float wanted, float driven)
    {
        using var rig = Rig();
        var b = rig.bike;
        rig.Settled();
        rig.input.Hold(KeyCode.W);
        rig.Seconds(1f);
        rig.input.Release(KeyCode.W);
        Assert.True(MathF.Abs(rig.back.rpm) > 1f);
        b.wantedRPM = wanted;
        b.accel = 1f;
        b.brake = false;
        b.currentGear = 1;
        b.speed = 1f;
        rig.back.motorTorque = 10f;
        var torque = b.MotorTorqueFor(rig.back, 50f);
        Assert.Equal(driven * (50f + 0.9f * 10f), torque, 3);
    }

    [Fact]
    public void AutomaticDownShift_NeverGoesBelowReverse_AfterTheGearboxWasSwitchedInNeutral()
    {
        using var rig = new BikeRig(o => o.tuning = s => { s.automaticGear = false; s.gears = new[] { -10f, 9f, 6f }; });
        rig.Steps();
        var b = rig.bike;
        b.currentGear = 0;
        b.NeutralGear = true;
        b.bikeSetting.automaticGear = true;
        b.ShiftDown();
        Assert.Equal(0, b.currentGear);
        rig.Seconds(0.5f); // and the bike steps on with a gear that exists
        Assert.InRange(b.currentGear, 0, b.bikeSetting.gears.Length - 1);
    }

    [Fact]
    public void EngineSound_IdlesInReverse_AndKeepsEveryVolumeInsideZeroToOne_AtHighRevs()
    {
        using var rig = Rig();
        rig.Steps();
        var b = rig.bike;
        var s = b.bikeSounds;
        b.currentGear = 0;
        b.motorRPM = b.bikeSetting.idleRPM;
        for (var i = 0; i < 100; i++) b.MixEngineSound();
        Assert.Equal((1f, 0.5f, 0f), (MathF.Round(s.IdleEngine.volume, 3), MathF.Round(s.LowEngine.volume, 3), MathF.Round(s.HighEngine.volume, 3)));

        // High revs in a forward gear: the idle target 1.8 - pitch goes below zero, the volume stops at zero.
        b.currentGear = 2;
        b.motorRPM = b.bikeSetting.shiftUpRPM * 3f;
        b.accel = 1f;
        for (var i = 0; i < 200; i++)
        {
            b.MixEngineSound();
            Assert.InRange(s.IdleEngine.volume, 0f, 1f);
            Assert.InRange(s.HighEngine.volume, 0f, 1f);
        }
        Assert.True(b.enginePitch > 1.8f);
        Assert.Equal(0f, s.IdleEngine.volume);
        Assert.Equal(1f, s.HighEngine.volume, 3);
        Assert.Equal(b.enginePitch, s.HighEngine.pitch);
    }
}
