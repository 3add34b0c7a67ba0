using System.Diagnostics;
using System.Numerics;
using Motoca.Bench.Frames;
using Motoca.Bench.Report;
using Motoca.Engine;

namespace Motoca.Bench.Physics;

/// <summary>
/// Navigation cost on a 500 m × 500 m city grid (city blocks of 10 m buildings and 14 m streets, 1 m cells):
/// the bake, and path queries between random street points (median and worst).
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- navigation [--queries 500] [--page docs/PERFORMANCE.md]</c>
/// </summary>
internal static class NavigationBenchmark
{
    public static bool Handles(string mode) => mode == "navigation";

    public static int Run(string[] args)
    {
        var queries = Args.Int(args, "--queries", 500);
        using var runtime = new GameRuntime();
        // 21 x 21 blocks at 24 m make a 504 m city.
        runtime.Scenes.Register("City", _ => CityBlocks.Build(21 * 21, 504f));
        runtime.Scenes.LoadSceneNow("City");
        var bake = Stopwatch.StartNew();
        NavMesh.Build();
        var nav = NavigationSystem.Of(runtime);
        var cells = nav.cellCount;
        bake.Stop();
        Console.WriteLine($"Navigation, 504 m x 504 m city ({cells:N0} cells of 1 m): bake {bake.Elapsed.TotalMilliseconds:0} ms");

        var random = new Random(11);
        var path = new NavMeshPath();
        Vector3 Street() => new(random.Next(-250, 250), 0f, CityBlocks.Pitch * (random.Next(-10, 10) + 0.5f));
        for (var i = 0; i < 20; i++) NavMesh.CalculatePath(Street(), Street(), NavMesh.AllAreas, path);
        var times = new FrameTimes();
        var corners = 0;
        var complete = 0;
        for (var i = 0; i < queries; i++)
        {
            var from = Street();
            var to = Street();
            times.Time(() => NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path));
            corners += path.corners.Length;
            if (path.status == NavMeshPathStatus.PathComplete) complete++;
        }
        Console.WriteLine($"  path query between random street points: {times}, worst {times.Percentile(1.0):0.000} ms; " +
                          $"{complete}/{queries} complete, {corners / (float)queries:0.0} corners each");
        var table = new MarkdownTable("Navigation", "Cost")
            .Row($"bake ({cells:N0} cells, one ray each)", Figures.Ms(bake.Elapsed.TotalMilliseconds))
            .Row("path query, mean / median", $"{Figures.Ms(times.Mean)} / {Figures.Ms(times.Median)}")
            .Row("path query, p99 / worst", $"{Figures.Ms(times.Percentile(0.99))} / {Figures.Ms(times.Percentile(1.0))}")
            .Row("complete paths", $"{complete} of {queries}");
        PerformancePage.Publish(args, "navigation", table);
        return 0;
    }
}
