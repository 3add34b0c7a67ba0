using System.Diagnostics;
using Motoca.Bench.Net;

namespace Motoca.Bench.Hostile;

/// <summary>What one server process did and what its honest players saw over one window of time.</summary>
internal sealed record ServerWindow(double PeakMb, double Cpu, double P50, double P99, int Samples, bool Connected, int LogLines)
{
    /// <summary>Records the honest players and samples each server's memory and CPU for the given time, all at once.</summary>
    public static ServerWindow[] Measure(IReadOnlyList<(ChildProcess Server, HonestPair Honest)> watched, double seconds)
    {
        var n = watched.Count;
        var cpuBefore = new TimeSpan[n];
        var linesBefore = new int[n];
        var peak = new long[n];
        for (var i = 0; i < n; i++)
        {
            watched[i].Server.Process.Refresh();
            cpuBefore[i] = watched[i].Server.Process.TotalProcessorTime;
            linesBefore[i] = watched[i].Server.Lines;
            watched[i].Honest.Record(true);
        }
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < seconds)
        {
            for (var i = 0; i < n; i++)
            {
                watched[i].Server.Process.Refresh();
                peak[i] = Math.Max(peak[i], watched[i].Server.Process.WorkingSet64);
            }
            Thread.Sleep(50);
        }
        var result = new ServerWindow[n];
        for (var i = 0; i < n; i++)
        {
            var (server, honest) = watched[i];
            honest.Record(false);
            server.Process.Refresh();
            var cpu = (server.Process.TotalProcessorTime - cpuBefore[i]).TotalSeconds / wall.Elapsed.TotalSeconds;
            var samples = honest.Samples();
            result[i] = new ServerWindow(peak[i] / 1048576.0, cpu, LatencyRecorder.PercentileMs(samples, 0.5),
                LatencyRecorder.PercentileMs(samples, 0.99), samples.Count, honest.Connected, server.Lines - linesBefore[i]);
        }
        return result;
    }
}
