using System.Diagnostics;

namespace Motoca.Bench.Frames;

/// <summary>
/// Times frames and summarises them: mean, median and 99th percentile in milliseconds, and the bytes the
/// timed thread allocated per frame.
/// </summary>
internal sealed class FrameTimes
{
    // Room for a long run up front, so growing the list is not counted as the frames' allocation.
    private readonly List<double> ms = new(100_000);
    private long startTicks, startBytes, bytes;
    private double[] scratch = new double[64];

    public void Time(Action frame)
    {
        Begin();
        frame();
        End();
    }

    /// <summary>Starts timing one frame; <see cref="End"/> finishes it (no delegate, so nothing allocated by the timer).</summary>
    public void Begin()
    {
        startBytes = GC.GetAllocatedBytesForCurrentThread();
        startTicks = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        var elapsed = Stopwatch.GetElapsedTime(startTicks).TotalMilliseconds;
        bytes += GC.GetAllocatedBytesForCurrentThread() - startBytes;
        ms.Add(elapsed);
    }

    public int Count => ms.Count;

    public double Mean => ms.Count == 0 ? 0 : ms.Average();

    public double Median => Percentile(0.5);

    /// <summary>Bytes allocated on the timed thread per frame, on average.</summary>
    public double BytesPerFrame => ms.Count == 0 ? 0 : bytes / (double)ms.Count;

    public double Percentile(double p)
    {
        if (ms.Count == 0) return 0;
        var sorted = ms.OrderBy(x => x).ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    /// <summary>The median of <paramref name="count"/> frames from the <paramref name="from"/>th on.</summary>
    public double MedianOf(int from, int count)
    {
        if (scratch.Length < count) scratch = new double[count];
        ms.CopyTo(from, scratch, 0, count);
        Array.Sort(scratch, 0, count);
        return scratch[count / 2];
    }

    public double FramesPerSecond => Mean <= 0 ? 0 : 1000.0 / Mean;

    public override string ToString() =>
        $"mean {Mean:0.000} ms, median {Percentile(0.5):0.000} ms, p99 {Percentile(0.99):0.000} ms, " +
        $"{BytesPerFrame:0} B a frame ({ms.Count} frames)";
}
