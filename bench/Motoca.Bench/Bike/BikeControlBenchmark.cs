using Motoca.Bench.Frames;
using Motoca.Bench.Report;

namespace Motoca.Bench.Bike;

/// <summary>
/// The game's bike per physics step, whole runtime step, beside the tests' two-wheeler (the reference) in the
/// same run: 1, 100 and 300 of each riding circles (see <see cref="BikeField"/>), each row timed in turns with
/// the same ground without vehicles.
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- bike [--steps 1500] [--counts 1,100,300] [--page docs/PERFORMANCE.md]</c>
/// </summary>
internal static class BikeControlBenchmark
{
    public static bool Handles(string mode) => mode == "bike";

    public static int Run(string[] args)
    {
        var steps = Args.Int(args, "--steps", 1500);
        Console.WriteLine($"Bike cost, at least {steps} physics steps of 0.02 s a row, each row beside its ground:");
        var table = new MarkdownTable("Vehicles", "Step: median", "p99", "A vehicle (over the empty ground)", "Allocated a step");
        var counts = Counts(args);
        var rows = new List<(string what, BikeField.Timed timed)>();
        foreach (var n in counts) rows.Add(($"test two-wheeler × {n}", BikeField.TestVehicles(n, steps)));
        foreach (var n in counts) rows.Add(($"game bike × {n}", BikeField.GameBikes(n, steps)));
        // The ground's own row: the one timed beside the first row.
        var ground = rows[0].timed.Ground;
        Console.WriteLine($"  {"the ground alone",-24} {ground}");
        table.Row("the ground alone", Figures.Ms(ground.Median), Figures.Ms(ground.Percentile(0.99)), "", Figures.Bytes(ground.BytesPerFrame));
        foreach (var (what, timed) in rows) Row(table, what, timed);
        PerformancePage.Publish(args, "bike", table);
        return 0;
    }

    /// <summary>The vehicle counts of --counts, comma-separated (default 1,100,300).</summary>
    private static int[] Counts(string[] args)
    {
        var i = Array.IndexOf(args, "--counts");
        return i >= 0 && i + 1 < args.Length ? args[i + 1].Split(',').Select(int.Parse).ToArray() : new[] { 1, 100, 300 };
    }

    private static void Row(MarkdownTable table, string what, BikeField.Timed timed)
    {
        var t = timed.Vehicles;
        Console.WriteLine($"  {what,-24} {t}; its ground: median {timed.Ground.Median:0.0000} ms");
        table.Row(what, Figures.Ms(t.Median), Figures.Ms(t.Percentile(0.99)), Figures.Us(timed.EachMs * 1000), Figures.Bytes(t.BytesPerFrame));
    }
}
