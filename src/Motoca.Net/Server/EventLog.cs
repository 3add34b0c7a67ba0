namespace Motoca.Net.Server;

/// <summary>
/// Everyday events (connections, joins, leaves, rooms made and closed) are written one line each, as
/// long as there are few of them: past the first lines of a kind in a period, the rest are counted and
/// summed up in one line when the period ends, so a flood of joins cannot flood the log.
/// </summary>
internal sealed class EventLog
{
    private readonly ServerLog log;
    private readonly int linesPerKind;
    private readonly int periodMs;
    private readonly Dictionary<string, int> seen = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> unwritten = new(StringComparer.Ordinal);
    private long periodStartMs;

    public EventLog(ServerLog log, int linesPerKind, int periodMs)
    {
        this.log = log;
        this.linesPerKind = linesPerKind;
        this.periodMs = periodMs;
    }

    /// <summary>Writes the line, or only counts it once its kind has had its lines this period.</summary>
    public void Happened(string kind, string line)
    {
        var n = seen.GetValueOrDefault(kind) + 1;
        seen[kind] = n;
        if (n <= linesPerKind) log.Info(line);
        else unwritten[kind] = unwritten.GetValueOrDefault(kind) + 1;
    }

    public void Tick(long nowMs)
    {
        if (nowMs - periodStartMs >= periodMs) Flush(nowMs);
    }

    /// <summary>Ends the period now: writes the summary if anything went unwritten.</summary>
    public void Flush(long nowMs)
    {
        if (unwritten.Count > 0)
        {
            var seconds = Math.Max(1, (nowMs - periodStartMs) / 1000);
            log.Info($"eventos nos últimos {seconds} s além dos {linesPerKind} primeiros de cada tipo: {string.Join(", ", unwritten.Select(c => $"{c.Value} {c.Key}"))}");
            unwritten.Clear();
        }
        seen.Clear();
        periodStartMs = nowMs;
    }
}
