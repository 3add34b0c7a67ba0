/*
 * Listens to the runtime's GC events and adds up the sampled bytes per type name until Print lists
 * the largest totals. Events can arrive on several threads, so the totals are shared under a lock.
 */
using System.Diagnostics.Tracing;

namespace Motoca.Bench.Frames;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB) by type name, to find what a frame allocates.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    /// <summary>
    /// Field initialisers run before the base constructor, which can already call
    /// OnEventSourceCreated, so the dictionary exists by the first callback.
    /// </summary>
    private readonly Dictionary<string, long> bytesByType = new();
    public bool Recording;

    /// <summary>A recording sampler when MOTOCA_BENCH_ALLOCATIONS=1, else null.</summary>
    public static AllocationSampler FromEnvironment() =>
        Environment.GetEnvironmentVariable("MOTOCA_BENCH_ALLOCATIONS") == "1" ? new AllocationSampler { Recording = true } : null;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1); // GC keyword: AllocationTick
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime adds a version suffix to the event name.
        if (!Recording || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
        if (e.PayloadNames is not { } names || e.Payload is not { } payload) return;
        var i = names.IndexOf("TypeName");
        var j = names.IndexOf("AllocationAmount64");
        // A sample without a type name is counted under "?".
        var type = i >= 0 ? payload[i] as string ?? "?" : "?";
        var amount = j >= 0 ? Convert.ToInt64(payload[j]) : 0;
        lock (bytesByType) bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }

    public void Print(int top = 15)
    {
        // Whole kilobytes, rounded down: 2,047 bytes print as 1.
        lock (bytesByType)
            foreach (var (type, bytes) in bytesByType.OrderByDescending(p => p.Value).Take(top))
                Console.WriteLine($"    {bytes / 1024,8:N0} KB  {type}");
    }
}
