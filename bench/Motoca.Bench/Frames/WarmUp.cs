using System.Diagnostics;
using System.Runtime;

namespace Motoca.Bench.Frames;

/// <summary>
/// Runs frames until the code is what a player's game runs after its first seconds: at least the given number of
/// frames, then until no method has been compiled for a second. The runtime recompiles hot methods with their
/// profile in the background, and a fixed count of headless frames (a fraction of a second) would time the
/// first, unoptimised code.
/// </summary>
internal static class WarmUp
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(1), Longest = TimeSpan.FromSeconds(60);

    /// <summary>Runs <paramref name="frame"/> at least <paramref name="frames"/> times and until the JIT is quiet; returns the count run.</summary>
    public static int Run(int frames, Action frame)
    {
        for (var i = 0; i < frames; i++) frame();
        var clock = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        var run = frames;
        while (quiet.Elapsed < Quiet && clock.Elapsed < Longest)
        {
            frame();
            run++;
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled) quiet.Restart();
            compiled = now;
        }
        return run;
    }
}
