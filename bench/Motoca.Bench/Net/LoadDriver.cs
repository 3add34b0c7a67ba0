using System.Diagnostics;

namespace Motoca.Bench.Net;

/// <summary>A few threads that service their share of the simulated players in a tight loop.</summary>
internal sealed class LoadDriver
{
    private readonly List<ILoadClient>[] shares;
    private readonly Thread[] threads;
    private volatile bool running = true;

    public LoadDriver(IReadOnlyList<ILoadClient> clients, int threadCount)
    {
        shares = Enumerable.Range(0, threadCount).Select(_ => new List<ILoadClient>()).ToArray();
        for (var i = 0; i < clients.Count; i++) shares[i % threadCount].Add(clients[i]);
        Recorders = shares.Select(_ => new LatencyRecorder()).ToArray();
        threads = Enumerable.Range(0, threadCount).Select(i => new Thread(() => Drive(i)) { IsBackground = true }).ToArray();
        foreach (var t in threads) t.Start();
    }

    public LatencyRecorder[] Recorders { get; }

    public void Stop()
    {
        running = false;
        foreach (var t in threads) t.Join();
    }

    private void Drive(int index)
    {
        var share = shares[index];
        var recorder = Recorders[index];
        while (running)
        {
            var now = Stopwatch.GetTimestamp();
            foreach (var client in share) client.Service(now, recorder);
            Thread.Yield();
        }
    }
}
