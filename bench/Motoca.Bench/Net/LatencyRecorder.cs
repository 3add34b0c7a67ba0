using System.Diagnostics;

namespace Motoca.Bench.Net;

/// <summary>Relay latencies of one driver thread, in stopwatch ticks, while recording is on.</summary>
internal sealed class LatencyRecorder
{
    private readonly List<long> samples = new(1 << 20);

    public static volatile bool Recording;

    public IReadOnlyList<long> Samples => samples;
    public long Updates { get; private set; }

    public void Received(long sentTicks)
    {
        if (!Recording) return;
        samples.Add(Stopwatch.GetTimestamp() - sentTicks);
        Updates++;
    }

    public static double PercentileMs(List<long> sorted, double p) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(p * sorted.Count))] * 1000.0 / Stopwatch.Frequency;
}
