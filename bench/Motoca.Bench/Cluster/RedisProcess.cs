/*
 * Runs a redis-server child process from constructor to Dispose, with persistence to disk turned
 * off.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Motoca.Bench.Cluster;

/// <summary>A redis-server of the bench's own on a free loopback port, stopped by its id.</summary>
internal sealed class RedisProcess : IDisposable
{
    private readonly Process process;

    public RedisProcess()
    {
        // Binding to port 0 makes the system pick a free port; the probe must close before
        // redis-server can bind it.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        }
        process = Process.Start(new ProcessStartInfo("redis-server", $"--port {Port} --bind 127.0.0.1 --save \"\" --appendonly no")
        {
            RedirectStandardOutput = true,
        });
        // Keeps draining the redirected output, since a full pipe would block the server.
        process.BeginOutputReadLine();
        Thread.Sleep(300);
        if (process.HasExited) throw new InvalidOperationException("redis-server did not start (apt-get install -y redis-server)");
    }

    public int Port { get; }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // Kill only requests the end, so wait up to five seconds for it.
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
