using LiteNetLib;

namespace Motoca.Net;

/// <summary>
/// LiteNetLib's own lines, routed away from the console: the library writes one for every bad
/// datagram, so a stream of junk would otherwise become a stream of lines. The first few lines of
/// a period go to whoever listens; the rest are only counted and reported by the listener's summary.
/// One logger serves the whole process, as the library has only one.
/// </summary>
internal sealed class LibraryLog : INetLogger
{
    private const int LinesPerPeriod = 5;
    private const long PeriodMs = 10_000;

    private static readonly LibraryLog Instance = new();
    private static readonly object Gate = new();
    private static readonly List<Action<NetLogLevel, string>> Listeners = new();
    private static int linesThisPeriod;
    private static int dropped;
    private static long periodStart = Environment.TickCount64;

    /// <summary>Makes this the library's logger and adds a listener; the listener hears the lines let through.</summary>
    public static void Listen(Action<NetLogLevel, string>? listener)
    {
        lock (Gate)
        {
            NetDebug.Logger = Instance;
            if (listener != null) Listeners.Add(listener);
        }
    }

    public static void StopListening(Action<NetLogLevel, string> listener)
    {
        lock (Gate) Listeners.Remove(listener);
    }

    /// <summary>Lines held back since the last call.</summary>
    public static int TakeDropped()
    {
        lock (Gate)
        {
            var n = dropped;
            dropped = 0;
            return n;
        }
    }

    public void WriteNet(LiteNetLib.NetLogLevel level, string str, params object[] args)
    {
        Action<NetLogLevel, string>[] to;
        lock (Gate)
        {
            var now = Environment.TickCount64;
            if (now - periodStart >= PeriodMs)
            {
                periodStart = now;
                linesThisPeriod = 0;
            }
            if (++linesThisPeriod > LinesPerPeriod || Listeners.Count == 0)
            {
                dropped++;
                return;
            }
            to = Listeners.ToArray();
        }
        var line = "rede: " + Format(str, args);
        var ours = level == LiteNetLib.NetLogLevel.Error ? NetLogLevel.Error : NetLogLevel.Warning;
        foreach (var listener in to)
        {
            try { listener(ours, line); }
            catch { /* runs on the library's threads: a broken listener must not stop them */ }
        }
    }

    private static string Format(string str, object[] args)
    {
        try { return args is { Length: > 0 } ? string.Format(System.Globalization.CultureInfo.InvariantCulture, str, args) : str; }
        catch (FormatException) { return str; }
    }
}
