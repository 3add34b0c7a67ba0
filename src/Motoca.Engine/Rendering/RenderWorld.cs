namespace Motoca.Engine;

/// <summary>
/// What one runtime has to show: its enabled cameras, renderers, lights and particle systems, and the scene's
/// look (<see cref="SceneLook"/>). The window reads it after each frame. Once per frame, after LateUpdate, it
/// steps the particle systems; a scene load resets the look to the defaults before the new scene is built.
/// </summary>
public sealed class RenderWorld : IRuntimeSystem
{
    private readonly List<Camera> cameras = new();
    private readonly LiveSet<Renderer> renderers = new();
    private readonly LiveSet<Light> lights = new();
    private readonly LiveSet<ParticleSystem> particleSystems = new();

    internal readonly SceneLook look = new();

    /// <summary>The render state of a runtime, made on first use.</summary>
    public static RenderWorld Of(GameRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.GetSystem<RenderWorld>() ?? runtime.AddSystem(new RenderWorld());
    }

    internal static RenderWorld For(GameObject go) =>
        Of(go.runtime);

    public SceneLook Look => look;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Renderer> Renderers => renderers.Items;

    public IReadOnlyList<Light> Lights => lights.Items;

    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems.Items;

    /// <summary>The camera the window draws: the highest depth; of equal depths, the one enabled last.</summary>
    public Camera? DrawingCamera
    {
        get
        {
            Camera? best = null;
            foreach (var c in cameras)
                if (best is null || c.depth >= best.depth) best = c;
            return best;
        }
    }

    /// <summary>The first enabled camera tagged "MainCamera", else the drawing camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.CompareTag(Camera.MainCameraTag)) return c;
            return DrawingCamera;
        }
    }

    /// <summary>The sun: the look's own choice when it is enabled, else the brightest enabled directional light.</summary>
    public Light? Sun
    {
        get
        {
            if (look.sun is { isActiveAndEnabled: true, type: LightType.Directional } chosen) return chosen;
            Light? best = null;
            foreach (var l in lights.Items)
            {
                if (l.type == LightType.Directional && (best is null || l.intensity > best.intensity)) best = l;
            }
            return best;
        }
    }

    internal void AddCamera(Camera c)
    {
        cameras.Remove(c);
        cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);
    internal void AddRenderer(Renderer r) => renderers.Add(r);
    internal void RemoveRenderer(Renderer r) => renderers.Remove(r);
    internal void AddLight(Light l) => lights.Add(l);
    internal void RemoveLight(Light l) => lights.Remove(l);
    internal void AddParticles(ParticleSystem p) => particleSystems.Add(p);
    internal void RemoveParticles(ParticleSystem p) => particleSystems.Remove(p);

    void IRuntimeSystem.LateFrame(GameRuntime runtime)
    {
        var dt = runtime.TimeState.deltaTime;
        var systems = particleSystems.ItemList;
        for (var i = 0; i < systems.Count; i++)
        {
            MemoryAhead.Components(systems, i);
            var ps = systems[i];
            try { ps.Simulate(dt); }
            catch (Exception e) { Lifecycle.Report(ps, "Simulate", e); }
        }
    }

    void IRuntimeSystem.SceneUnloading(GameRuntime runtime) => look.Reset();
}
