/*
 * Benchmarks a store in a temporary folder of its own, which Setup creates and fills before the
 * measured calls and Cleanup deletes after them.
 */
using BenchmarkDotNet.Attributes;
using Motoca.Engine;

namespace Motoca.Bench;

/// <summary>What a store write (committed and synced before it returns) and a cached read cost.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private string folder;
    private KeyValueStore store;
    private int next;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "motoca-bench-" + Guid.NewGuid().ToString("N"));
        store = new KeyValueStore(Path.Combine(folder, KeyValueStore.DefaultFileName));
        for (var i = 0; i < 40; i++) store.SetInt("IdUnlock" + i, i);
        store.SetInt("money", 0);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The store is closed before its folder is deleted, as an open file can block the delete.
        store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Counting up from the seeded 0 makes each call bring a value the store does not hold yet.
    /// </summary>
    [Benchmark(Description = "SetInt, new value (one committed write)")]
    public void SetIntChanged() => store.SetInt("money", ++next);

    /// <summary>
    /// Setup stored 7 under this key, so the value never changes.
    /// </summary>
    [Benchmark(Description = "SetInt, same value (skipped)")]
    public void SetIntSame() => store.SetInt("IdUnlock7", 7);

    [Benchmark(Description = "GetInt (from memory)")]
    public int GetInt() => store.GetInt("money");
}
