using System.Runtime.InteropServices;

namespace Motoca.Desktop;

/// <summary>
/// Runs a native call with the process's standard output and error pointed at /dev/null, for libraries that
/// print to them directly: the sound system prints dozens of lines on a machine without a sound card, and the
/// game's own one-line notice says all that matters. Elsewhere than Linux and macOS the call runs as it is.
/// </summary>
internal static partial class NativeSilence
{
    private const int StdOut = 1, StdErr = 2, WriteOnly = 1;

    public static void Run(Action call)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
        {
            call();
            return;
        }
        Console.Out.Flush();
        Console.Error.Flush();
        int sink, savedOut, savedErr;
        try
        {
            sink = open("/dev/null", WriteOnly);
            (savedOut, savedErr) = (dup(StdOut), dup(StdErr));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            call();
            return;
        }
        if (sink < 0 || savedOut < 0 || savedErr < 0)
        {
            Close(sink, savedOut, savedErr);
            call();
            return;
        }
        // Should the streams not take the sink, the call runs with the noise rather than not at all.
        if (dup2(sink, StdOut) < 0 || dup2(sink, StdErr) < 0)
        {
            Restore(savedOut, savedErr);
            Close(sink, savedOut, savedErr);
            call();
            return;
        }
        try
        {
            call();
        }
        finally
        {
            Restore(savedOut, savedErr);
            Close(sink, savedOut, savedErr);
        }
    }

    // Nothing more can be done if putting the streams back fails: the process keeps what it has.
    private static void Restore(int savedOut, int savedErr)
    {
        _ = dup2(savedOut, StdOut);
        _ = dup2(savedErr, StdErr);
    }

    private static void Close(params int[] descriptors)
    {
        foreach (var d in descriptors)
            if (d >= 0) _ = close(d); // a descriptor that will not close is only a leak in a closing process
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
