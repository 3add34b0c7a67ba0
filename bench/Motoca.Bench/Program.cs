using BenchmarkDotNet.Running;
using Motoca.Bench.Net;

// Run by hand: dotnet run -c Release --project bench/Motoca.Bench -- --filter '*'
// Room service load: dotnet run -c Release --project bench/Motoca.Bench -- net --clients 500 [--seconds 10] [--raw]
if (args.Length > 0 && NetLoadBenchmark.Handles(args[0])) return NetLoadBenchmark.Run(args);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
