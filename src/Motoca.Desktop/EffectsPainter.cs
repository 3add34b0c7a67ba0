/*
 * Draws camera-facing billboards that all share one radial-gradient texture, uploaded in the
 * constructor, so the window must be open by then. The result of Darkness is meant for DrawGlows,
 * which scales each lamp's tint by it; particles ignore it.
 */
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>Glows of point and spot lights when the scene is dark, and particles as small soft quads.</summary>
internal sealed class EffectsPainter : IDisposable
{
    private readonly Rl.Texture2D softDot;

    public EffectsPainter()
    {
        var image = Rl.Raylib.GenImageGradientRadial(64, 64, 0f, Rl.Color.White, new Rl.Color(255, 255, 255, 0));
        softDot = Rl.Raylib.LoadTextureFromImage(image);
        Rl.Raylib.UnloadImage(image);
        Rl.Raylib.SetTextureFilter(softDot, Rl.TextureFilter.Bilinear);
    }

    /// <summary>
    /// How strongly lamps glow: near 0 in daylight, near 1 at night, from the sun's and the sky's brightness.
    /// </summary>
    public static float Darkness(Light? sun, SkyColors sky)
    {
        var sunLight = sun is null ? 0f : Colors.Luminance(sun.color) * sun.intensity;
        // A white sun of intensity 1 and a horizon of luminance 0.5 give 1 - (0.7 + 0.3) = 0; no
        // sun and a horizon of 0.1 give 0.94.
        return Math.Clamp(1f - (sunLight * 0.7f + Colors.Luminance(sky.horizon) * 0.6f), 0f, 1f);
    }

    public void DrawGlows(RenderWorld world, Rl.Camera3D camera, float darkness)
    {
        if (darkness < 0.05f) return;
        Rl.Raylib.BeginBlendMode(Rl.BlendMode.Additive);
        Rl.Rlgl.DisableDepthMask();
        foreach (var light in world.Lights)
        {
            if (light.type == LightType.Directional || light.intensity <= 0f) continue;
            // Range 10 at intensity 1 gives 1.2 × 1 = 1.2; the second factor stops growing at
            // intensity 3.5, so size never passes 6.
            var size = Math.Clamp(light.range * 0.12f, 0.4f, 3f) * MathF.Min(2f, 0.6f + light.intensity * 0.4f);
            var strength = Math.Clamp(darkness * MathF.Min(1f, light.intensity), 0f, 1f);
            var tint = Colors.ToRaylib(light.color, strength);
            Rl.Raylib.DrawBillboard(camera, softDot, Mirror.Point(light.transform.position), size, tint);
        }
        // Billboards only queue in Raylib's batch: flushed after the mask returns, they would
        // write depth.
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.EnableDepthMask();
        Rl.Raylib.EndBlendMode();
    }

    public void DrawParticles(RenderWorld world, Rl.Camera3D camera)
    {
        Rl.Rlgl.DisableDepthMask();
        foreach (var ps in world.ParticleSystems)
        {
            foreach (ref readonly var p in ps.particles)
            {
                var color = ps.ColorOf(p);
                // 0.004 is about one step of 8-bit alpha, so anything fainter would not show.
                if (color.a <= 0.004f) continue;
                Rl.Raylib.DrawBillboard(camera, softDot, Mirror.Point(p.position), ps.SizeOf(p), Colors.ToRaylib(color));
            }
        }
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.EnableDepthMask();
    }

    public void Dispose() => Rl.Raylib.UnloadTexture(softDot);
}
