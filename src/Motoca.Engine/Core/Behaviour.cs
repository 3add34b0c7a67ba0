using System.Collections;

namespace Motoca.Engine;

/// <summary>
/// A component with a lifecycle. Override the handlers a behaviour needs; the runtime finds them once per
/// type and calls only those, and only while the object is active in the hierarchy and the behaviour enabled.
/// Awake runs once when the object is first live and active (even if the behaviour is disabled), Start once
/// before the behaviour's first frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledSelf = true;

    internal bool awoken;
    internal bool started;
    internal bool live;
    internal bool startQueued;
    internal readonly int[] slots = { -1, -1, -1, -1 };
    private HandlerSet? handlers;

    /// <summary>Which lifecycle handlers this behaviour's type overrides.</summary>
    internal HandlerSet Handlers => handlers ??= HandlerSet.For(GetType());

    /// <summary>Whether the behaviour runs. Switching it calls OnEnable / OnDisable when the object is active.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            if (this is Canvas) Interlocked.Increment(ref Canvas.enabledChanges);
            GameRuntime.OwnerOf(gameObject)?.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>True while enabled and the object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => live;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnAnimatorIK(int layerIndex) { }

    /// <summary>Starts a routine that runs its first step now and the rest across later frames.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var runtime = gameObject.runtime;
        if (!gameObject.activeInHierarchy)
        {
            Log.Error($"{gameObject.name}/{GetType().Name}: a routine cannot start while the object is inactive.");
            return null;
        }
        return runtime.Coroutines.Start(this, routine);
    }

    /// <summary>Stops one routine started by this behaviour.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) routine.Stop();
    }

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllCoroutines() => GameRuntime.OwnerOf(gameObject)?.Coroutines.StopAll(this);

    /// <summary>Calls a method of this behaviour by name after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delaySeconds)
    {
        var method = GetType().GetMethod(methodName,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            Type.EmptyTypes);
        if (method is null)
        {
            Log.Error($"{gameObject.name}/{GetType().Name}: no method {methodName}() to invoke.");
            return;
        }
        StartCoroutine(InvokeLater(method, delaySeconds));
    }

    private IEnumerator InvokeLater(System.Reflection.MethodInfo method, float delaySeconds)
    {
        yield return new WaitForSeconds(delaySeconds);
        method.Invoke(this, null);
    }
}
