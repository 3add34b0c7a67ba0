using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Motoca.Window.Tests;

/// <summary>
/// A virtual X server of the test's own, for tests that open a window inside the test process: started on a display
/// number the server picks itself, made this process's DISPLAY (the native one the window library reads), and stopped
/// with the previous DISPLAY put back on dispose.
/// </summary>
internal sealed partial class OwnDisplay : IDisposable
{
    private readonly Process server;
    private readonly string previous;

    private OwnDisplay(Process server, string display)
    {
        this.server = server;
        previous = Environment.GetEnvironmentVariable("DISPLAY");
        SetDisplay(display);
    }

    public static OwnDisplay Start()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "320x240x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // The server writes its display number once it is ready.
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number))
        {
            server.Kill();
            throw new InvalidOperationException("Xvfb did not start");
        }
        return new OwnDisplay(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        SetDisplay(previous);
        if (!server.HasExited) server.Kill();
        server.WaitForExit(5000);
        server.Dispose();
    }

    private static void SetDisplay(string display)
    {
        Environment.SetEnvironmentVariable("DISPLAY", display);
        // .NET keeps its own copy of the environment; the window library reads the C library's.
        if (display is null) _ = unsetenv("DISPLAY");
        else _ = setenv("DISPLAY", display, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
