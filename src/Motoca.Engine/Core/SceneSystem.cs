namespace Motoca.Engine;

/// <summary>
/// Scene builders by name and the scene switch of one runtime. A load requested during a frame replaces the
/// current scene at the end of that frame: the old objects are destroyed (except those kept on purpose),
/// the builder makes the new ones, then they all wake; they start before their first frame.
/// </summary>
public sealed class SceneSystem
{
    private readonly GameRuntime runtime;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly Scene persistent = new("DontDestroyOnLoad");
    private readonly List<SceneLoadOperation> background = new();
    private string? pendingLoad;
    private Scene? building;

    internal SceneSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        activeScene = new Scene("");
    }

    /// <summary>The scene that is running.</summary>
    public Scene activeScene { get; private set; }

    public string activeSceneName => activeScene.name;

    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<Scene>? sceneLoaded;

    public IReadOnlyCollection<string> Names => builders.Keys;

    /// <summary>
    /// When true, a scene change due at the end of a frame is not made there: it waits (<see cref="loadHeld"/>)
    /// until <see cref="LoadHeldNow"/> makes it. The window sets it to build the next scene on another thread
    /// while it goes on showing the last frame.
    /// </summary>
    public bool holdLoads { get; set; }

    /// <summary>True while a scene change waits for <see cref="LoadHeldNow"/> (only with <see cref="holdLoads"/>).</summary>
    public bool loadHeld => holdLoads && (pendingLoad is not null || ReadyOperation() is not null);

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    public bool Has(string? name) => name is not null && builders.ContainsKey(name);

    /// <summary>Replaces the current scene at the end of this frame. False (and a log line) for an unknown name.</summary>
    public bool LoadScene(string name)
    {
        if (!CheckKnown(name)) return false;
        pendingLoad = name;
        return true;
    }

    /// <summary>Loads in the background; the operation's progress runs 0..1 and it completes on a later frame.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!CheckKnown(name))
        {
            op.Fail($"no scene named \"{name}\"");
            return op;
        }
        background.Add(op);
        return op;
    }

    /// <summary>Loads the running scene again.</summary>
    public void ReloadScene() => LoadScene(activeSceneName);

    /// <summary>Builds a scene now (for tests and the program's first scene); the objects start next frame.</summary>
    public bool LoadSceneNow(string name)
    {
        if (!CheckKnown(name)) return false;
        Switch(name);
        return true;
    }

    private bool CheckKnown(string name)
    {
        if (Has(name)) return true;
        Log.Error($"Scene \"{name}\" cannot be loaded: no scene with that name is registered " +
                  $"(known: {string.Join(", ", builders.Keys)}). The current scene keeps running.");
        return false;
    }

    internal void FrameStart()
    {
        foreach (var op in background) op.Advance();
    }

    internal void EndOfFrame()
    {
        if (!holdLoads) LoadHeldNow();
    }

    /// <summary>
    /// Makes the scene change that is due, if any, as the end of a frame would: the scene asked for last, else an
    /// asynchronous load that is ready. Nothing else may touch the runtime meanwhile.
    /// </summary>
    public void LoadHeldNow()
    {
        if (pendingLoad is not null)
        {
            var name = pendingLoad;
            pendingLoad = null;
            Switch(name);
            return;
        }
        var ready = ReadyOperation();
        if (ready is null) return;
        background.Remove(ready);
        Switch(ready.sceneName);
        ready.Finish();
    }

    // A loop, not LINQ: the window asks every frame.
    private SceneLoadOperation? ReadyOperation()
    {
        foreach (var op in background)
            if (op.ReadyToActivate) return op;
        return null;
    }

    private void Switch(string name)
    {
        foreach (var sys in runtime.Systems) sys.SceneUnloading(runtime);
        foreach (var root in activeScene.roots.ToArray()) runtime.Lifecycle.DestroyNow(root);
        runtime.Objects.Compact();
        var scene = new Scene(name);
        activeScene = scene;
        building = scene;
        runtime.Lifecycle.BeginConstruction();
        try { builders[name](scene); }
        catch (Exception e) { Log.Exception($"Building scene \"{name}\"", e); }
        finally
        {
            building = null;
            runtime.TimeState.LevelLoaded();
            runtime.Lifecycle.EndConstruction();
        }
        Log.Info($"Scene \"{name}\" loaded.");
        sceneLoaded?.Invoke(scene);
    }

    internal void KeepAcrossLoads(GameObject root)
    {
        if (root.transform.parent is not null) return;
        root.scene?.roots.Remove(root);
        SetScene(root, persistent);
        persistent.roots.Add(root);
    }

    internal void ObjectCreated(GameObject go)
    {
        go.scene = building ?? activeScene;
        go.scene.roots.Add(go);
    }

    internal void ParentChanged(GameObject go, Scene oldScene, Scene? parentScene)
    {
        if (parentScene is null)
        {
            if (!oldScene.roots.Contains(go)) oldScene.roots.Add(go);
            return;
        }
        oldScene?.roots.Remove(go);
        SetScene(go, parentScene);
    }

    internal void ObjectDestroyed(GameObject go) => go.scene?.roots.Remove(go);

    private static void SetScene(GameObject go, Scene scene)
    {
        go.scene = scene;
        foreach (var child in go.transform.children) SetScene(child.gameObject, scene);
    }
}
