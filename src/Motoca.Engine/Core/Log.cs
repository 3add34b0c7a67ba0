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
    private static readonly List<string> Kept = new();
    private static readonly List<Action<string>> Sinks = new();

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
        lock (Gate) Sinks.Add(sink);
    }

    /// <summary>Removes a sink added before.</summary>
    public static void RemoveSink(Action<string> sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    /// <summary>Forgets the kept lines (tests call this between cases).</summary>
    public static void Clear()
    {
        lock (Gate) Kept.Clear();
    }

    /// <summary>True when a kept line contains the given text.</summary>
    public static bool Contains(string text)
    {
        lock (Gate) return Kept.Exists(l => l.Contains(text, StringComparison.Ordinal));
    }

    private static void Write(string line)
    {
        Action<string>[] sinks;
        lock (Gate)
        {
            Kept.Add(line);
            if (Kept.Count > MaxKeptLines) Kept.RemoveRange(0, Kept.Count - MaxKeptLines);
            sinks = Sinks.ToArray();
        }
        foreach (var sink in sinks)
        {
            try { sink(line); }
            catch { /* a broken sink must not break the game */ }
        }
    }
}
