
namespace Motoca.Engine;

/// <summary>
/// One running game: objects, scenes, time, input, templates, services. The window calls
/// <see cref="Step"/> once per rendered frame; a test calls it with fixed frame lengths.
/// <para>Order of one frame:</para>
/// <list type="number">
/// <item>advance the clock; poll input; run work posted to the main thread; systems' FrameStart;
/// background scene loads advance;</item>
/// <item>Start of every behaviour that went live since the last frame (all objects of a new scene have woken by then);</item>
/// <item>as many physics steps as the accumulator holds: FixedUpdate, systems' FixedStep (physics, contacts),
/// routines waiting for a physics step;</item>
/// <item>Start of behaviours made during the physics steps; Update; routines; LateUpdate; systems' LateFrame;</item>
/// <item>the immediate-mode pass (OnGUI);</item>
/// <item>end of frame: queued destroys, then a requested scene switch; systems' FrameEnd.</item>
/// </list>
/// Statics that game code reads (<see cref="Time"/>, <see cref="Input.Input"/>, scene loading, templates) reach
/// <see cref="Current"/>, the runtime made or stepped last.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    private static GameRuntime? globalCurrent;
    private readonly List<IRuntimeSystem> systems = new();
    // What a frame walks: a copy made when the list changes, so a system added or removed mid-frame is safe.
    private IRuntimeSystem[] systemsNow = Array.Empty<IRuntimeSystem>();

    public GameRuntime()
    {
        TimeState = new TimeState();
        Objects = new ObjectRegistry();
        Lifecycle = new Lifecycle(this);
        Coroutines = new CoroutineScheduler(this);
        Scenes = new SceneSystem(this);
        Templates = new TemplateRegistry(this);
        MainThread = new MainThread();
        Input = new InputState();
        MakeCurrent();
    }

    /// <summary>The runtime that statics reach: the one made or stepped last.</summary>
    public static GameRuntime? Current => globalCurrent;

    public TimeState TimeState { get; }
    public SceneSystem Scenes { get; }
    public TemplateRegistry Templates { get; }
    public MainThread MainThread { get; }
    public InputState Input { get; }

    /// <summary>The random draws of this runtime; seed it to fix what the game draws.</summary>
    public RandomSource Random { get; } = new();
    public IReadOnlyList<IRuntimeSystem> Systems => systems;

    internal ObjectRegistry Objects { get; }
    internal Lifecycle Lifecycle { get; }
    internal CoroutineScheduler Coroutines { get; }

    /// <summary>Whether the immediate-mode pass runs (the window turns it on; headless tests may leave it on too).</summary>
    public bool RunGuiPass { get; set; } = true;

    /// <summary>Raised around the immediate-mode pass, so the UI layer can collect what it draws.</summary>
    public event Action? GuiPassStarting, GuiPassEnded;

    public bool IsDisposed { get; private set; }

    /// <summary>Makes this the runtime that statics reach.</summary>
    public void MakeCurrent() => globalCurrent = this;

    internal static GameRuntime? OwnerOf(GameObject? go) => go?.runtime;

    /// <summary>Adds a service called at fixed points of each frame.</summary>
    public T AddSystem<T>(T system) where T : IRuntimeSystem
    {
        systems.Add(system);
        systemsNow = systems.ToArray();
        return system;
    }

    public T? GetSystem<T>() where T : class, IRuntimeSystem
    {
        foreach (var sys in systemsNow)
            if (sys is T found) return found;
        return null;
    }

    public void RemoveSystem(IRuntimeSystem system)
    {
        if (systems.Remove(system)) systemsNow = systems.ToArray();
    }

    /// <summary>
    /// Builds objects in one go: objects made inside wake together when the build returns, so their
    /// fields can be set before Awake (as a scene builder or a template does).
    /// </summary>
    public T Build<T>(Func<T> build)
    {
        Lifecycle.BeginConstruction();
        try { return build(); }
        finally { Lifecycle.EndConstruction(); }
    }

    /// <summary>Runs one frame of the given length in real seconds.</summary>
    public void Step(float frameSeconds)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        MakeCurrent();
        TimeState.BeginFrame(frameSeconds);
        Input.BeginFrame();
        MainThread.RunPending();
        RunSystems(SystemCall.FrameStart, 0f);
        Scenes.FrameStart();
        Lifecycle.RunPendingStarts();
        RunPhysicsSteps();
        Lifecycle.RunPendingStarts();
        Lifecycle.Run(Handler.Update);
        Coroutines.Step();
        Lifecycle.Run(Handler.LateUpdate);
        RunSystems(SystemCall.LateFrame, 0f);
        RunGui();
        Lifecycle.ProcessDestroys();
        Scenes.EndOfFrame();
        RunSystems(SystemCall.FrameEnd, 0f);
    }

    /// <summary>Runs frames until the condition holds; false if it did not within maxFrames.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(frameSeconds);
        }
        return condition();
    }

    /// <summary>Runs frames of the given length for a span of game-independent seconds.</summary>
    public void RunFor(float seconds, float frameSeconds = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / frameSeconds - 1e-4f);
        for (var i = 0; i < frames; i++) Step(frameSeconds);
    }

    private void RunPhysicsSteps()
    {
        while (TimeState.BeginFixedStep())
        {
            try
            {
                Lifecycle.Run(Handler.FixedUpdate);
                RunSystems(SystemCall.FixedStep, TimeState.fixedDeltaTime);
                Coroutines.AfterFixedStep();
            }
            finally
            {
                TimeState.EndFixedStep();
            }
        }
    }

    private void RunGui()
    {
        if (!RunGuiPass) return;
        GuiPassStarting?.Invoke();
        try { Lifecycle.Run(Handler.OnGUI); }
        finally { GuiPassEnded?.Invoke(); }
    }

    private enum SystemCall { FrameStart, FixedStep, LateFrame, FrameEnd }

    private void RunSystems(SystemCall call, float dt)
    {
        foreach (var sys in systemsNow)
        {
            try
            {
                switch (call)
                {
                    case SystemCall.FrameStart: sys.FrameStart(this); break;
                    case SystemCall.FixedStep: sys.FixedStep(this, dt); break;
                    case SystemCall.LateFrame: sys.LateFrame(this); break;
                    case SystemCall.FrameEnd: sys.FrameEnd(this); break;
                }
            }
            catch (Exception e) { Log.Exception($"{sys.GetType().Name}.{call}", e); }
        }
    }

    private static void Guard(IRuntimeSystem sys, string what, Action call)
    {
        try { call(); }
        catch (Exception e) { Log.Exception($"{sys.GetType().Name}.{what}", e); }
    }

    /// <summary>Destroys every object and shuts the services down.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        MakeCurrent();
        foreach (var sys in systems.ToArray()) Guard(sys, "SceneUnloading", () => sys.SceneUnloading(this));
        foreach (var go in Objects.Live.Where(g => g.transform.parent is null).ToArray()) Lifecycle.DestroyNow(go);
        Objects.Compact();
        foreach (var sys in systems.ToArray()) Guard(sys, "Shutdown", () => sys.Shutdown(this));
        IsDisposed = true;
        if (ReferenceEquals(globalCurrent, this)) globalCurrent = null;
    }
}
