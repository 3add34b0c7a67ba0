using System.Numerics;
using Motoca.Engine;
using Rl = Raylib_cs;

namespace Motoca.Desktop;

/// <summary>
/// The sun's shadows: the shadow casters' depth seen from the sun, over a square of <see cref="Extent"/> metres
/// around the point ahead of the camera, rendered each frame into a depth texture that the lit shader compares
/// against. The square is moved in whole texels so shadow edges do not crawl as the camera moves.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    public const int Slot = 10; // a texture slot the material maps never use
    public const float Extent = 60f;

    private readonly Rl.RenderTexture2D target;
    private readonly Rl.Material depthOnly;

    public ShadowMap(int size)
    {
        Size = size;
        var fbo = Rl.Rlgl.LoadFramebuffer();
        var depth = Rl.Rlgl.LoadTextureDepth(size, size, false);
        Rl.Rlgl.FramebufferAttach(fbo, depth, Rl.FramebufferAttachType.Depth, Rl.FramebufferAttachTextureType.Texture2D, 0);
        IsReady = Rl.Rlgl.FramebufferComplete(fbo);
        target = new Rl.RenderTexture2D
        {
            Id = fbo,
            Texture = new Rl.Texture2D { Id = 0, Width = size, Height = size, Mipmaps = 1 },
            Depth = new Rl.Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = (Rl.PixelFormat)19 },
        };
        depthOnly = Rl.Raylib.LoadMaterialDefault();
        if (!IsReady) Log.Warning("Window: the shadow map could not be made on this GPU; shadows are off.");
    }

    public int Size { get; }

    /// <summary>False when the GPU refused the depth framebuffer.</summary>
    public bool IsReady { get; }

    /// <summary>Raylib space to the shadow map's clip space, for the lit shader.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public uint DepthTexture => target.Depth.Id;

    /// <summary>Renders the casters' depth from the sun. Directions and points are in Raylib space.</summary>
    /// <summary>With an instanced depth shader, each mesh's copies go in one call.</summary>
    public void Render(Vector3 sunDirection, Vector3 focus, IReadOnlyList<MeshBatches<Mesh>.Batch> casters, DepthShader? instanced)
    {
        var distance = Extent * 1.5f;
        var up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        focus = Snap(focus, sunDirection, up);
        var eye = new Rl.Camera3D
        {
            Position = focus - sunDirection * distance,
            Target = focus,
            Up = up,
            FovY = Extent,
            Projection = Rl.CameraProjection.Orthographic,
        };
        Rl.Rlgl.SetClipPlanes(0.5, distance * 2.0);
        Rl.Raylib.BeginTextureMode(target);
        Rl.Raylib.ClearBackground(Rl.Color.White);
        Rl.Raylib.BeginMode3D(eye);
        var view = Rl.Rlgl.GetMatrixModelview();
        var projection = Rl.Rlgl.GetMatrixProjection();
        foreach (var batch in casters)
        {
            if (instanced is not null && batch.models.Count >= 4)
            {
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(batch.models);
                fixed (Matrix4x4* first = span) Rl.Raylib.DrawMeshInstanced(batch.gpu, instanced.Material, first, span.Length);
            }
            else
            {
                foreach (var model in batch.models) Rl.Raylib.DrawMesh(batch.gpu, depthOnly, model);
            }
        }
        Rl.Raylib.EndMode3D();
        Rl.Raylib.EndTextureMode();
        LightViewProjection = Rl.Raymath.MatrixMultiply(view, projection);
    }

    /// <summary>Binds the depth texture to <see cref="Slot"/> for the main pass.</summary>
    public void Bind()
    {
        Rl.Rlgl.ActiveTextureSlot(Slot);
        Rl.Rlgl.EnableTexture(target.Depth.Id);
        Rl.Rlgl.ActiveTextureSlot(0);
    }

    public static void Unbind()
    {
        Rl.Rlgl.ActiveTextureSlot(Slot);
        Rl.Rlgl.DisableTexture();
        Rl.Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>The focus moved to whole texels across the sun's view.</summary>
    private Vector3 Snap(Vector3 focus, Vector3 sunDirection, Vector3 up)
    {
        var right = Vector3.Normalize(Vector3.Cross(sunDirection, up));
        var across = Vector3.Cross(right, sunDirection);
        var texel = Extent / Size;
        float Round(float v) => MathF.Round(v / texel) * texel;
        var r = Vector3.Dot(focus, right);
        var a = Vector3.Dot(focus, across);
        var d = Vector3.Dot(focus, sunDirection);
        return right * Round(r) + across * Round(a) + sunDirection * d;
    }

    public void Dispose()
    {
        Rl.Rlgl.UnloadFramebuffer(target.Id);
        Rl.Rlgl.UnloadTexture(target.Depth.Id);
    }
}
