/*
 * Wraps a network client that makes progress only while WaitFor services it, so the calling thread
 * both drives the connection and blocks on the result. The constructor returns once the master
 * connection is confirmed.
 */
using System.Diagnostics;
using Motoca.Net;
using Motoca.Net.Client;

namespace Motoca.Bench.Cluster;

/// <summary>A client pumped by the bench thread until what it waits for arrives.</summary>
internal sealed class BenchClient : IDisposable
{
    public BenchClient(int port, string nickname)
    {
        Client = new NetworkClient { NickName = nickname };
        Client.Connect(new ConnectionSettings { Address = "127.0.0.1", Port = port, AppVersion = "bench", ConnectAttempts = 10, ConnectRetryMs = 100 });
        WaitFor<ConnectedToMasterEvent>();
    }

    public NetworkClient Client { get; }

    /// <summary>
    /// Events that don't match are dequeued and dropped, so waits must follow the order in which
    /// events arrive. A failed room operation throws at once instead of running into the timeout,
    /// unless the caller is waiting for that very event.
    /// </summary>
    public T WaitFor<T>(Func<T, bool> match = null, int timeoutMs = 10000) where T : NetworkEvent
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            Client.Service();
            while (Client.TryDequeue(out var e))
            {
                if (e is RoomOperationFailedEvent f && typeof(T) != typeof(RoomOperationFailedEvent))
                    throw new InvalidOperationException($"{Client.NickName}: {f.Operation} failed: {f.Message}");
                if (e is T t && (match == null || match(t))) return t;
            }
            Thread.Sleep(0);
        }
        throw new TimeoutException($"{Client.NickName}: no {typeof(T).Name} within {timeoutMs} ms");
    }

    public void Dispose() => Client.Dispose();
}
