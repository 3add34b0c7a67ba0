using System.Diagnostics;
using System.Numerics;
using Motoca.Bench.Frames;
using Motoca.Engine;
using Motoca.Engine.Tests.Physics;
using Motoca.Game;

namespace Motoca.Bench.Bike;

/// <summary>
/// N vehicles riding circles on one flat asphalt square, 30 m apart; each frame is exactly one 0.02 s physics
/// step through <see cref="GameRuntime.Step"/> (everything the runtime does: handlers, wheels, Jitter2, contacts).
/// The game's bikes (<see cref="BikeTemplate"/>, touch mode) ride five seconds of throttle, the last of them
/// boosting, then two of braking, round and round; the tests' <see cref="TwoWheeler"/> is the reference.
/// </summary>
internal static class BikeField
{
    public const float Step = 0.02f;

    public static FrameTimes GameBikes(int count, int steps)
    {
        using var runtime = new GameRuntime();
        runtime.TimeState.steppedRealtime = true;
        var bikes = runtime.Build(() => BuildGameBikes(count));
        runtime.Step(Step);
        var warm = 0;
        JitSettle.Run(() => DriveGameBikes(runtime, bikes, warm++, null), steps / 5);
        Collected();
        var times = new FrameTimes();
        using var sampler = AllocationSampler.FromEnvironment();
        var clock = Stopwatch.StartNew();
        for (var i = 0; Timing(i, steps, clock); i++) DriveGameBikes(runtime, bikes, warm + i, times);
        sampler?.Print();
        return times;
    }

    /// <summary>
    /// The ground without vehicles, the reference each vehicle's cost is measured over: the quieter of two runs, so
    /// one run slowed by the machine's other load cannot make a vehicle look free (a small count's cost is a few
    /// microseconds over a step of about twenty).
    /// </summary>
    public static FrameTimes EmptyGround(int steps)
    {
        var first = TestVehicles(0, steps);
        var second = TestVehicles(0, steps);
        return first.Median <= second.Median ? first : second;
    }

    // At least the asked steps and at least a second: a small field's 1,000 steps last a few tens of milliseconds,
    // too short a window on a shared machine for the median to stand still.
    private static bool Timing(int done, int steps, Stopwatch clock) =>
        done < steps || (clock.ElapsedMilliseconds < 1000 && done < 90_000);

    // The row before left a whole field of bikes behind: collect it now, not while this row is timed.
    private static void Collected()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    public static FrameTimes TestVehicles(int count, int steps)
    {
        using var runtime = new GameRuntime();
        runtime.Build(() => BuildTestVehicles(count));
        JitSettle.Run(() => runtime.Step(Step), steps / 5);
        Collected();
        var times = new FrameTimes();
        var clock = Stopwatch.StartNew();
        for (var i = 0; Timing(i, steps, clock); i++)
        {
            times.Begin();
            runtime.Step(Step);
            times.End();
        }
        return times;
    }

    private static void DriveGameBikes(GameRuntime runtime, BikeControl[] bikes, int frame, FrameTimes times)
    {
        var phase = frame % 350;
        foreach (var b in bikes)
        {
            b.accelFwd = phase < 250 ? 1f : 0f;
            b.accelBack = phase < 250 ? 0f : -1f;
            b.shift = phase is > 180 and < 250;
        }
        times?.Begin();
        runtime.Step(Step);
        times?.End();
    }

    private static BikeControl[] BuildGameBikes(int count)
    {
        Ground(count);
        var bikes = new BikeControl[count];
        for (var i = 0; i < count; i++)
        {
            var bike = BikeTemplate.Build(new BikeTemplateOptions
            {
                name = "Moto" + i,
                controlMode = ControlMode.touch,
                activeControl = true,
                exitButton = i == 0,
            });
            bike.transform.position = Place(i, count, BikeModel.OriginHeight + 0.02f);
            bike.steerAmount = 0.4f;
            bikes[i] = bike;
        }
        return bikes;
    }

    private static TwoWheeler[] BuildTestVehicles(int count)
    {
        Ground(count);
        var vehicles = new TwoWheeler[count];
        for (var i = 0; i < count; i++)
        {
            vehicles[i] = TwoWheeler.Build(Place(i, count, 0f), 0f, "Bike" + i);
            vehicles[i].Root.AddComponent<CircleRider>().vehicle = vehicles[i];
        }
        return vehicles;
    }

    private static void Ground(int count)
    {
        var side = Side(count) * 30f + 200f;
        MobileGround.Slab(null, "Asfalto", Vector3.Zero, 0f, new Vector3(side, 1f, side), Color.gray, Tags.street);
    }

    private static int Side(int count) => (int)MathF.Ceiling(MathF.Sqrt(count));

    private static Vector3 Place(int i, int count, float height)
    {
        var side = Side(count);
        return new Vector3((i % side - side / 2f) * 30f, height, (i / side - side / 2f) * 30f);
    }
}
