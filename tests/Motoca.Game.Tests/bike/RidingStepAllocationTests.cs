using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using Motoca.Engine;

namespace Motoca.Game.Tests.bike;

/// <summary>
/// Riding bikes' physics steps allocate nothing: throttle, gear changes, boost, braking, slips and wheel effects,
/// with the seated riders' ragdolls dozing. (How long a step takes lives in the benchmarks.)
/// </summary>
public class RidingStepAllocationTests
{
    // Five seconds of throttle (boost in the last 1.4 s), two of braking, steering round a circle.
    private const int Cycle = 350;

    [Fact]
    public void RidingBikesSteps_AllocateNothing_ThroughAWholeThrottleBoostAndBrakeCycle()
    {
        using var rig = new BikeRig(o => o.controlMode = ControlMode.touch);
        var bikes = new List<BikeControl> { rig.bike };
        rig.runtime.Build(() =>
        {
            for (var i = 1; i < 3; i++)
            {
                var bike = BikeTemplate.Build(new BikeTemplateOptions
                {
                    name = "Moto" + i,
                    controlMode = ControlMode.touch,
                    activeControl = true,
                    exitButton = false,
                });
                bike.transform.position = new Vector3(40f * i, BikeModel.OriginHeight + 0.02f, 0f);
                bikes.Add(bike);
            }
            return 0;
        });
        foreach (var b in bikes) b.steerAmount = 0.4f;
        var step = 0;
        void Ride()
        {
            var phase = step++ % Cycle;
            foreach (var b in bikes)
            {
                b.accelFwd = phase < 250 ? 1f : 0f;
                b.accelBack = phase < 250 ? 0f : -1f;
                b.shift = phase is > 180 and < 250;
            }
            rig.runtime.Step(BikeRig.Step);
        }
        RideUntilTheJitHasSettled(Ride);
        while (step % Cycle != 0) Ride();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Cycle; i++) Ride();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(bikes, b => Assert.True(b.speed > 1f && !b.crash, $"{b.name} stopped or crashed"));
    }

    // Hot methods are compiled again with their profile in the background, and only that code keeps some
    // temporaries off the heap; on a busy machine it comes late, so steps run until nothing has been compiled for a while.
    private static void RideUntilTheJitHasSettled(Action ride)
    {
        var clock = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (quiet.ElapsedMilliseconds < 1000 && clock.ElapsedMilliseconds < 60_000)
        {
            ride();
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled) quiet.Restart();
            compiled = now;
        }
    }
}
