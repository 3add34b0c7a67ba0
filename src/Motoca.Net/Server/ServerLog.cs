namespace Motoca.Net.Server;

/// <summary>Writes the server's lines to the sink the options name, never failing the caller.</summary>
internal sealed class ServerLog
{
    private readonly Action<NetLogLevel, string> sink;

    public ServerLog(Action<NetLogLevel, string> sink) => this.sink = sink;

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
