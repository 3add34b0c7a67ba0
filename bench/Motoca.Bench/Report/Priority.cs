using System.Diagnostics;

namespace Motoca.Bench.Report;

/// <summary>The priority of a bench that measures latency on a machine shared with other work.</summary>
internal static class Priority
{
    /// <summary>
    /// Raises this process's priority where it may (as root), before the children are started: they and the
    /// threads started later take it. On a machine shared with other work that keeps the measured server and
    /// players from being pushed aside by it; a child started at the lowest priority stays there.
    /// </summary>
    public static bool Raise()
    {
        try
        {
            Process.GetCurrentProcess().PriorityClass = ProcessPriorityClass.High;
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or PlatformNotSupportedException)
        {
            return false;
        }
    }
}
