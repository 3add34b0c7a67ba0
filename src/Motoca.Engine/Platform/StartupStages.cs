using System.Diagnostics;

namespace Motoca.Engine;

/// <summary>
/// With MOTOCA_STARTUP_STAGES=1 the program prints "start-up: STAGE at S s" on standard error as each piece of
/// its start is done, S counted from the process start, so a slow start shows where its time goes.
/// </summary>
public static class StartupStages
{
    private static readonly bool On = Environment.GetEnvironmentVariable("MOTOCA_STARTUP_STAGES") == "1";

    /// <summary>Notes that a stage is done (nothing unless the variable is set).</summary>
    public static void Done(string stage)
    {
        if (!On) return;
        var seconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
        var jit = System.Runtime.JitInfo.GetCompilationTime();
        Console.Error.WriteLine($"start-up: {stage} at {seconds:0.000} s (compiled {System.Runtime.JitInfo.GetCompiledMethodCount()} methods in {jit.TotalMilliseconds:0} ms)");
    }
}
