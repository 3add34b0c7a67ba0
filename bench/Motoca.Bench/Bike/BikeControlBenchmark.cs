using System.Numerics;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Bike;

/// <summary>
/// Cost of <see cref="BikeControl"/>'s own work: its physics step and its per-frame behaviour, in microseconds,
/// for 1 and 100 template bikes riding circles on a flat asphalt square: five seconds of throttle (boosting in
/// the last ones), two of braking, again and again.
/// Each frame is one 0.02 s physics step. Wheel colliders and Jitter2 are not counted (see the physics section).
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- bike [--steps 3000]</c>
/// </summary>
internal static class BikeControlBenchmark
{
    public static bool Handles(string mode) => mode == "bike";

    public static int Run(string[] args)
    {
        var steps = Frames.Args.Int(args, "--steps", 3000);
        Console.WriteLine($"BikeControl cost, {steps} frames of one 0.02 s physics step each, after {steps / 5} warm-up frames:");
        foreach (var n in new[] { 1, 100 }) Console.WriteLine(Measure(n, steps));
        return 0;
    }

    private static string Measure(int count, int steps)
    {
        using var runtime = new GameRuntime();
        runtime.TimeState.steppedRealtime = true;
        var timer = runtime.Build(() => BuildScene(count));
        runtime.Step(0.02f);
        foreach (var b in timer.bikes) b.Sair = GameObject.FindWithTag(Tags.Sair);
        for (var i = 0; i < steps / 5; i++) Drive(runtime, timer, i);
        timer.measuring = true;
        var whole = new Frames.FrameTimes();
        for (var i = 0; i < steps; i++) whole.Time(() => Drive(runtime, timer, i));
        var speed = timer.bikes.Average(b => b.speed);
        var onGround = timer.bikes.Count(b => MathF.Abs(b.transform.position.Y - BikeModel.OriginHeight) < 0.5f);
        return $"  {count,3} bike(s): physics step {Summary(timer.stepMicros, count)}; per frame {Summary(timer.frameMicros, count)}; " +
               $"whole frame {whole.Mean:0.000} ms; {onGround}/{count} on the ground, mean speed {speed:0}; " +
               $"allocated a bike: {timer.stepBytes / (double)steps / count:0} B a step, {timer.frameBytes / (double)steps / count:0} B a frame";
    }

    private static void Drive(GameRuntime runtime, BikeHandlerTimer timer, int frame)
    {
        // Five seconds of throttle (the last of them boosting), two of braking, round and round.
        var phase = frame % 350;
        foreach (var b in timer.bikes)
        {
            b.accelFwd = phase < 250 ? 1f : 0f;
            b.accelBack = phase < 250 ? 0f : -1f;
            b.shift = phase is > 180 and < 250;
        }
        runtime.Step(0.02f);
    }

    private static BikeHandlerTimer BuildScene(int count)
    {
        MobileGround.Slab(null, "Asfalto", Vector3.Zero, 0f, new Vector3(600f, 1f, 600f), Color.gray, Tags.street);
        var side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var bikes = new List<BikeControl>();
        for (var i = 0; i < count; i++)
        {
            var bike = BikeTemplate.Build(new BikeTemplateOptions
            {
                name = "Moto" + i, controlMode = ControlMode.touch, activeControl = true, exitButton = i == 0,
            });
            bike.transform.position = new Vector3((i % side - side / 2f) * 30f, BikeModel.OriginHeight + 0.02f, (i / side - side / 2f) * 30f);
            bike.accelFwd = 1f;
            bike.steerAmount = 0.4f;
            bike.enabled = false; // the timer calls its handlers
            bikes.Add(bike);
        }
        var timer = new GameObject("Cronometro").AddComponent<BikeHandlerTimer>();
        timer.bikes = bikes.ToArray();
        return timer;
    }

    private static string Summary(List<double> micros, int count)
    {
        var sorted = micros.OrderBy(x => x).ToArray();
        var mean = sorted.Average();
        var p99 = sorted[(int)Math.Ceiling(0.99 * sorted.Length) - 1];
        return $"{mean:0.0} µs (p99 {p99:0.0}), {mean / count:0.00} µs a bike";
    }
}
