using Motoca.Bench.Report;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Frames;

/// <summary>
/// The game's scenes headless: one frame of 1/60 s through <see cref="GameRuntime.Step"/> (physics steps when
/// due, every handler, the immediate-mode pass), on foot and riding, beside an empty scene measured in the same
/// run. Riding is the scene's own get-on (<see cref="Enter.EntrarMoto"/>), full throttle and a steady turn.
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- scenes [--scenes Scene-Mobile,...] [--frames 3000]
/// [--page docs/PERFORMANCE.md]</c>; with MOTOCA_BENCH_ALLOCATIONS=1 it also prints what the frames allocated, by type.
/// </summary>
internal static class SceneFrameBenchmark
{
    private const float Frame = 1f / 60f;

    public static bool Handles(string mode) => mode == "scenes";

    public static int Run(string[] args)
    {
        var frames = Args.Int(args, "--frames", 3000);
        var at = Array.IndexOf(args, "--scenes");
        var scenes = at >= 0 && at + 1 < args.Length ? args[at + 1].Split(',') : new[] { SceneNames.SceneMobile };
        Console.WriteLine($"Scene frames, headless, {frames} frames of 1/60 s after {frames / 5} warm-up frames and a second without compiling:");
        var table = new MarkdownTable("Scene", "Mean", "Median", "p99", "Allocated a frame");
        Row(table, "empty scene", Measure(null, riding: false, frames));
        foreach (var scene in scenes)
        {
            Row(table, $"{scene}, on foot", Measure(scene, riding: false, frames));
            Row(table, $"{scene}, riding", Measure(scene, riding: true, frames));
        }
        PerformancePage.Publish(args, "scenes", table);
        return 0;
    }

    private static FrameTimes Measure(string scene, bool riding, int frames)
    {
        Store.UseMemory();
        using var runtime = new GameRuntime();
        GameScenes.RegisterAll(runtime);
        runtime.Scenes.Register("Bench-Empty", _ => { });
        runtime.Scenes.LoadSceneNow(scene ?? "Bench-Empty");
        for (var i = 0; i < 30; i++) runtime.Step(Frame); // the start-up dismount has run
        BikeControl bike = null;
        if (riding)
        {
            GameObject.FindObjectOfType<Enter>()?.EntrarMoto();
            bike = GameObject.FindObjectsOfType<BikeControl>().FirstOrDefault(b => b.activeControl);
            if (bike is null) Console.Error.WriteLine($"warning: {scene} has no ridden bike after getting on");
        }
        WarmUp.Run(frames / 5, () => Ride(runtime, bike, null));
        var times = new FrameTimes();
        using var sampler = AllocationSampler.FromEnvironment();
        for (var i = 0; i < frames; i++) Ride(runtime, bike, times);
        sampler?.Print();
        return times;
    }

    private static void Ride(GameRuntime runtime, BikeControl bike, FrameTimes times)
    {
        if (bike is not null)
        {
            bike.accelFwd = 1f;
            bike.steerAmount = 0.3f;
        }
        times?.Begin();
        runtime.Step(Frame);
        times?.End();
    }

    private static void Row(MarkdownTable table, string what, FrameTimes t)
    {
        Console.WriteLine($"  {what,-28} {t}");
        table.Row(what, Figures.Ms(t.Mean), Figures.Ms(t.Median), Figures.Ms(t.Percentile(0.99)), Figures.Bytes(t.BytesPerFrame));
    }
}
