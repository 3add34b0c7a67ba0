using System.Collections.Concurrent;

namespace Motoca.Engine;

/// <summary>
/// The game's log. Every line is kept in order (readable by tests through <see cref="Lines"/>)
/// and passed to the sinks the program adds (standard output, a log file).
/// Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    // Oldest first; at the cap a line in drops the oldest out, with no copy (a rider at zero health logs every
    // physics step).
    private static readonly Queue<string> Kept = new();
    // Replaced whole when a sink is added or removed, so writing a line copies nothing.
    private static Action<string>[] sinks = Array.Empty<Action<string>>();

    /// <summary>How many lines are kept in memory before the oldest are dropped.</summary>
    public const int MaxKeptLines = 20000;

    /// <summary>A snapshot of the lines written since start or the last <see cref="Clear"/>.</summary>
    public static IReadOnlyList<string> Lines
    {
        get { lock (Gate) return Kept.ToArray(); }
    }

    /// <summary>Writes one line.</summary>
    public static void Info(string line) => Write(line ?? "");

    /// <summary>Writes one warning line, prefixed so it stands out.</summary>
    public static void Warning(string line) => Write("[warning] " + line);

    /// <summary>Writes one error line, prefixed so it stands out.</summary>
    public static void Error(string line) => Write("[error] " + line);

    /// <summary>Writes an exception caught by the runtime, naming where it came from.</summary>
    public static void Exception(string where, Exception e) =>
        Error($"{where}: {e.GetType().Name}: {e.Message}");

    /// <summary>Adds a sink that receives every later line.</summary>
    public static void AddSink(Action<string> sink)
    {
        lock (Gate) sinks = [.. sinks, sink];
    }

    /// <summary>Removes a sink added before.</summary>
    public static void RemoveSink(Action<string> sink)
    {
        lock (Gate)
        {
            var at = Array.IndexOf(sinks, sink);
            if (at >= 0) sinks = [.. sinks[..at], .. sinks[(at + 1)..]];
        }
    }

    /// <summary>Forgets the kept lines (tests call this between cases).</summary>
    public static void Clear()
    {
        lock (Gate) Kept.Clear();
    }

    /// <summary>True when a kept line contains the given text.</summary>
    public static bool Contains(string text)
    {
        lock (Gate)
        {
            foreach (var l in Kept)
                if (l.Contains(text, StringComparison.Ordinal)) return true;
            return false;
        }
    }

    private static void Write(string line)
    {
        Action<string>[] now;
        lock (Gate)
        {
            if (Kept.Count >= MaxKeptLines) Kept.Dequeue();
            Kept.Enqueue(line);
            now = sinks;
        }
        foreach (var sink in now)
        {
            try { sink(line); }
            catch { /* a broken sink must not break the game */ }
        }
    }
}
