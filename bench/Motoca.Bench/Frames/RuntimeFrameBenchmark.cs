using Motoca.Bench.Report;
using Motoca.Engine;

namespace Motoca.Bench.Frames;

/// <summary>
/// The runtime's own cost per frame: an empty scene, 10,000 objects that each have one behaviour with an Update,
/// and 10,000 objects whose behaviour has no per-frame handler (which should cost nothing per frame).
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- runtime [--objects 10000] [--frames 3000] [--page docs/PERFORMANCE.md]</c>
/// </summary>
internal static class RuntimeFrameBenchmark
{
    public static bool Handles(string mode) => mode == "runtime";

    private sealed class Ticking : Behaviour
    {
        public int ticks;
        protected internal override void Update() => ticks++;
    }

    private sealed class Idle : Behaviour
    {
        public int value = 1;
    }

    public static int Run(string[] args)
    {
        var objects = Args.Int(args, "--objects", 10_000);
        var frames = Args.Int(args, "--frames", 3000);
        Console.WriteLine($"Runtime frame cost, {frames} frames of 1/60 s each after {frames / 5} warm-up frames:");
        var table = new MarkdownTable("Scene", "Mean", "Median", "p99", "Allocated a frame");
        Report(table, "empty scene", Measure(0, null, frames));
        Report(table, $"{objects:N0} objects, each with one behaviour that has `Update`", Measure(objects, typeof(Ticking), frames));
        Report(table, $"{objects:N0} objects whose behaviour has no per-frame handler", Measure(objects, typeof(Idle), frames));
        Report(table, "1,000 primitive boxes with renderers and box colliders", MeasureBoxes(1000, frames));
        PerformancePage.Publish(args, "runtime", table);
        return 0;
    }

    private static FrameTimes Measure(int count, Type behaviour, int frames)
    {
        using var runtime = new GameRuntime();
        runtime.Scenes.Register("Bench", _ =>
        {
            for (var i = 0; i < count; i++) new GameObject("o" + i).AddComponent(behaviour);
        });
        runtime.Scenes.LoadSceneNow("Bench");
        JitSettle.Run(() => runtime.Step(1f / 60f), frames / 5);
        var times = new FrameTimes();
        for (var i = 0; i < frames; i++)
        {
            times.Begin();
            runtime.Step(1f / 60f);
            times.End();
        }
        return times;
    }

    private static FrameTimes MeasureBoxes(int count, int frames)
    {
        using var runtime = new GameRuntime();
        runtime.Scenes.Register("Boxes", _ =>
        {
            for (var i = 0; i < count; i++)
                GameObject.CreatePrimitive(PrimitiveType.Cube).transform.position = new System.Numerics.Vector3(i % 32 * 1.5f, 0.5f, i / 32 * 1.5f);
        });
        runtime.Scenes.LoadSceneNow("Boxes");
        JitSettle.Run(() => runtime.Step(1f / 60f), frames / 5);
        var times = new FrameTimes();
        for (var i = 0; i < frames; i++)
        {
            times.Begin();
            runtime.Step(1f / 60f);
            times.End();
        }
        return times;
    }

    private static void Report(MarkdownTable table, string what, FrameTimes t)
    {
        Console.WriteLine($"  {what,-36} {t}");
        table.Row(what, Figures.Ms(t.Mean), Figures.Ms(t.Median), Figures.Ms(t.Percentile(0.99)), Figures.Bytes(t.BytesPerFrame));
    }
}
