using BenchmarkDotNet.Running;
using Motoca.Bench.Bike;
using Motoca.Bench.Frames;
using Motoca.Bench.Net;
using Motoca.Bench.Physics;

// Run by hand: dotnet run -c Release --project bench/Motoca.Bench -- --filter '*'
// Room service load: dotnet run -c Release --project bench/Motoca.Bench -- net --clients 500 [--seconds 10] [--raw]
// Runtime frame cost: dotnet run -c Release --project bench/Motoca.Bench -- runtime [--objects 10000]
// Physics step cost: dotnet run -c Release --project bench/Motoca.Bench -- physics [--buildings 500] [--steps 3000]
// Navigation bake and path queries: dotnet run -c Release --project bench/Motoca.Bench -- navigation [--queries 500]
// BikeControl cost per physics step and per frame: dotnet run -c Release --project bench/Motoca.Bench -- bike [--steps 3000]
// Window frame rate: xvfb-run -a dotnet run -c Release --project bench/Motoca.Bench -- window [--frames 600]
if (args.Length > 0 && NetLoadBenchmark.Handles(args[0])) return NetLoadBenchmark.Run(args);
if (args.Length > 0 && RuntimeFrameBenchmark.Handles(args[0])) return RuntimeFrameBenchmark.Run(args);
if (args.Length > 0 && PhysicsStepBenchmark.Handles(args[0])) return PhysicsStepBenchmark.Run(args);
if (args.Length > 0 && NavigationBenchmark.Handles(args[0])) return NavigationBenchmark.Run(args);
if (args.Length > 0 && BikeControlBenchmark.Handles(args[0])) return BikeControlBenchmark.Run(args);
if (args.Length > 0 && WindowFrameBenchmark.Handles(args[0])) return WindowFrameBenchmark.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
