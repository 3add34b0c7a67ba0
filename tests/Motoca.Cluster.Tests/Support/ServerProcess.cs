/*
 * Starts the server program with dotnet and blocks the constructor until the program has printed
 * its port. Both output streams feed Take, which stores each line for Output and completes the
 * port task at the first line that names one. A test ends the process either abruptly with
 * KillHard or through Dispose, which asks first. It relies on a kill command and on /proc, so it
 * needs a Linux-like system.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Motoca.Cluster.Tests.Support;

/// <summary>The room server program as its own process; stopped by its id, killed if it will not stop.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process process;
    /// <summary>
    /// Output callbacks add lines on background threads while a test may be reading Output, hence a
    /// concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> lines = new();

    public ServerProcess(string arguments)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Motoca.Server.dll");
        process = Process.Start(new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        });
        var port = new TaskCompletionSource<int>();
        process.OutputDataReceived += (_, e) => Take(e.Data, port);
        process.ErrorDataReceived += (_, e) => Take(e.Data, port);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        // The wait ends after 60 seconds, and the exception carries the output so far, so a failed
        // start shows its own message.
        if (!port.Task.Wait(60_000)) throw new TimeoutException("the server program did not report its port:\n" + Output);
        Port = port.Task.Result;
    }

    public int Port { get; }
    public int Id => process.Id;
    public string Output => string.Join("\n", lines);

    /// <summary>The file names the process has mapped: every assembly it has loaded is among them.</summary>
    public HashSet<string> MappedFiles() =>
        File.ReadLines($"/proc/{process.Id}/maps").Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(f => f.Length >= 6).Select(f => Path.GetFileName(f[5])).ToHashSet();

    /// <summary>As a crash would: no goodbye to anyone.</summary>
    public void KillHard()
    {
        using var kill = Process.Start("kill", $"-9 {process.Id}");
        kill.WaitForExit();
        process.WaitForExit(5000);
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // SIGTERM gives the server up to 8 seconds to close in order; after that the whole
            // process tree is killed.
            using (var term = Process.Start("kill", $"-TERM {process.Id}")) term.WaitForExit();
            if (!process.WaitForExit(8000)) process.Kill(entireProcessTree: true);
        }
        process.Dispose();
    }

    private void Take(string line, TaskCompletionSource<int> port)
    {
        // A null line marks the end of a stream and is not output.
        if (line == null) return;
        lines.Enqueue(line);
        var m = Regex.Match(line, @"ouvindo em [\d.]+:(\d+)");
        if (m.Success) port.TrySetResult(int.Parse(m.Groups[1].Value));
    }
}
