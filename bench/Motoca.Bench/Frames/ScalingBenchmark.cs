using Motoca.Bench.Bike;
using Motoca.Bench.Report;
using Motoca.Engine;

namespace Motoca.Bench.Frames;

/// <summary>
/// Whether costs stay per item as scenes grow: behaviours with an Update at 1k, 10k and 100k, and the game's
/// riding bikes at 1, 10, 100 and 300 (each over the same ground without bikes), in one table with each row's
/// cost per item beside the smallest row's of its kind.
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- scaling [--frames 2000] [--steps 1000] [--page docs/PERFORMANCE.md]</c>
/// </summary>
internal static class ScalingBenchmark
{
    public static bool Handles(string mode) => mode == "scaling";

    private sealed class Ticking : Behaviour
    {
        public int ticks;
        protected internal override void Update() => ticks++;
    }

    public static int Run(string[] args)
    {
        var frames = Args.Int(args, "--frames", 2000);
        var steps = Args.Int(args, "--steps", 1000);
        var table = new MarkdownTable("Items", "Frame: median", "An item", "Beside the smallest row");
        Console.WriteLine($"Scaling: behaviours over {frames} frames, bikes over {steps} physics steps:");
        var empty = Behaviours(0, frames).Median;
        AddRows(table, new[] { 1_000, 10_000, 100_000 }, n => Over(Behaviours(n, frames).Median, empty, n), "behaviours with `Update`", 1e6);
        AddRows(table, new[] { 1, 10, 100, 300 }, n => Bikes(n, steps), "riding game bike(s)", 1e3);
        PerformancePage.Publish(args, "scaling", table);
        return 0;
    }

    private static (double frame, double each) Over(double frame, double baseline, int n) => (frame, (frame - baseline) / n);

    // A bike row's median and a bike's share, over its ground timed in turns with it (see BikeField).
    private static (double frame, double each) Bikes(int n, int steps)
    {
        var timed = BikeField.GameBikes(n, steps);
        return (timed.Vehicles.Median, timed.EachMs);
    }

    // measure gives a row's median frame and an item's share of it over the same scene without the items, in
    // milliseconds; perItemScale turns milliseconds per item into the unit shown: ns (1e6) or µs (1e3).
    private static void AddRows(MarkdownTable table, int[] counts, Func<int, (double frame, double each)> measure, string what, double perItemScale)
    {
        double first = 0;
        foreach (var n in counts)
        {
            var (frame, each) = measure(n);
            if (first == 0) first = each;
            var shown = perItemScale >= 1e6 ? $"{each * 1e6:0.0} ns" : Figures.Us(each * 1e3);
            Console.WriteLine($"  {n,7:N0} {what}: {Figures.Ms(frame)} a frame, {shown} each");
            table.Row($"{n:N0} {what}", Figures.Ms(frame), shown, Figures.Times(each / first));
        }
    }

    private static FrameTimes Behaviours(int count, int frames)
    {
        using var runtime = new GameRuntime();
        runtime.Build(() =>
        {
            for (var i = 0; i < count; i++) new GameObject("o" + i).AddComponent<Ticking>();
            return 0;
        });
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
}
