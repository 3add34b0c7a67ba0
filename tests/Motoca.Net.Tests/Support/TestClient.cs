using System.Diagnostics;
using Motoca.Net.Client;

namespace Motoca.Net.Tests.Support;

/// <summary>
/// A <see cref="NetworkClient"/> driven by the test thread. Waiting polls the socket every
/// millisecond up to a timeout; a warning from the client's own log fails the test at dispose.
/// </summary>
public sealed class TestClient : IDisposable
{
    // Generous: only a failing wait lasts this long, and a crowded machine can take seconds to deliver.
    public const int DefaultTimeoutMs = 10_000;
    private readonly List<NetworkEvent> unseen = new();
    private readonly List<string> warnings = new();

    public TestClient(string nickname, bool allowWarnings = false)
    {
        AllowWarnings = allowWarnings;
        Client = new NetworkClient((level, line) => { if (level != NetLogLevel.Info) lock (warnings) warnings.Add(line); })
        {
            NickName = nickname,
        };
    }

    public NetworkClient Client { get; }
    public bool AllowWarnings { get; set; }
    public IReadOnlyList<NetworkEvent> Unseen => unseen;

    public static TestClient Connected(TestServer server, string nickname, string appVersion = "test")
    {
        var c = new TestClient(nickname);
        c.Client.Connect(server.Settings(appVersion));
        c.WaitFor<ConnectedToMasterEvent>();
        return c;
    }

    public static TestClient InRoom(TestServer server, string nickname, string room, RoomOptions options = null)
    {
        var c = Connected(server, nickname);
        if (options != null) c.Client.CreateRoom(room, options);
        else c.Client.JoinRoom(room);
        c.WaitFor<JoinedRoomEvent>();
        return c;
    }

    public void Pump()
    {
        Client.Service();
        while (Client.TryDequeue(out var e)) unseen.Add(e);
    }

    /// <summary>Waits for the first unseen event of type T that matches, and takes it (and everything before it) off the list.</summary>
    public T WaitFor<T>(Func<T, bool> match = null, int timeoutMs = DefaultTimeoutMs) where T : NetworkEvent
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Pump();
            var i = unseen.FindIndex(e => e is T t && (match == null || match(t)));
            if (i >= 0)
            {
                var found = (T)unseen[i];
                unseen.RemoveRange(0, i + 1);
                return found;
            }
            if (clock.ElapsedMilliseconds > timeoutMs)
                throw new TimeoutException($"{Client.NickName}: no {typeof(T).Name} within {timeoutMs} ms; seen: {string.Join(", ", unseen)}");
            Thread.Sleep(1);
        }
    }

    /// <summary>Pumps until the condition holds, or fails after the timeout.</summary>
    public void WaitUntil(Func<bool> condition, string what, int timeoutMs = DefaultTimeoutMs)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Pump();
            if (clock.ElapsedMilliseconds > timeoutMs) throw new TimeoutException($"{Client.NickName}: {what} did not happen within {timeoutMs} ms");
            Thread.Sleep(1);
        }
    }

    /// <summary>Pumps for a short while and returns the events of type T that arrived, without waiting for any.</summary>
    public List<T> Drain<T>(int forMs = 100) where T : NetworkEvent
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < forMs)
        {
            Pump();
            Thread.Sleep(1);
        }
        var found = unseen.OfType<T>().ToList();
        unseen.RemoveAll(e => e is T);
        return found;
    }

    public void Dispose()
    {
        Client.Dispose();
        if (!AllowWarnings) lock (warnings) Assert.Empty(warnings);
    }
}
