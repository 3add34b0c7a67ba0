using System.Text;
using Motoca.Engine;

namespace Motoca;

/// <summary>
/// The log file in the data folder: every log line, appended and flushed as it is written. A file over
/// <see cref="MaxBytes"/> is moved aside to "motoca.log.1" (replacing an older one) when the game starts.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "motoca.log";
    public const long MaxBytes = 5 * 1024 * 1024;

    private readonly object gate = new();
    private readonly StreamWriter writer;

    private LogFile(StreamWriter writer, string path)
    {
        this.writer = writer;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Opens the log file in the folder; null (and the reason) when it cannot be written.</summary>
    public static LogFile Open(string folder, out string problem)
    {
        problem = null;
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path) && new FileInfo(path).Length > MaxBytes) File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return new LogFile(new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true }, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    public void Write(string line)
    {
        lock (gate) writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
    }

    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }
}
