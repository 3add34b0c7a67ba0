using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// Draws what the drawing camera sees: the sky (or the camera's colour), every enabled mesh renderer with its
/// material lit by the sun (with its shadows), the ambient light and the nearest lamps, repeated meshes in
/// instanced calls, see-through surfaces back to front, lamp glows at night and particles.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    /// <summary>Copies of one mesh and material from this many on are drawn in one instanced call.</summary>
    private const int MinInstances = 4;

    private static readonly Material NoMaterial = new() { name = "none" };

    private readonly GpuMeshes meshes = new();
    private readonly TextureCache textures;
    private readonly LitShader lit = new();
    private readonly LitShader litInstanced = new(instanced: true);
    private readonly DepthShader depth = new();
    private readonly EffectsPainter effects = new();
    private readonly Rl.Material surface;
    private readonly Rl.Material surfaceInstanced;
    private readonly bool instancing;
    private readonly MeshBatches<(Mesh, Material)> opaque = new();
    private readonly List<(MeshRenderer renderer, Mesh mesh, Matrix4x4 toWorld, float distance)> seeThrough = new();
    private readonly MeshBatches<Mesh> casters = new();
    private readonly List<(Light light, float distance)> lamps = new();
    private readonly (Vector3, float, Vector3, float, Vector3)[] lampData = new (Vector3, float, Vector3, float, Vector3)[LitShader.MaxPointLights];
    private ShadowMap? shadows;

    public SceneDrawer(TextureCache textures)
    {
        this.textures = textures;
        surface = Rl.Raylib.LoadMaterialDefault();
        surface.Shader = lit.Shader;
        surfaceInstanced = Rl.Raylib.LoadMaterialDefault();
        surfaceInstanced.Shader = litInstanced.Shader;
        if (!lit.IsCustom) Log.Warning("Window: the lighting shader did not compile; surfaces are drawn unlit.");
        // Without the instanced shaders every copy is drawn on its own.
        instancing = litInstanced.IsCustom && depth.IsCustom;
    }

    /// <summary>Mesh copies drawn in the last frame.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Draw calls of the camera's pass in the last frame (an instanced call counts once).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Triangles the camera's pass drew in the last frame.</summary>
    public long Triangles { get; private set; }

    public void Draw(RenderWorld world, int width, int height)
    {
        var camera = world.DrawingCamera;
        var look = world.Look;
        var sun = world.Sun;
        var shadowed = camera is not null && WantsShadows(sun);
        DrawnCount = 0;
        DrawCalls = 0;
        Triangles = 0;
        if (camera is not null) Gather(world, camera, shadowed, width / (float)Math.Max(1, height));
        if (shadowed) RenderShadows(sun!, camera!);

        // Clearing also empties the depth buffer, which painting the sky alone would not.
        var solid = camera is not null && camera.clearFlags == CameraClearFlags.SolidColor;
        Rl.Raylib.ClearBackground(solid ? Colors.ToRaylib(camera!.backgroundColor) : Rl.Color.Black);
        if (!solid) SkyPainter.Paint(SkyBehindFog(look), camera, width, height);
        if (camera is null) return;

        var view = ViewOf(camera);
        Rl.Rlgl.SetClipPlanes(Math.Max(0.01f, camera.nearClipPlane), Math.Max(camera.nearClipPlane + 0.1f, DrawDistance(camera)));
        Rl.Raylib.BeginMode3D(view);
        SetFrameUniforms(world, look, camera);
        SetShadowUniforms(shadowed, sun);
        DrawRenderers();
        if (shadowed) ShadowMap.Unbind();
        effects.DrawGlows(world, view, EffectsPainter.Darkness(world.Sun, look.skyColors));
        effects.DrawParticles(world, view);
        Rl.Raylib.EndMode3D();
    }

    /// <summary>With fog, the horizon takes the fog's colour, so far surfaces fade into the sky rather than against it.</summary>
    private static SkyColors SkyBehindFog(SceneLook look)
    {
        var sky = look.skyColors;
        if (!look.fog) return sky;
        var fog = look.fogColor;
        fog.a = 1f;
        return sky with { horizon = fog, ground = Color.Lerp(sky.ground, fog, 0.7f) };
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
        SetFrameUniforms(lit, world, look, camera);
        SetFrameUniforms(litInstanced, world, look, camera);
    }

    private void SetFrameUniforms(LitShader lit, RenderWorld world, SceneLook look, Camera camera)
    {
        var sun = world.Sun;
        if (sun is null) lit.SetSun(-Vector3.UnitY, Vector3.Zero);
        else lit.SetSun(Vector3.Normalize(Mirror.Direction(sun.transform.forward)), Colors.Rgb(sun.color) * MathF.Max(0f, sun.intensity));
        var (above, below) = look.AmbientColors;
        lit.SetAmbient(Colors.Rgb(above), Colors.Rgb(below));
        lit.SetView(Mirror.Point(camera.transform.position));
        var mode = !look.fog ? 0 : look.fogMode switch { FogMode.Linear => 1, FogMode.Exponential => 2, _ => 3 };
        lit.SetFog(mode, Colors.Rgb(look.fogColor), look.fogDensity, look.fogStartDistance, look.fogEndDistance);
        SetLamps(lit, world, camera);
        lit.ForgetSurface();
    }

    /// <summary>The lamps nearest the camera light the surfaces; how many depends on the quality level.</summary>
    private void SetLamps(LitShader lit, RenderWorld world, Camera camera)
    {
        var allowed = Math.Min(QualitySettings.pixelLightCount, LitShader.MaxPointLights);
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

    /// <summary>
    /// Sorts the enabled mesh renderers into what the camera draws (opaque, and see-through far to near) and what
    /// casts a shadow into the sun's square.
    /// </summary>
    private void Gather(RenderWorld world, Camera camera, bool shadowed, float aspect)
    {
        var eye = camera.transform.position;
        var forward = camera.transform.forward;
        var view = new ViewCone(camera, aspect);
        var focus = ShadowFocus(camera);
        var reach = DrawDistance(camera);
        opaque.Clear();
        seeThrough.Clear();
        casters.Clear();
        foreach (var r in world.Renderers)
        {
            if (r is not MeshRenderer mr || !camera.DrawsLayer(mr.gameObject.layer)) continue;
            var mesh = mr.drawnMesh;
            if (mesh is null) continue;
            var toWorld = mr.transform.localToWorldMatrix;
            var (centre, radius) = Sphere(mr, mesh, toWorld);
            var color = mr.sharedMaterial?.color ?? Color.white;
            if (!meshes.TryGet(mesh, out var gpu)) continue;
            var model = Mirror.Model(toWorld);
            if (shadowed && mr.castShadows && color.a >= 0.5f && Vector3.Distance(centre, focus) < ShadowMap.Extent * 0.75f + radius)
                casters.Add(mesh, gpu, null, model);
            var along = Vector3.Dot(centre - eye, forward);
            if (along < -radius || along > reach + radius || !view.Sees(centre, radius)) continue;
            if (color.a < 0.999f) seeThrough.Add((mr, mesh, toWorld, Vector3.DistanceSquared(eye, centre)));
            else opaque.Add((mesh, mr.sharedMaterial ?? NoMaterial), gpu, mr.sharedMaterial, model);
        }
        seeThrough.Sort((a, b) => b.distance.CompareTo(a.distance));
    }

    private void DrawRenderers()
    {
        foreach (var batch in opaque.InUse)
        {
            if (instancing && batch.models.Count >= MinInstances) DrawMany(batch.material, batch.gpu, batch.models);
            else foreach (var model in batch.models) DrawOne(batch.material, batch.gpu, model);
        }
        foreach (var (mr, mesh, toWorld, _) in seeThrough)
            if (meshes.TryGet(mesh, out var gpu)) DrawOne(mr.sharedMaterial, gpu, Mirror.Model(toWorld));
    }

    /// <summary>How far the camera draws: its far plane, or less on a low quality level.</summary>
    private static float DrawDistance(Camera camera) => MathF.Min(camera.farClipPlane, QualitySettings.drawDistance);

    /// <summary>The sun's shadows are drawn when the sun asks for them and the quality level has them.</summary>
    private bool WantsShadows([NotNullWhen(true)] Light? sun)
    {
        var preset = QualitySettings.current;
        if (sun is null || sun.shadows == LightShadows.None || !preset.shadows) return false;
        var size = preset.shadowResolution;
        if (shadows is null || shadows.Size != size)
        {
            shadows?.Dispose();
            shadows = new ShadowMap(size);
        }
        return shadows.IsReady;
    }

    private void RenderShadows(Light sun, Camera camera) =>
        shadows!.Render(Vector3.Normalize(Mirror.Direction(sun.transform.forward)), Mirror.Point(ShadowFocus(camera)),
            casters.InUse, instancing ? depth : null);

    private void SetShadowUniforms(bool shadowed, Light? sun)
    {
        if (!shadowed || sun is null)
        {
            lit.SetShadows(0, Matrix4x4.Identity, ShadowMap.Slot, 0f, 0f);
            litInstanced.SetShadows(0, Matrix4x4.Identity, ShadowMap.Slot, 0f, 0f);
            return;
        }
        shadows!.Bind();
        var mode = sun.shadows == LightShadows.Soft && !QualitySettings.current.hardShadowsOnly ? 2 : 1;
        lit.SetShadows(mode, shadows!.LightViewProjection, ShadowMap.Slot, sun.shadowStrength, 1f / shadows.Size);
        litInstanced.SetShadows(mode, shadows.LightViewProjection, ShadowMap.Slot, sun.shadowStrength, 1f / shadows.Size);
    }

    /// <summary>The centre of the shadowed square: a little ahead of the camera, where most of the view is.</summary>
    private static Vector3 ShadowFocus(Camera camera)
    {
        var t = camera.transform;
        var ahead = new Vector3(t.forward.X, 0f, t.forward.Z);
        var offset = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) * (ShadowMap.Extent * 0.3f) : Vector3.Zero;
        return t.position + offset;
    }

    private static (Vector3 centre, float radius) Sphere(MeshRenderer r, Mesh mesh, Matrix4x4 toWorld)
    {
        var centre = Vector3.Transform(mesh.bounds.center, toWorld);
        var scale = r.transform.lossyScale;
        var radius = mesh.bounds.extents.Length() * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
        return (centre, radius);
    }

    private void DrawOne(Material? material, Rl.Mesh gpu, Matrix4x4 model)
    {
        SetSurface(lit, surface, material);
        Rl.Raylib.DrawMesh(gpu, surface, model);
        DrawnCount++;
        DrawCalls++;
        Triangles += gpu.TriangleCount;
    }

    /// <summary>Every copy of one mesh and material in one instanced call.</summary>
    private void DrawMany(Material? material, Rl.Mesh gpu, List<Matrix4x4> models)
    {
        SetSurface(litInstanced, surfaceInstanced, material);
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(models);
        fixed (Matrix4x4* first = span) Rl.Raylib.DrawMeshInstanced(gpu, surfaceInstanced, first, span.Length);
        DrawnCount += span.Length;
        DrawCalls++;
        Triangles += (long)gpu.TriangleCount * span.Length;
    }

    private void SetSurface(LitShader shader, Rl.Material target, Material? material)
    {
        var color = material?.color ?? Color.white;
        target.Maps[(int)Rl.MaterialMapIndex.Albedo].Color = Colors.ToRaylib(color);
        target.Maps[(int)Rl.MaterialMapIndex.Albedo].Texture =
            material?.mainTexture is { } picture ? textures.Get(picture) : TextureCache.White;
        shader.SetSurface(Colors.Rgb(material?.emissionColor ?? Color.black),
            material is not null && material.shaderName == Material.Unlit);
    }

    /// <summary>Frees the GPU copies of meshes that are gone.</summary>
    public void Prune() => meshes.Prune();

    public void Dispose()
    {
        shadows?.Dispose();
        effects.Dispose();
        meshes.Dispose();
        lit.Dispose();
        litInstanced.Dispose();
        depth.Dispose();
    }
}
