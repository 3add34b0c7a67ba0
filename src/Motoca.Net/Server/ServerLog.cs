namespace Motoca.Net.Server;

/// <summary>
/// Writes the server's lines to the sink the options name, never failing the caller. Refusals (of
/// connections, messages, rooms) go through <see cref="Refusals"/>, which writes the first few of each
/// kind and sums up the rest, so what a hostile peer provokes cannot flood the log; everyday events
/// (connections, joins, leaves) go through <see cref="Events"/>, which does the same past a busier bound.
/// </summary>
internal sealed class ServerLog
{
    private readonly Action<NetLogLevel, string>? sink;

    public ServerLog(Action<NetLogLevel, string>? sink, int refusalSummaryMs = 10_000, int eventLinesPerKind = 10)
    {
        this.sink = sink;
        Refusals = new RefusalLog(this, refusalSummaryMs);
        Events = new EventLog(this, eventLinesPerKind, refusalSummaryMs);
    }

    public RefusalLog Refusals { get; }
    public EventLog Events { get; }

    public void Info(string line) => Write(NetLogLevel.Info, line);
    public void Warning(string line) => Write(NetLogLevel.Warning, line);
    public void Error(string line) => Write(NetLogLevel.Error, line);

    private void Write(NetLogLevel level, string line)
    {
        if (sink == null) return;
        try { sink(level, line); }
        catch { /* a broken sink must not stop the server */ }
    }
}
