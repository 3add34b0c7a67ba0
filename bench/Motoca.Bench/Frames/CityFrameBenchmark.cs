using Motoca.Bench.Report;
using Motoca.Engine;
using Motoca.Game;

namespace Motoca.Bench.Frames;

/// <summary>
/// The offline city headless: <c>GameRuntime.Step</c> per frame with the rider on foot, then with the police car
/// out chasing the ridden bike and the pedestrians walking, beside an empty scene in the same run; and the time the
/// city takes to load and bake its navigation mesh.
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- city [--frames 3000] [--page docs/PERFORMANCE.md]</c>
/// </summary>
internal static class CityFrameBenchmark
{
    public static bool Handles(string mode) => mode == "city";

    public static int Run(string[] args)
    {
        var frames = Args.Int(args, "--frames", 3000);
        Console.WriteLine($"City frame cost, {frames} frames of 1/60 s each after {frames / 5} warm-up frames:");
        var table = new MarkdownTable("Scene", "Mean", "Median", "p99", "Allocated a frame");
        Report(table, "empty scene (reference)", Measure(frames, build: _ => { }, police: false, out _));
        Report(table, "the test ground before the city (reference)", Measure(frames, TestGroundScene.Build, police: false, out _));
        Report(table, "\"Scene-Mobile\", rider on foot, pedestrians walking", Measure(frames, null, police: false, out var load));
        Report(table, "\"Scene-Mobile\", police out chasing the ridden bike across the city", Measure(frames, null, police: true, out _));
        Console.WriteLine($"  load and navigation bake: {load:0} ms");
        table.Row("loading \"Scene-Mobile\" and baking its navigation (once)", Figures.Ms(load), "", "", "");
        PerformancePage.Publish(args, "city", table);
        return 0;
    }

    private static FrameTimes Measure(int frames, Action<Scene> build, bool police, out double loadMs)
    {
        Store.UseMemory();
        Ativar.ResetForTests();
        using var runtime = new GameRuntime();
        runtime.RunGuiPass = false;
        GameScenes.RegisterAll(runtime);
        var name = SceneNames.SceneMobile;
        if (build is not null) runtime.Scenes.Register(name = "Referencia", build);
        var started = System.Diagnostics.Stopwatch.StartNew();
        runtime.Scenes.LoadSceneNow(name);
        runtime.Step(1f / 60f);
        loadMs = started.Elapsed.TotalMilliseconds;
        if (police) Ativar.codi = 1;
        var chase = police ? new Chase() : null;
        for (var i = 0; i < frames / 5; i++)
        {
            chase?.KeepAway();
            runtime.Step(1f / 60f);
        }
        var times = new FrameTimes();
        for (var i = 0; i < frames; i++)
        {
            chase?.KeepAway();
            times.Begin();
            runtime.Step(1f / 60f);
            times.End();
        }
        Ativar.ResetForTests();
        return times;
    }

    /// <summary>Keeps the chase going: when the car gets close, the bike is put at the far corner of the city.</summary>
    private sealed class Chase
    {
        private readonly Policia car = GameObject.FindObjectOfType<Policia>(includeInactive: true);
        private readonly GameObject bike = MotoPilotada.Atual();
        private int corner;

        public void KeepAway()
        {
            if (!car.gameObject.activeInHierarchy || System.Numerics.Vector3.Distance(car.transform.position, bike.transform.position) > 25f) return;
            var far = CityLayout.StreetLine(corner++ % 2 == 0 ? -CityLayout.Reach - 1 : CityLayout.Reach);
            bike.transform.position = new System.Numerics.Vector3(far, BikeModel.OriginHeight + 0.05f, far);
            var body = bike.GetComponent<Rigidbody>();
            body.velocity = System.Numerics.Vector3.Zero;
        }
    }

    private static void Report(MarkdownTable table, string what, FrameTimes t)
    {
        Console.WriteLine($"  {what,-52} {t}");
        table.Row(what, Figures.Ms(t.Mean), Figures.Ms(t.Median), Figures.Ms(t.Percentile(0.99)), Figures.Bytes(t.BytesPerFrame));
    }
}
