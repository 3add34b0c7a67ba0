/*
 * Stamps a log line with the local time and a level label, then writes it to standard output for
 * Info and to standard error for the other levels.
 */
using Motoca.Net;

namespace Motoca.Server;

/// <summary>Timestamped lines on standard output; warnings and errors on standard error.</summary>
internal static class ConsoleLog
{
    private static readonly object Gate = new();

    public static void Write(NetLogLevel level, string line)
    {
        var text = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Label(level)} {line}";
        // One lock covers both streams, so lines from several threads never mix. The time is taken
        // before the lock, so lines can print slightly out of time order.
        lock (Gate)
        {
            if (level == NetLogLevel.Info) Console.Out.WriteLine(text);
            else Console.Error.WriteLine(text);
        }
    }

    private static string Label(NetLogLevel level) => level switch
    {
        NetLogLevel.Warning => "[aviso]",
        NetLogLevel.Error => "[erro]",
        _ => "[info]",
    };
}
