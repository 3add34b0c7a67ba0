using System.Text;
using Motoca.Engine;

namespace Motoca;

/// <summary>
/// The log file in the data folder: every log line, appended and flushed as it is written. A file over
/// <see cref="MaxBytes"/> is moved aside to "motoca.log.1" (replacing an older one) when the game starts.
/// A write that fails (a full disk) never reaches the game: the file is closed, one clear line goes to
/// standard error, lines are counted while it stays shut, and it is tried again every
/// <see cref="RetryMilliseconds"/>.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "motoca.log";
    public const long MaxBytes = 5 * 1024 * 1024;
    public const long RetryMilliseconds = 10_000;

    private readonly object gate = new();
    private readonly Action<string> problems;
    private StreamWriter writer;
    private long retryAt;
    private int lost;

    private LogFile(StreamWriter writer, string path, Action<string> problems)
    {
        this.writer = writer;
        this.problems = problems;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Opens the log file in the folder; null (and the reason) when it cannot be written.</summary>
    public static LogFile Open(string folder, out string problem, Action<string> problems = null)
    {
        problem = null;
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes) File.Move(path, path + ".1", overwrite: true);
            return new LogFile(OpenWriter(path), path, problems ?? Console.Error.WriteLine);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            if (writer == null && !Reopen()) { lost++; return; }
            try { writer.WriteLine(Stamped(line)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { Broke(e); lost++; }
        }
    }

    // One buffer for every line: a rider at zero health logs every physics step, and a line made per write would be
    // garbage every frame. The line goes out in one write, as one string did.
    private char[] stamped = new char[256];

    private ReadOnlySpan<char> Stamped(string line)
    {
        const int stampChars = 64; // "yyyy-MM-dd HH:mm:ss.fff" and a space, with room for longer separators
        if (stamped.Length < stampChars + line.Length) stamped = new char[stampChars + line.Length];
        if (!DateTime.Now.TryFormat(stamped, out var n, "yyyy-MM-dd HH:mm:ss.fff")) n = 0;
        stamped[n++] = ' ';
        line.CopyTo(0, stamped, n, line.Length);
        return stamped.AsSpan(0, n + line.Length);
    }

    public void Dispose()
    {
        lock (gate)
        {
            try { writer?.Dispose(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Broke(e); }
            writer = null;
            retryAt = long.MaxValue;
        }
    }

    private void Broke(Exception e)
    {
        if (writer != null) problems($"motoca: o arquivo de log {Path} não pode ser escrito ({e.Message}); o registro segue só no console");
        try { writer?.Dispose(); } catch (Exception) { /* its buffer cannot reach the disk either */ }
        writer = null;
        retryAt = Environment.TickCount64 + RetryMilliseconds;
    }

    private bool Reopen()
    {
        if (Environment.TickCount64 < retryAt) return false;
        try
        {
            writer = OpenWriter(Path);
            writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [warning] {lost} linha(s) de log perdida(s) enquanto o arquivo não podia ser escrito");
            lost = 0;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
            retryAt = Environment.TickCount64 + RetryMilliseconds;
            return false;
        }
    }

    private static StreamWriter OpenWriter(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }
}
