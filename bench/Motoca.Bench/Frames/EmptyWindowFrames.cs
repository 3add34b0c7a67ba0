using System.Diagnostics;
using Rl = Raylib_cs;

namespace Motoca.Bench.Frames;

/// <summary>The window benches' reference: frames of the open window that only clear and show, after a short warm-up.</summary>
internal static class EmptyWindowFrames
{
    /// <summary>Seconds taken by <paramref name="frames"/> empty frames.</summary>
    public static double Time(int frames)
    {
        for (var i = 0; i < 30; i++) Frame();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) Frame();
        return clock.Elapsed.TotalSeconds;
    }

    private static void Frame()
    {
        Rl.Raylib.BeginDrawing();
        Rl.Raylib.ClearBackground(Rl.Color.SkyBlue);
        Rl.Raylib.EndDrawing();
    }
}
