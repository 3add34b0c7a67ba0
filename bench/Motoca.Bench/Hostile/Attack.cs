using Motoca.Net;
using Motoca.Net.Client;

namespace Motoca.Bench.Hostile;

/// <summary>
/// One way of hurting the server, run on its own thread for a bounded time from attacker addresses on
/// loopback (127.0.0.2 and up), never the honest players' 127.0.0.1.
/// </summary>
internal abstract class Attack
{
    private Thread thread;
    private volatile bool running;
    private readonly ManualResetEventSlim begun = new();

    public abstract string Name { get; }

    private static int started;

    protected int Port { get; private set; }

    /// <summary>How many attacks this process has started before this one: keeps room names of one run apart from the last's.</summary>
    protected int Generation { get; private set; }

    public void Start(int port)
    {
        Port = port;
        Generation = started++;
        running = true;
        thread = new Thread(() =>
        {
            Begin();
            begun.Set();
            while (running) Step();
            End();
        })
        { IsBackground = true, Name = Name };
        thread.Start();
    }

    /// <summary>Waits until the attack is set up (its players connected) and under way.</summary>
    public void WaitBegun() => begun.Wait();

    public void Stop()
    {
        running = false;
        thread?.Join();
    }

    /// <summary>What the attack has going once begun (players in, rooms held), for the bench's own output.</summary>
    public virtual string Describe() => "";

    protected virtual void Begin() { }

    /// <summary>One round of the attack; called in a loop until stopped.</summary>
    protected abstract void Step();

    protected virtual void End() { }

    /// <summary>A loopback address of the attacker's own: 127.0.0.(2 + n).</summary>
    protected static string From(int n) => $"127.0.0.{2 + n % 200}";

    protected ConnectionSettings Settings(int n) => new()
    {
        Address = "127.0.0.1",
        Port = Port,
        AppVersion = "bench",
        LocalAddress = From(n),
        ConnectAttempts = 1,
        DisconnectTimeoutMs = 5000,
    };

    /// <summary>Services a client until the condition holds or the time is up.</summary>
    protected static bool Pump(NetworkClient c, Func<bool> until, int timeoutMs = 2000)
    {
        var end = Environment.TickCount64 + timeoutMs;
        while (!until())
        {
            c.Service();
            while (c.TryDequeue(out _)) { }
            if (Environment.TickCount64 > end || c.State == ClientState.Disconnected) return until();
            Thread.Sleep(1);
        }
        return true;
    }

    protected static void Drain(IEnumerable<NetworkClient> clients)
    {
        foreach (var c in clients)
        {
            c.Service();
            while (c.TryDequeue(out _)) { }
        }
    }
}
