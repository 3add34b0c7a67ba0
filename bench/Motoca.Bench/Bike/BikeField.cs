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
/// <para>A field is timed beside the same ground without vehicles, stepped in turns with it (see
/// <see cref="AgainstGround"/>); a vehicle's cost is the difference of the two medians over N.</para>
/// </summary>
internal static class BikeField
{
    public const float Step = 0.02f;

    // Steps a field runs before its ground takes a turn: long enough that the switch (the other world's data
    // coming back into the cache) is a small share, short enough that both see the same minute of the machine.
    private const int TurnSteps = 50;

    /// <summary>A vehicle field and the bare ground, timed in turns; the vehicle's cost is their difference over N.</summary>
    /// <remarks>
    /// <see cref="EachMs"/> is, for each world, the median over rounds of one turn's median step less the median
    /// step of the ground turn next to it, over N, averaged over the worlds: a pair of turns a few milliseconds
    /// apart shares the machine's state, where the medians of the whole row each take the state of their own half
    /// of the turns.
    /// </remarks>
    public readonly record struct Timed(FrameTimes Vehicles, FrameTimes Ground, int Count, double EachMs);

    public static Timed GameBikes(int count, int steps) => AgainstGround(() => GameBikeField(count), count, steps);

    public static Timed TestVehicles(int count, int steps) => AgainstGround(() => TestVehicleField(count), count, steps);

    /// <summary>
    /// Times a field of <paramref name="count"/> vehicles and the bare ground in turns of <see cref="TurnSteps"/>
    /// steps, the order swapped each round, so both meet the machine's same moments (its load, the clock speed it
    /// grants). A small field is built many times over, each world beside a ground of its own, and a vehicle's cost
    /// is the mean over the worlds of each pair's median difference: every world has a fixed part (Jitter2's step
    /// walks a pair table of fixed size, about 20 µs) that costs a few microseconds more or less depending on where
    /// its memory fell, for the world's whole life, so one world of each let that placement decide a one-bike figure
    /// worth about as much as the bike.
    /// </summary>
    private static Timed AgainstGround(Func<Field> build, int count, int steps)
    {
        var worlds = Math.Clamp(16 / Math.Max(1, count), 1, 16);
        var fields = new List<Field>();
        var grounds = new List<Field>();
        try
        {
            for (var w = 0; w < worlds; w++)
            {
                fields.Add(build());
                grounds.Add(GroundField(count));
            }
            JitSettle.Run(() =>
            {
                foreach (var f in fields) f.Step();
                foreach (var g in grounds) g.Step();
            }, steps / 5);
            Collected();
            var vehicles = new FrameTimes();
            var ground = new FrameTimes();
            var differences = new List<double>[worlds];
            for (var w = 0; w < worlds; w++) differences[w] = new List<double>();
            using var sampler = AllocationSampler.FromEnvironment();
            var clock = Stopwatch.StartNew();
            for (var round = 0; Timing(vehicles.Count, steps, clock); round++)
                for (var w = 0; w < worlds; w++)
                {
                    var groundFirst = round % 2 == 1;
                    var bare = groundFirst ? Turn(grounds[w], ground) : 0;
                    var full = Turn(fields[w], vehicles);
                    if (!groundFirst) bare = Turn(grounds[w], ground);
                    differences[w].Add(full - bare);
                }
            sampler?.Print();
            var perWorld = differences.Select(d => Median(d) / Math.Max(1, count)).ToArray();
            if (count > 0 && worlds > 1)
                Console.WriteLine($"    a vehicle in each of {worlds} worlds: {perWorld.Min() * 1000:0.00} to {perWorld.Max() * 1000:0.00} µs, mean {perWorld.Average() * 1000:0.00}");
            return new Timed(vehicles, ground, count, count == 0 ? 0 : perWorld.Average());
        }
        finally
        {
            foreach (var f in fields) f.Dispose();
            foreach (var g in grounds) g.Dispose();
        }
    }

    // Runs one turn of a field, each step into times; returns the turn's median step in milliseconds.
    private static double Turn(Field field, FrameTimes times)
    {
        var from = times.Count;
        for (var i = 0; i < TurnSteps; i++)
        {
            times.Begin();
            field.Step();
            times.End();
        }
        return times.MedianOf(from, TurnSteps);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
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

    /// <summary>One runtime and how to drive it a step.</summary>
    private sealed class Field(GameRuntime runtime, Action<GameRuntime, int> drive) : IDisposable
    {
        private int frame;

        public void Step() => drive(runtime, frame++);

        public void Dispose() => runtime.Dispose();
    }

    private static Field GameBikeField(int count)
    {
        var runtime = new GameRuntime();
        runtime.TimeState.steppedRealtime = true;
        var bikes = runtime.Build(() => BuildGameBikes(count));
        runtime.Step(Step);
        return new Field(runtime, (rt, frame) => DriveGameBikes(rt, bikes, frame));
    }

    /// <summary>The ground a field of <paramref name="count"/> vehicles rides on, without them.</summary>
    private static Field GroundField(int count)
    {
        var runtime = new GameRuntime();
        runtime.Build(() =>
        {
            Ground(count);
            return 0;
        });
        return new Field(runtime, static (rt, _) => rt.Step(Step));
    }

    private static Field TestVehicleField(int count)
    {
        var runtime = new GameRuntime();
        runtime.Build(() => BuildTestVehicles(count));
        return new Field(runtime, static (rt, _) => rt.Step(Step));
    }

    private static void DriveGameBikes(GameRuntime runtime, BikeControl[] bikes, int frame)
    {
        var phase = frame % 350;
        foreach (var b in bikes)
        {
            b.accelFwd = phase < 250 ? 1f : 0f;
            b.accelBack = phase < 250 ? 0f : -1f;
            b.shift = phase is > 180 and < 250;
        }
        runtime.Step(Step);
    }

    private static BikeControl[] BuildGameBikes(int count)
    {
        Ground(count);
        var bikes = new BikeControl[count];
        for (var i = 0; i < count; i++)
        {
            var bike = RidingBike(i);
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

    /// <summary>The game's bike as a rider on a touch screen rides it, with the exit button on the first only.</summary>
    public static BikeControl RidingBike(int i) => BikeTemplate.Build(new BikeTemplateOptions
    {
        name = "Moto" + i,
        controlMode = ControlMode.touch,
        activeControl = true,
        exitButton = i == 0,
    });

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
