using BenchmarkDotNet.Running;
using Motoca.Bench;
using Motoca.Bench.Bike;
using Motoca.Bench.Cluster;
using Motoca.Bench.Frames;
using Motoca.Bench.Hostile;
using Motoca.Bench.Net;
using Motoca.Bench.Physics;

// Every mode runs by hand too: dotnet run -c Release --project bench/Motoca.Bench -- MODE [options] [--page FILE];
// bench/run runs them all and writes their tables into docs/PERFORMANCE.md. Each mode's options are in its
// class comment. A new benchmark is one more line here (and one in bench/run).
(Func<string, bool> handles, Func<string[], int> run)[] modes =
{
    (NetLoadBenchmark.Handles, NetLoadBenchmark.Run),
    (HostileBenchmark.Handles, HostileBenchmark.Run),
    (IdleRoomsBenchmark.Handles, IdleRoomsBenchmark.Run),
    (RuntimeFrameBenchmark.Handles, RuntimeFrameBenchmark.Run),
    (CityFrameBenchmark.Handles, CityFrameBenchmark.Run),
    (PhysicsStepBenchmark.Handles, PhysicsStepBenchmark.Run),
    (NavigationBenchmark.Handles, NavigationBenchmark.Run),
    (BikeControlBenchmark.Handles, BikeControlBenchmark.Run),
    (BikePoseRecord.Handles, BikePoseRecord.Run),
    (WindowFrameBenchmark.Handles, WindowFrameBenchmark.Run),
    (QualityFrameBenchmark.Handles, QualityFrameBenchmark.Run),
    (StoreBenchmark.Handles, StoreBenchmark.Run),
    (ClusterDirectoryBenchmark.Handles, ClusterDirectoryBenchmark.Run),
    (ClusterLoadBenchmark.Handles, ClusterLoadBenchmark.Run),
    (SmoothingBenchmark.Handles, SmoothingBenchmark.Run),
    (RiderRoomBenchmark.Handles, RiderRoomBenchmark.Run),
    (SceneFrameBenchmark.Handles, SceneFrameBenchmark.Run),
    (ScalingBenchmark.Handles, ScalingBenchmark.Run),
    (ColdStartBenchmark.Handles, ColdStartBenchmark.Run),
};
foreach (var (handles, run) in modes)
    if (args.Length > 0 && handles(args[0])) return run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
