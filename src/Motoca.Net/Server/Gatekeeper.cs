namespace Motoca.Net.Server;

/// <summary>
/// Who may connect: caps on connections and on unfinished handshakes, per source address and in
/// all. A new peer has a short deadline to show it is really there (it acknowledges the welcome,
/// answers a ping or sends a message); one that never does is dropped long before the library's
/// disconnect timeout, so connect requests sent and never followed cannot fill the server.
/// </summary>
internal sealed class Gatekeeper
{
    private readonly RoomServerOptions options;
    private readonly Dictionary<string, int> connections = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> handshakes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TokenBucket> attempts = new(StringComparer.Ordinal);
    private readonly List<string> idle = new();
    private readonly Queue<ClientSession> pending = new();
    private readonly List<ClientSession> overdue = new();
    private int handshakesInAll;

    public Gatekeeper(RoomServerOptions options) => this.options = options;

    public int Handshakes => handshakesInAll;

    /// <summary>Why a request from the address is refused now, or None.</summary>
    public DisconnectCause Admit(string address, int sessionCount, long nowMs)
    {
        if (!attempts.TryGetValue(address, out var bucket))
            attempts[address] = bucket = new TokenBucket(options.ConnectAttemptsPerSecondPerAddress, options.ConnectAttemptBurstPerAddress, nowMs);
        if (!bucket.TryTake(1, nowMs)) return DisconnectCause.TooManyConnections;
        if (sessionCount >= options.MaxConnections) return DisconnectCause.ServerFull;
        if (handshakesInAll >= options.MaxHandshakes) return DisconnectCause.ServerFull;
        if (connections.GetValueOrDefault(address) >= options.MaxConnectionsPerAddress) return DisconnectCause.TooManyConnections;
        if (handshakes.GetValueOrDefault(address) >= options.MaxHandshakesPerAddress) return DisconnectCause.TooManyConnections;
        return DisconnectCause.None;
    }

    public void Accepted(ClientSession session, long nowMs)
    {
        Add(connections, session.Address, 1);
        Add(handshakes, session.Address, 1);
        handshakesInAll++;
        session.ProveByMs = nowMs + options.FirstMessageDeadlineMs;
        pending.Enqueue(session);
    }

    /// <summary>The peer answered: its handshake is over.</summary>
    public void Proven(ClientSession session)
    {
        if (session.Proven) return;
        session.Proven = true;
        Add(handshakes, session.Address, -1);
        handshakesInAll--;
    }

    public void Gone(ClientSession session)
    {
        Proven(session);
        Add(connections, session.Address, -1);
    }

    /// <summary>Peers past their deadline without a word; the list is reused.</summary>
    public List<ClientSession> TakeOverdue(long nowMs)
    {
        overdue.Clear();
        while (pending.Count > 0 && pending.Peek().ProveByMs <= nowMs)
        {
            var s = pending.Dequeue();
            if (!s.Proven && !s.Closed) overdue.Add(s);
        }
        return overdue;
    }

    /// <summary>Forgets the attempt counts of addresses that have gone quiet, so spoofed sources leave nothing behind.</summary>
    public void ForgetQuiet(long nowMs)
    {
        idle.Clear();
        foreach (var (address, bucket) in attempts)
            if (bucket.IsFull(nowMs)) idle.Add(address);
        foreach (var address in idle) attempts.Remove(address);
    }

    private static void Add(Dictionary<string, int> counts, string address, int delta)
    {
        var n = counts.GetValueOrDefault(address) + delta;
        if (n <= 0) counts.Remove(address);
        else counts[address] = n;
    }
}
