using Motoca.Bench.Frames;
using Motoca.Bench.Report;

namespace Motoca.Bench.Bike;

/// <summary>
/// The game's bike per physics step, whole runtime step, beside the tests' two-wheeler (the reference) in the
/// same run: 1, 100 and 300 of each riding circles (see <see cref="BikeField"/>).
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- bike [--steps 1500] [--counts 1,100,300] [--page docs/PERFORMANCE.md]</c>
/// </summary>
internal static class BikeControlBenchmark
{
    public static bool Handles(string mode) => mode == "bike";

    public static int Run(string[] args)
    {
        var steps = Args.Int(args, "--steps", 1500);
        Console.WriteLine($"Bike cost, {steps} physics steps of 0.02 s after {steps / 5} warm-up steps:");
        var table = new MarkdownTable("Vehicles", "Step: median", "p99", "A vehicle (over the empty ground)", "Allocated a step");
        var ground = BikeField.EmptyGround(steps);
        Row(table, "the ground alone", 0, ground, ground);
        var counts = Counts(args);
        foreach (var n in counts) Row(table, $"test two-wheeler × {n}", n, BikeField.TestVehicles(n, steps), ground);
        foreach (var n in counts) Row(table, $"game bike × {n}", n, BikeField.GameBikes(n, steps), ground);
        PerformancePage.Publish(args, "bike", table);
        return 0;
    }

    /// <summary>The vehicle counts of --counts, comma-separated (default 1,100,300).</summary>
    private static int[] Counts(string[] args)
    {
        var i = Array.IndexOf(args, "--counts");
        return i >= 0 && i + 1 < args.Length ? args[i + 1].Split(',').Select(int.Parse).ToArray() : new[] { 1, 100, 300 };
    }

    // A vehicle's cost is what it adds to the step of the same ground without vehicles.
    private static void Row(MarkdownTable table, string what, int n, FrameTimes t, FrameTimes ground)
    {
        Console.WriteLine($"  {what,-24} {t}");
        var each = n == 0 ? "" : Figures.Us((t.Median - ground.Median) * 1000 / n);
        table.Row(what, Figures.Ms(t.Median), Figures.Ms(t.Percentile(0.99)), each, Figures.Bytes(t.BytesPerFrame));
    }
}
