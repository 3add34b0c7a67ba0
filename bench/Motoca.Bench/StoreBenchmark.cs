using System.Diagnostics;
using Motoca.Bench.Frames;
using Motoca.Bench.Report;
using Motoca.Engine;

namespace Motoca.Bench;

/// <summary>
/// The store's write and read costs, quick enough for every run of the whole set (the BenchmarkDotNet class
/// <see cref="StoreBenchmarks"/> measures the same three more carefully).
/// <c>dotnet run -c Release --project bench/Motoca.Bench -- store [--writes 300] [--page docs/PERFORMANCE.md]</c>
/// </summary>
internal static class StoreBenchmark
{
    public static bool Handles(string mode) => mode == "store";

    public static int Run(string[] args)
    {
        var writes = Args.Int(args, "--writes", 300);
        var folder = Path.Combine(Path.GetTempPath(), "motoca-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = new KeyValueStore(Path.Combine(folder, KeyValueStore.DefaultFileName));
            for (var i = 0; i < 40; i++) store.SetInt("IdUnlock" + i, i);
            var next = 0;
            var changed = Measure(writes, () => store.SetInt("money", ++next));
            var same = Measure(writes * 1000, () => store.SetInt("IdUnlock7", 7));
            var read = Measure(writes * 1000, () => store.GetInt("money"));
            var table = new MarkdownTable("Operation", "Mean", "Allocated")
                .Row("`SetInt` with a new value (one committed, synced write)", Figures.Us(changed.us), Figures.Bytes(changed.bytes))
                .Row("`SetInt` with the value already stored (write skipped)", Figures.Us(same.us), Figures.Bytes(same.bytes))
                .Row("`GetInt` (served from memory)", Figures.Us(read.us), Figures.Bytes(read.bytes));
            PerformancePage.Publish(args, "store", table);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    private static (double us, double bytes) Measure(int count, Action call)
    {
        for (var i = 0; i < count; i++) call(); // warm up: the timed loop runs fully compiled code
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++) call();
        var us = Stopwatch.GetElapsedTime(start).TotalMicroseconds / count;
        return (us, (GC.GetAllocatedBytesForCurrentThread() - bytes) / (double)count);
    }
}
