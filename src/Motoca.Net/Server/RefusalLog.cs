namespace Motoca.Net.Server;

/// <summary>
/// Refusals (bad connect requests, peers over a cap, junk the network library threw away) are
/// counted, with the first few of each kind written out, and summed up in one line per period,
/// so a flood of them cannot flood the log.
/// </summary>
internal sealed class RefusalLog
{
    private const int DetailedPerKind = 3;

    private readonly ServerLog log;
    private readonly int periodMs;
    private readonly SortedDictionary<string, int> counts = new(StringComparer.Ordinal);
    private long periodStartMs;

    public RefusalLog(ServerLog log, int periodMs)
    {
        this.log = log;
        this.periodMs = periodMs;
    }

    /// <summary>Counts one refusal; the line is written only for the first few of its kind in a period.</summary>
    public void Refused(string kind, string detail, bool warning = false)
    {
        var n = counts.GetValueOrDefault(kind) + 1;
        counts[kind] = n;
        if (n > DetailedPerKind) return;
        if (warning) log.Warning(detail);
        else log.Info(detail);
    }

    /// <summary>Counts refusals that were not seen one by one (lines the network library dropped).</summary>
    public void Add(string kind, int count)
    {
        if (count > 0) counts[kind] = counts.GetValueOrDefault(kind) + count;
    }

    public void Tick(long nowMs)
    {
        if (nowMs - periodStartMs < periodMs) return;
        if (counts.Count > 0)
        {
            var seconds = Math.Max(1, (nowMs - periodStartMs) / 1000);
            log.Warning($"recusados nos últimos {seconds} s: {string.Join(", ", counts.Select(c => $"{c.Value} {c.Key}"))}");
            counts.Clear();
        }
        periodStartMs = nowMs;
    }
}
