namespace Motoca.Net.Server;

/// <summary>
/// Peers with more reliable messages unacknowledged than the limit. A burst drains within a few passes; a
/// peer still over the limit after a grace period (or far over it at any time) is not taking in
/// what it is sent, and holding more for it would only grow the server's memory: it is cut.
/// </summary>
internal sealed class Backlog
{
    /// <summary>How long a peer may stay over the limit.</summary>
    public const int GraceMs = 1000;

    /// <summary>How far over the limit a peer may go before it is cut at once.</summary>
    public const int HardFactor = 8;

    private readonly int limit;
    private readonly Action<ClientSession> cut;
    private readonly Action<ClientSession> behind;
    private readonly Dictionary<ClientSession, long> since = new();
    private readonly List<ClientSession> done = new();

    /// <summary><paramref name="behind"/> hears of each peer that goes over the limit, <paramref name="cut"/> of each that stays over it.</summary>
    public Backlog(int limit, Action<ClientSession> cut, Action<ClientSession> behind)
    {
        this.limit = limit;
        this.cut = cut;
        this.behind = behind;
    }

    public long NowMs { get; set; }

    /// <summary>Called after each reliable send to the peer.</summary>
    public void Sent(ClientSession to)
    {
        var waiting = to.Unacked;
        if (waiting <= limit || since.ContainsKey(to)) return;
        if ((long)waiting > (long)limit * HardFactor) { cut(to); return; }
        since[to] = NowMs;
        behind(to);
    }

    public void Tick(long nowMs)
    {
        NowMs = nowMs;
        if (since.Count == 0) return;
        done.Clear();
        foreach (var (session, start) in since)
        {
            if (session.Closed || session.Unacked <= limit) done.Add(session);
            else if (nowMs - start > GraceMs)
            {
                done.Add(session);
                cut(session);
            }
        }
        foreach (var s in done) since.Remove(s);
    }
}
