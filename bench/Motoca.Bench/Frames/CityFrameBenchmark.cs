using Motoca.Bench.Frames.City;
using Motoca.Bench.Report;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Frames;

/// <summary>
/// The offline city headless: <c>GameRuntime.Step</c> per frame with the rider walking, riding flat out into the
/// walls, riding job after job, and with the police car out chasing the bike round the streets, beside an empty scene and the
/// old test ground in the same run; and the time the city takes to load and bake its navigation mesh.
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- city [--frames 3000] [--page docs/PERFORMANCE.md]</c>;
/// with MOTOCA_BENCH_ALLOCATIONS=1 it also prints what the frames allocated, by type.
/// </summary>
internal static class CityFrameBenchmark
{
    private const float Frame = 1f / 60f;

    public static bool Handles(string mode) => mode == "city";

    public static int Run(string[] args)
    {
        var frames = Args.Int(args, "--frames", 3000);
        Console.WriteLine($"City frame cost, {frames} frames of 1/60 s each after {frames / 5} warm-up frames and a second without compiling:");
        var table = new MarkdownTable("Scene", "Mean", "Median", "p99", "Allocated a frame");
        var notes = new List<string>();
        Report(table, "empty scene (reference)", Measure(frames, _ => { }, new Idle(), notes, out _));
        Report(table, "the test ground before the city (reference)", Measure(frames, TestGroundScene.Build, new Idle(), notes, out _));
        Report(table, "\"Scene-Mobile\", rider walking, pedestrians walking", Measure(frames, null, new CityWalk(), notes, out var load));
        Report(table, "\"Scene-Mobile\", riding flat out into the walls (crashes included)", Measure(frames, null, new CityWallRide(), notes, out _));
        Report(table, "\"Scene-Mobile\", riding job after job (each one delivered)", Measure(frames, null, new CityJobRide(), notes, out _));
        Report(table, "\"Scene-Mobile\", police out chasing the bike round the streets", Measure(frames, null, new CityChase(), notes, out _));
        Console.WriteLine($"  load and navigation bake: {load:0} ms");
        table.Row("loading \"Scene-Mobile\" and baking its navigation (once)", Figures.Ms(load), "", "", "");
        PerformancePage.Publish(args, "city", table, "In the timed frames: " + string.Join("; ", notes) + ".");
        return 0;
    }

    private static FrameTimes Measure(int frames, Action<Scene> build, CityScenario scenario, List<string> notes, out double loadMs)
    {
        Store.UseMemory();
        Ativar.ResetForTests();
        DinheiroCarteira.ResetForTests();
        using var runtime = new GameRuntime();
        var input = new ScriptedInput();
        runtime.Input.Source = input;
        runtime.RunGuiPass = false;
        GameScenes.RegisterAll(runtime);
        var name = SceneNames.SceneMobile;
        if (build is not null) runtime.Scenes.Register(name = "Referencia", build);
        var started = System.Diagnostics.Stopwatch.StartNew();
        runtime.Scenes.LoadSceneNow(name);
        runtime.Step(Frame);
        loadMs = started.Elapsed.TotalMilliseconds;
        for (var i = 0; i < 30; i++) runtime.Step(Frame); // the start-up dismount has run
        scenario.Begin(runtime, input);
        WarmUp.Run(frames / 5, () =>
        {
            scenario.BeforeFrame();
            runtime.Step(Frame);
        });
        scenario.StartCounting();
        var times = new FrameTimes();
        using var sampler = AllocationSampler.FromEnvironment();
        for (var i = 0; i < frames; i++)
        {
            scenario.BeforeFrame();
            times.Begin();
            runtime.Step(Frame);
            times.End();
        }
        sampler?.Print();
        if (scenario.Summary != "") notes.Add(scenario.Summary + PerEvent(times, scenario.Events));
        Ativar.ResetForTests();
        DinheiroCarteira.ResetForTests();
        return times;
    }

    private static string PerEvent(FrameTimes t, int events) =>
        events == 0 ? "" : $" ({Figures.Bytes(t.BytesPerFrame * t.Count / events)} allocated each)";

    private sealed class Idle : CityScenario
    {
        public override void BeforeFrame() { }
    }

    private static void Report(MarkdownTable table, string what, FrameTimes t)
    {
        Console.WriteLine($"  {what,-52} {t}");
        table.Row(what, Figures.Ms(t.Mean), Figures.Ms(t.Median), Figures.Ms(t.Percentile(0.99)), Figures.Bytes(t.BytesPerFrame));
    }
}
