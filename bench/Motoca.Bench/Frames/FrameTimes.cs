using System.Diagnostics;

namespace Motoca.Bench.Frames;

/// <summary>Times frames and summarises them: mean, median and 99th percentile in milliseconds.</summary>
internal sealed class FrameTimes
{
    private readonly List<double> ms = new();

    public void Time(Action frame)
    {
        var start = Stopwatch.GetTimestamp();
        frame();
        ms.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public double Mean => ms.Count == 0 ? 0 : ms.Average();

    public double Percentile(double p)
    {
        if (ms.Count == 0) return 0;
        var sorted = ms.OrderBy(x => x).ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public double FramesPerSecond => Mean <= 0 ? 0 : 1000.0 / Mean;

    public override string ToString() =>
        $"mean {Mean:0.000} ms, median {Percentile(0.5):0.000} ms, p99 {Percentile(0.99):0.000} ms ({ms.Count} frames)";
}
