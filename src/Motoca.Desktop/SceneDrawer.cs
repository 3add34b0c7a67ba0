using System.Numerics;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// Draws what the drawing camera sees: the sky (or the camera's colour), every enabled mesh renderer with its
/// material lit by the sun, the ambient light and the nearest lamps, see-through surfaces back to front, lamp
/// glows at night and particles.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly GpuMeshes meshes = new();
    private readonly TextureCache textures;
    private readonly LitShader lit = new();
    private readonly EffectsPainter effects = new();
    private readonly Rl.Material surface;
    private readonly List<(MeshRenderer renderer, float distance)> seeThrough = new();
    private readonly List<(Light light, float distance)> lamps = new();
    private readonly (Vector3, float, Vector3, float, Vector3)[] lampData = new (Vector3, float, Vector3, float, Vector3)[LitShader.MaxPointLights];

    public SceneDrawer(TextureCache textures)
    {
        this.textures = textures;
        surface = Rl.Raylib.LoadMaterialDefault();
        surface.Shader = lit.Shader;
        if (!lit.IsCustom) Log.Warning("Window: the lighting shader did not compile; surfaces are drawn unlit.");
    }

    /// <summary>Meshes drawn in the last frame.</summary>
    public int DrawnCount { get; private set; }

    public void Draw(RenderWorld world, int width, int height)
    {
        var camera = world.DrawingCamera;
        var look = world.Look;
        // Clearing also empties the depth buffer, which painting the sky alone would not.
        var solid = camera is not null && camera.clearFlags == CameraClearFlags.SolidColor;
        Rl.Raylib.ClearBackground(solid ? Colors.ToRaylib(camera.backgroundColor) : Rl.Color.Black);
        if (!solid) SkyPainter.Paint(look.skyColors, camera, width, height);
        DrawnCount = 0;
        if (camera is null) return;

        var view = ViewOf(camera);
        Rl.Rlgl.SetClipPlanes(Math.Max(0.01f, camera.nearClipPlane), Math.Max(camera.nearClipPlane + 0.1f, camera.farClipPlane));
        Rl.Raylib.BeginMode3D(view);
        SetFrameUniforms(world, look, camera);
        DrawRenderers(world, camera);
        effects.DrawGlows(world, view, EffectsPainter.Darkness(world.Sun, look.skyColors));
        effects.DrawParticles(world, view);
        Rl.Raylib.EndMode3D();
    }

    private static Rl.Camera3D ViewOf(Camera camera)
    {
        var t = camera.transform;
        return new Rl.Camera3D
        {
            Position = Mirror.Point(t.position),
            Target = Mirror.Point(t.position + t.forward),
            Up = Mirror.Direction(t.up),
            FovY = Math.Clamp(camera.fieldOfView, 1f, 179f),
            Projection = Rl.CameraProjection.Perspective,
        };
    }

    private void SetFrameUniforms(RenderWorld world, SceneLook look, Camera camera)
    {
        var sun = world.Sun;
        if (sun is null) lit.SetSun(-Vector3.UnitY, Vector3.Zero);
        else lit.SetSun(Vector3.Normalize(Mirror.Direction(sun.transform.forward)), Colors.Rgb(sun.color) * MathF.Max(0f, sun.intensity));
        var (above, below) = look.AmbientColors;
        lit.SetAmbient(Colors.Rgb(above), Colors.Rgb(below));
        lit.SetView(Mirror.Point(camera.transform.position));
        var mode = !look.fog ? 0 : look.fogMode switch { FogMode.Linear => 1, FogMode.Exponential => 2, _ => 3 };
        lit.SetFog(mode, Colors.Rgb(look.fogColor), look.fogDensity, look.fogStartDistance, look.fogEndDistance);
        SetLamps(world, camera);
        lit.ForgetSurface();
    }

    /// <summary>The lamps nearest the camera light the surfaces; how many depends on the quality level.</summary>
    private void SetLamps(RenderWorld world, Camera camera)
    {
        var allowed = QualitySettings.currentLevel switch { 0 => 0, 1 or 2 => 4, _ => LitShader.MaxPointLights };
        lamps.Clear();
        var eye = camera.transform.position;
        foreach (var l in world.Lights)
            if (l.type != LightType.Directional && l.intensity > 0f) lamps.Add((l, Vector3.Distance(eye, l.transform.position) - l.range));
        lamps.Sort((a, b) => a.distance.CompareTo(b.distance));
        var n = Math.Min(allowed, lamps.Count);
        for (var i = 0; i < n; i++)
        {
            var l = lamps[i].light;
            var cone = l.type == LightType.Spot ? MathF.Cos(Math.Clamp(l.spotAngle, 1f, 179f) * 0.5f * Mathf.Deg2Rad) : -2f;
            lampData[i] = (Mirror.Point(l.transform.position), l.range, Colors.Rgb(l.color) * l.intensity, cone,
                Mirror.Direction(l.transform.forward));
        }
        lit.SetLights(lampData.AsSpan(0, n));
    }

    private void DrawRenderers(RenderWorld world, Camera camera)
    {
        var eye = camera.transform.position;
        var forward = camera.transform.forward;
        seeThrough.Clear();
        foreach (var r in world.Renderers)
        {
            if (r is not MeshRenderer mr || !camera.DrawsLayer(mr.gameObject.layer)) continue;
            var mesh = mr.drawnMesh;
            if (mesh is null) continue;
            var toWorld = mr.transform.localToWorldMatrix;
            if (!InView(mr, mesh, toWorld, eye, forward, camera.farClipPlane)) continue;
            var color = mr.sharedMaterial?.color ?? Color.white;
            if (color.a < 0.999f) seeThrough.Add((mr, Vector3.DistanceSquared(eye, toWorld.Translation)));
            else DrawOne(mr, mesh, toWorld);
        }
        seeThrough.Sort((a, b) => b.distance.CompareTo(a.distance));
        foreach (var (mr, _) in seeThrough) DrawOne(mr, mr.drawnMesh, mr.transform.localToWorldMatrix);
    }

    /// <summary>A cheap test that skips objects wholly behind the camera or beyond its far plane.</summary>
    private static bool InView(MeshRenderer r, Mesh mesh, Matrix4x4 toWorld, Vector3 eye, Vector3 forward, float far)
    {
        var centre = Vector3.Transform(mesh.bounds.center, toWorld);
        var scale = r.transform.lossyScale;
        var radius = mesh.bounds.extents.Length() * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        var along = Vector3.Dot(centre - eye, forward);
        return along > -radius && along < far + radius;
    }

    private void DrawOne(MeshRenderer r, Mesh mesh, Matrix4x4 toWorld)
    {
        if (!meshes.TryGet(mesh, out var gpu)) return;
        var material = r.sharedMaterial;
        var color = material?.color ?? Color.white;
        surface.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = Colors.ToRaylib(color);
        surface.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture =
            material?.mainTexture is { } picture ? textures.Get(picture) : TextureCache.White;
        lit.SetSurface(Colors.Rgb(material?.emissionColor ?? Color.black),
            material is not null && material.shaderName == Material.Unlit);
        Rl.Raylib.DrawMesh(gpu, surface, Mirror.Model(toWorld));
        DrawnCount++;
    }

    public void Dispose()
    {
        effects.Dispose();
        meshes.Dispose();
        lit.Dispose();
    }
}
