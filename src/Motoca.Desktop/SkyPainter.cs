using System.Numerics;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>Paints the sky behind the scene: zenith colour at the top, horizon colour at the horizon line, ground below.</summary>
internal static class SkyPainter
{
    public static void Paint(SkyColors sky, Camera? camera, int width, int height)
    {
        var horizon = HorizonRow(camera, height);
        var top = Colors.ToRaylib(sky.top);
        var middle = Colors.ToRaylib(sky.horizon);
        var ground = Colors.ToRaylib(sky.ground);
        if (horizon > 0) Rl.Raylib.DrawRectangleGradientV(0, 0, width, horizon, top, middle);
        if (horizon < height) Rl.Raylib.DrawRectangleGradientV(0, horizon, width, height - horizon, middle, ground);
    }

    /// <summary>The window row (from the top) where the camera sees the horizon, clamped to the window.</summary>
    private static int HorizonRow(Camera? camera, int height)
    {
        if (camera is null) return height / 2;
        var forward = camera.transform.forward;
        var level = new Vector3(forward.X, 0f, forward.Z);
        if (level.LengthSquared() < 1e-6f) return forward.Y > 0f ? height : 0;
        var far = camera.transform.position + Vector3.Normalize(level) * 10000f;
        var v = camera.WorldToViewportPoint(far);
        return (int)Math.Clamp((1f - v.Y) * height, 0f, height);
    }
}
