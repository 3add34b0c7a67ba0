using System.Diagnostics;
using System.Runtime;

namespace Motoca.Bench.Frames;

/// <summary>
/// Warm-up that lasts until the code is the steady state's: hot methods are compiled again with their profile in
/// the background, and on a small scene a fixed number of warm-up frames ends long before that, so the first rows
/// of a table would time half-compiled code. Runs frames until no method has been compiled for a while.
/// </summary>
internal static class JitSettle
{
    public static void Run(Action frame, int atLeast)
    {
        for (var i = 0; i < atLeast; i++) frame();
        var clock = Stopwatch.StartNew();
        var quiet = Stopwatch.StartNew();
        var compiled = JitInfo.GetCompiledMethodCount();
        while (quiet.ElapsedMilliseconds < 500 && clock.ElapsedMilliseconds < 30_000)
        {
            frame();
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled) quiet.Restart();
            compiled = now;
        }
    }
}
