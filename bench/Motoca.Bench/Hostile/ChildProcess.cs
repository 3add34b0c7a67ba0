using System.Diagnostics;
using System.Reflection;

namespace Motoca.Bench.Hostile;

/// <summary>
/// This bench run again in a process of its own (a server, an attacker, a filler): started with a mode,
/// it prints "ready N" once it is set up, then reads commands from standard input until it is closed.
/// The lines it prints after "ready" are counted (a server's log lines).
/// </summary>
internal sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private int lines;

    public ChildProcess(string mode, bool lowPriority = false)
    {
        var self = Environment.ProcessPath;
        var entry = Assembly.GetEntryAssembly()!.Location;
        var arguments = Path.GetFileNameWithoutExtension(self) == "dotnet" ? $"\"{entry}\" {mode}" : mode;
        var nice = lowPriority && File.Exists("/usr/bin/nice");
        // 40 is clamped to the lowest priority whatever this process runs at.
        process = Process.Start(new ProcessStartInfo(nice ? "/usr/bin/nice" : self, nice ? $"-n 40 \"{self}\" {arguments}" : arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        string first;
        do first = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"'{mode}' ended before it was ready");
        while (!first.StartsWith("ready ", StringComparison.Ordinal));
        Ready = int.Parse(first.Split(' ')[1]);
        new Thread(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                LastLine = line;
                Interlocked.Increment(ref lines);
            }
        })
        { IsBackground = true }.Start();
    }

    /// <summary>The number it printed when ready: a server's port, a filler's rooms.</summary>
    public int Ready { get; }

    public int Lines => Volatile.Read(ref lines);

    public string LastLine { get; private set; } = "";

    public Process Process => process;

    /// <summary>Waits (up to a minute) until it has printed this many lines since it was ready.</summary>
    public void WaitForLines(int count)
    {
        var end = Environment.TickCount64 + 60_000;
        while (Lines < count && Environment.TickCount64 < end && !process.HasExited) Thread.Sleep(10);
    }

    public void Send(string command)
    {
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
    }

    public void Dispose()
    {
        try { process.StandardInput.Close(); } catch (IOException) { }
        if (!process.WaitForExit(10000)) process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
