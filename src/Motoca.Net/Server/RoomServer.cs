using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Motoca.Net.Server;

/// <summary>
/// The room server. LiteNetLib's own threads receive and flush the socket; every event is handed
/// to the server's one logic thread (PollEvents), which owns every room and session, so the logic
/// needs no locks. Start it on port 0 to let the system pick a port.
/// </summary>
public sealed class RoomServer : IDisposable
{
    private readonly RoomServerOptions options;
    private readonly ServerLog log;
    private readonly ServerCore core;
    private readonly NetManager manager;
    private readonly Action<NetLogLevel, string> libraryLines;
    private Thread? thread;
    private volatile bool stopRequested;
    private volatile bool abrupt;
    private long nextPeerCountMs;
    private long peerCountWantedUntilMs;
    private int libraryPeerCount;

    public RoomServer(RoomServerOptions? options = null)
    {
        this.options = options ?? new RoomServerOptions();
        log = new ServerLog(this.options.Log, this.options.RefusalSummaryIntervalMs, this.options.EventLinesPerKind);
        libraryLines = (level, line) =>
        {
            if (level == NetLogLevel.Error) log.Error(line);
            else log.Warning(line);
        };
        LibraryLog.Listen(libraryLines);
        core = new ServerCore(this.options, log);
        manager = new NetManager(core)
        {
            IPv6Enabled = false,
            DisconnectTimeout = this.options.DisconnectTimeoutMs,
            AutoRecycle = true,
            EnableStatistics = true,
            UpdateTime = 5,
        };
    }

    /// <summary>The port it listens on, known once started.</summary>
    public int Port { get; private set; }

    public bool IsRunning => thread != null && !stopRequested;

    /// <summary>Counts for logs, tests and benchmarks; read from any thread, may be a tick old.</summary>
    public int ConnectionCount { get; private set; }
    public int RoomCount { get; private set; }
    public int PlayersInRooms { get; private set; }

    /// <summary>Inactive slots waiting for their player to come back.</summary>
    public int WaitingSlots { get; private set; }
    /// <summary>
    /// Peers the network library holds in any state, lingering ones included; refreshed every 100 ms
    /// for a second after each read, so a server nobody asks does not walk its peers.
    /// </summary>
    public int LibraryPeerCount
    {
        get
        {
            Volatile.Write(ref peerCountWantedUntilMs, Environment.TickCount64 + 1000);
            return Volatile.Read(ref libraryPeerCount);
        }
    }

    public long BytesSent => manager.Statistics.BytesSent;
    public long BytesReceived => manager.Statistics.BytesReceived;

    /// <summary>Binds the socket and starts the server thread; throws when the port cannot be had.</summary>
    public void Start()
    {
        if (thread != null) throw new InvalidOperationException("the room server is already started");
        var address = IPAddress.Parse(options.BindAddress);
        if (!manager.Start(address, IPAddress.IPv6None, options.Port))
            throw new SocketException((int)SocketError.AddressAlreadyInUse);
        Port = manager.LocalPort;
        core.Directory.Started(Port);
        thread = new Thread(Run) { IsBackground = true, Name = "room server" };
        thread.Start();
        log.Info($"servidor de salas ouvindo em {options.BindAddress}:{Port}");
    }

    /// <summary>Tells every client the server is shutting down, then stops.</summary>
    public void Stop()
    {
        if (thread == null || stopRequested) return;
        stopRequested = true;
        thread.Join();
        log.Info("servidor de salas parado");
    }

    /// <summary>Stops without a word to the clients, as a crash would; for tests of lost connections.</summary>
    internal void Kill()
    {
        abrupt = true;
        Stop();
    }

    public void Dispose() => Stop();

    private void Run()
    {
        var clock = Stopwatch.StartNew();
        while (!stopRequested)
        {
            Iterate(clock.ElapsedMilliseconds);
            Thread.Sleep(core.SessionCount == 0 ? 5 : 1);
        }
        if (abrupt) manager.Stop(false);
        else SayGoodbye(clock);
        log.Events.Flush(clock.ElapsedMilliseconds);
        LibraryLog.StopListening(libraryLines);
    }

    private void Iterate(long nowMs)
    {
        try
        {
            core.NowMs = nowMs;
            manager.PollEvents();
            core.Tick(nowMs);
            // Flush now rather than at the library's next update: this keeps the relay under the update period.
            if (core.SentSinceFlush) manager.TriggerUpdate();
            ConnectionCount = core.SessionCount;
            RoomCount = core.RoomCount;
            PlayersInRooms = core.PlayersInRooms;
            WaitingSlots = core.WaitingSlots;
            if (nowMs >= nextPeerCountMs && Environment.TickCount64 < Volatile.Read(ref peerCountWantedUntilMs))
            {
                nextPeerCountMs = nowMs + 100;
                Volatile.Write(ref libraryPeerCount, manager.GetPeersCount(ConnectionState.Any));
            }
        }
        catch (Exception e)
        {
            log.Error($"erro no laço do servidor: {e}");
        }
    }

    private void SayGoodbye(Stopwatch clock)
    {
        core.DisconnectAll(DisconnectCause.ServerShutdown);
        var until = clock.ElapsedMilliseconds + 500;
        while (manager.ConnectedPeersCount > 0 && clock.ElapsedMilliseconds < until)
        {
            Iterate(clock.ElapsedMilliseconds);
            Thread.Sleep(1);
        }
        manager.Stop(true);
    }
}
