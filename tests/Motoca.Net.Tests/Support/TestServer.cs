using System.Collections.Concurrent;
using Motoca.Net.Server;

namespace Motoca.Net.Tests.Support;

/// <summary>A real room server on 127.0.0.1 with a port the system picks; keeps its log for asserts.</summary>
public sealed class TestServer : IDisposable
{
    private readonly ConcurrentQueue<(NetLogLevel Level, string Line)> lines = new();

    public TestServer(Action<RoomServerOptions> configure = null)
    {
        var options = new RoomServerOptions { Port = 0, Log = (level, line) => lines.Enqueue((level, line)) };
        configure?.Invoke(options);
        Address = options.BindAddress;
        Server = new RoomServer(options);
        Server.Start();
    }

    public RoomServer Server { get; }

    /// <summary>The loopback address it listens on (127.0.0.1 unless the test chose another).</summary>
    public string Address { get; }
    public int Port => Server.Port;

    public IEnumerable<string> Lines => lines.Select(l => l.Line);

    public IEnumerable<string> Warnings => lines.Where(l => l.Level != NetLogLevel.Info).Select(l => l.Line);

    public bool Logged(string text) => lines.Any(l => l.Line.Contains(text, StringComparison.Ordinal));

    public ConnectionSettings Settings(string appVersion = "test") => new()
    {
        Address = Address,
        Port = Port,
        AppVersion = appVersion,
        // Two seconds of asking before "unreachable": a busy server thread may answer late.
        ConnectAttempts = 10,
        ConnectRetryMs = 200,
        DisconnectTimeoutMs = 2000,
    };

    public void AssertNoWarnings() => Assert.Empty(Warnings);

    public void Dispose() => Server.Dispose();
}
