/*
 * Times a fixed 0.02 s step as the number of riders grows. For each rider count, Run calls
 * Measure, which builds a fresh runtime and city, warms it up, times the steps one by one and then
 * checks how many bikes are really riding. That check is printed beside the timings, so a low cost
 * that comes from stopped or fallen bikes can be told apart. The rows also go into one table for
 * the performance page.
 */
using Motoca.Bench.Frames;
using Motoca.Bench.Report;
using Motoca.Engine;
using Motoca.Engine.Tests.Physics;

namespace Motoca.Bench.Physics;

/// <summary>
/// Physics step cost: 500 static boxes laid out as city blocks, with 1, 10 and 100 two-wheelers riding the
/// streets. Each frame is exactly one 0.02 s physics step (riders' FixedUpdate, sync, wheels, Jitter2, contacts).
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- physics [--buildings 500] [--steps 3000] [--page docs/PERFORMANCE.md]</c>
/// </summary>
internal static class PhysicsStepBenchmark
{
    public static bool Handles(string mode) => mode == "physics";

    public static int Run(string[] args)
    {
        var buildings = Args.Int(args, "--buildings", 500);
        var steps = Args.Int(args, "--steps", 3000);
        Console.WriteLine($"Physics step cost, {buildings} static boxes, {steps} steps of 0.02 s after {steps / 5} warm-up steps:");
        var table = new MarkdownTable("Two-wheelers", "Mean", "Median", "p99", "Worst", "Allocated a step");
        // The run with 0 riders gives the cost of the static boxes alone, a baseline for the
        // others.
        foreach (var riders in new[] { 0, 1, 10, 100 })
        {
            var t = Measure(buildings, riders, steps, out var state);
            Console.WriteLine($"  {riders,3} two-wheelers  {t}, worst {t.Percentile(1.0):0.000} ms; {state}");
            table.Row(riders == 0 ? $"0 ({buildings} static boxes only)" : riders.ToString(), Figures.Ms(t.Mean),
                Figures.Ms(t.Median), Figures.Ms(t.Percentile(0.99)), Figures.Ms(t.Percentile(1.0)), Figures.Bytes(t.BytesPerFrame));
        }
        PerformancePage.Publish(args, "physics", table);
        return 0;
    }

    private static FrameTimes Measure(int buildings, int riders, int steps, out string state)
    {
        using var runtime = new GameRuntime();
        runtime.Scenes.Register("City", _ =>
        {
            CityBlocks.Build(buildings, 1200f);
            for (var i = 0; i < riders; i++)
            {
                var loop = CityBlocks.LoopAround(i, buildings);
                var bike = TwoWheeler.Build((loop[0] + loop[1]) / 2f, 0f, "Bike" + i);
                var rider = bike.Root.AddComponent<BenchRider>();
                rider.bike = bike;
                rider.corners = loop;
            }
        });
        runtime.Scenes.LoadSceneNow("City");
        // A fifth of the timed count runs untimed first, so 3000 steps get 600, or 12 simulated
        // seconds, for code to compile and bikes to gain speed.
        for (var i = 0; i < steps / 5; i++) runtime.Step(0.02f);
        var times = new FrameTimes();
        for (var i = 0; i < steps; i++)
        {
            times.Begin();
            runtime.Step(0.02f);
            times.End();
        }
        var bikes = GameObject.FindObjectsOfType<BenchRider>().Select(r => r.bike).ToArray();
        var moving = bikes.Count(b => b.ForwardSpeed > 3f && b.Back.isGrounded && b.Root.transform.position.Y < 1f);
        // Average throws on an empty sequence, so the run without riders needs its own value.
        var speed = bikes.Length == 0 ? 0 : bikes.Average(b => b.ForwardSpeed);
        state = $"{moving}/{bikes.Length} riding, mean {speed:0.0} m/s";
        return times;
    }
}
