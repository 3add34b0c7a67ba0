/*
 * Moves each behaviour through its life by flags kept on the behaviour itself: awoken, live,
 * startQueued and started. Changes of activity or of enabled end in Awaken, Enable and Disable,
 * which keep the per-frame lists in step with live and feed startQueue. RunPendingStarts drains
 * that queue, Run walks one list, and ProcessDestroys takes what QueueDestroy gathered. Between
 * BeginConstruction and the outermost EndConstruction, recorded objects are passed over by the
 * activity methods. Handlers can call back into this class, so flags are set before a handler runs
 * and conditions are tested again after it.
 */
namespace Motoca.Engine;

/// <summary>
/// Drives the lifecycle calls of one runtime: wakes objects, enables and disables behaviours, queues and
/// runs Start, runs the per-frame lists and destroys objects at the end of the frame.
/// Objects made while a scene is being built (or an object copied) wake together when the build ends,
/// so every object of a scene wakes before any of them starts.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameRuntime runtime;
    /// <summary>
    /// Indexed by the Handler value in Count and Run and by the same position in PerFrame in
    /// Enable, so all three orders must agree.
    /// </summary>
    private readonly HandlerList[] lists =
    {
        new(Handler.FixedUpdate), new(Handler.Update), new(Handler.LateUpdate), new(Handler.OnGUI),
    };
    private List<Behaviour> startQueue = new(), startBatch = new();
    /// <summary>
    /// due is a moment on the TimeState.time clock, not a remaining delay.
    /// </summary>
    private readonly List<(EngineObject obj, float due)> destroyQueue = new();
    private readonly List<EngineObject> dueNow = new();
    private readonly List<GameObject> constructed = new();
    /// <summary>
    /// Holds the same objects as constructed: the list keeps the waking order, the set answers
    /// IsConstructing quickly.
    /// </summary>
    private readonly HashSet<GameObject> constructing = new(ReferenceEqualityComparer.Instance);
    private int constructionDepth;

    public Lifecycle(GameRuntime runtime) => this.runtime = runtime;

    public int Count(Handler kind) => lists[(int)kind].Count;

    // ---- construction ----

    /// <summary>Objects created until the matching <see cref="EndConstruction"/> wake together then.</summary>
    public void BeginConstruction() => constructionDepth++;

    /// <summary>
    /// Only the outermost call wakes anything; an inner one lowers the depth from 2 to 1 and
    /// returns.
    /// </summary>
    public void EndConstruction()
    {
        if (--constructionDepth > 0) return;
        // An Awake may build more objects and so refill and clear constructed; the walk needs its
        // own copy. Both collections are emptied first, so the batch no longer counts as under
        // construction while it wakes.
        var batch = constructed.ToArray();
        constructed.Clear();
        constructing.Clear();
        foreach (var go in batch)
            if (!go.isDestroyed && go.activeInHierarchy) WakeObject(go);
    }

    public void ObjectCreated(GameObject go)
    {
        if (constructionDepth == 0) return;
        constructed.Add(go);
        constructing.Add(go);
    }

    public bool IsConstructing(GameObject go) => constructing.Contains(go);

    // ---- activity ----

    public void ComponentAdded(Component c)
    {
        var go = c.gameObject;
        if (IsConstructing(go) || c is not Behaviour b || !go.activeInHierarchy) return;
        Awaken(b);
        // Awake may have disabled, deactivated or destroyed the behaviour, or already made it
        // live, so everything is tested again.
        if (b.enabled && !b.live && go.activeInHierarchy && !b.isDestroyed) Enable(b);
    }

    /// <summary>
    /// Works from the parent down, in both directions. Objects under construction are left alone
    /// because EndConstruction wakes them by their final state.
    /// </summary>
    public void HierarchyActivityChanged(GameObject go, bool nowActive)
    {
        if (IsConstructing(go)) return;
        if (nowActive) WakeObject(go);
        else DeactivateObject(go);
        if (go.transform.childCount == 0) return;
        // Handlers run during the walk may add, move or destroy children, so a snapshot is walked.
        var children = ChildSnapshot.Of(go.transform);
        try
        {
            foreach (var child in children)
            {
                // A child that is off by itself did not change.
                if (child.gameObject.activeSelf && !child.gameObject.isDestroyed)
                    HierarchyActivityChanged(child.gameObject, nowActive);
            }
        }
        finally { ChildSnapshot.Return(children); }
    }

    public void EnabledChanged(Behaviour b)
    {
        var go = b.gameObject;
        if (go is null || b.isDestroyed || IsConstructing(go)) return;
        // live records whether Enable has run, so setting enabled to the value it already has
        // changes nothing.
        if (b.enabled && !b.live && go.activeInHierarchy)
        {
            Awaken(b);
            if (b.enabled && !b.live) Enable(b);
        }
        else if (!b.enabled && b.live)
        {
            Disable(b);
        }
    }

    // Objects are shown and hidden during play (buttons, lights): the component copies come from a pool.
    private void WakeObject(GameObject go)
    {
        var components = ComponentSnapshot.Of(go);
        try
        {
            foreach (var c in components)
            {
                if (c is not Behaviour b || b.isDestroyed) continue;
                // Awake runs for disabled behaviours too; only going live needs enabled.
                Awaken(b);
                if (b.enabled && !b.live && go.activeInHierarchy && !b.isDestroyed) Enable(b);
            }
        }
        finally { ComponentSnapshot.Return(components); }
    }

    private void DeactivateObject(GameObject go)
    {
        // Comes before any OnDisable. EnabledChanged makes no such call when one behaviour is
        // switched off.
        runtime.Coroutines.StopAllOn(go);
        var components = ComponentSnapshot.Of(go);
        try
        {
            foreach (var c in components)
                if (c is Behaviour { live: true } b) Disable(b);
        }
        finally { ComponentSnapshot.Return(components); }
    }

    private void Awaken(Behaviour b)
    {
        if (b.awoken) return;
        // Set before the call, so a nested wake cannot run Awake twice. An Awake that throws is
        // logged by Call and still counts as done.
        b.awoken = true;
        if (b.Handlers.Awake) Call(b, "Awake", static x => x.Awake());
    }

    private void Enable(Behaviour b)
    {
        b.live = true;
        var h = b.Handlers;
        for (var k = 0; k < lists.Length; k++)
            if (h.PerFrame[k]) lists[k].Add(b);
        if (h.OnEnable) Call(b, "OnEnable", static x => x.OnEnable());
        // OnEnable may have disabled b again; it is queued all the same and RunPendingStarts skips
        // it while it is not live. startQueued keeps it from entering twice when it is toggled
        // before the queue is drained.
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            startQueue.Add(b);
        }
    }

    /// <summary>
    /// Leaves the lists before OnDisable runs. An entry in startQueue stays and is judged when the
    /// queue is drained.
    /// </summary>
    private void Disable(Behaviour b)
    {
        b.live = false;
        foreach (var list in lists) list.Remove(b);
        if (b.Handlers.OnDisable) Call(b, "OnDisable", static x => x.OnDisable());
    }

    // ---- per frame ----

    /// <summary>Runs Start of every behaviour that went live since the last call, including ones those starts create.</summary>
    public void RunPendingStarts()
    {
        // The limit of 64 passes ends a chain in which each Start creates another behaviour; what
        // is left waits in startQueue for the next call.
        for (var pass = 0; pass < 64 && startQueue.Count > 0; pass++)
        {
            // Starts may queue more starts: swap in the other list and walk this one.
            var batch = startQueue;
            startQueue = startBatch;
            startBatch = batch;
            foreach (var b in batch)
            {
                // Cleared even when the entry is skipped, so a behaviour disabled before its Start
                // is queued again by its next Enable.
                b.startQueued = false;
                if (b.isDestroyed || b.started || !b.live) continue;
                b.started = true;
                // Done before Start itself, and also for a behaviour that has no Start handler.
                foreach (var list in lists) list.Started(b);
                if (b.Handlers.Start) Call(b, "Start", static x => x.Start());
            }
            batch.Clear();
        }
    }

    public void Run(Handler kind)
    {
        var list = lists[(int)kind];
        switch (kind)
        {
            case Handler.FixedUpdate: list.Run<HandlerCalls.FixedUpdate>(); break;
            case Handler.Update: list.Run<HandlerCalls.Update>(); break;
            case Handler.LateUpdate: list.Run<HandlerCalls.LateUpdate>(); break;
            case Handler.OnGUI: list.Run<HandlerCalls.OnGUI>(); break;
        }
    }

    /// <summary>Calls one handler, logging an exception with the object and component names.</summary>
    public void Call(Behaviour b, string what, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Report(b, what, e); }
    }

    public static void Report(Component c, string what, Exception e)
    {
        var at = e.StackTrace?.Split('\n').FirstOrDefault()?.Trim();
        Log.Error($"{c.gameObject?.name}/{c.GetType().Name}.{what}: {e.GetType().Name}: {e.Message}" +
                  (at is null ? "" : $" ({at})"));
    }

    // ---- destroy ----

    public void QueueDestroy(EngineObject obj, float delaySeconds) =>
        destroyQueue.Add((obj, runtime.TimeState.time + MathF.Max(0f, delaySeconds)));

    /// <summary>Destroys what was queued and is due; runs at the end of the frame.</summary>
    public void ProcessDestroys()
    {
        if (destroyQueue.Count == 0) return;
        var now = runtime.TimeState.time;
        dueNow.Clear();
        var kept = 0;
        // Closes the gaps in place and keeps the order. With now at 2 and due times 1, 5, 2, the
        // entry for 5 moves to slot 0, kept ends at 1 and the last two slots are cut.
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            var entry = destroyQueue[i];
            if (entry.due <= now) dueNow.Add(entry.obj);
            else destroyQueue[kept++] = entry;
        }
        destroyQueue.RemoveRange(kept, destroyQueue.Count - kept);
        if (dueNow.Count == 0) return;
        // Objects queued by handlers during this loop go to destroyQueue, not dueNow, and wait for
        // the next call.
        foreach (var obj in dueNow) DestroyNow(obj);
        dueNow.Clear();
        runtime.Objects.Compact();
    }

    public void DestroyNow(EngineObject obj)
    {
        // Covers an object queued twice, or a child already destroyed along with its parent.
        if (obj is null || obj.isDestroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: Log.Error($"{t.gameObject.name}: a Transform cannot be destroyed; destroy the object."); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    /// <summary>
    /// OnDisable and then OnDestroy run while the hierarchy is whole and nothing in it is marked;
    /// detaching and marking come last.
    /// </summary>
    private void DestroyObject(GameObject go)
    {
        if (go.activeInHierarchy) HierarchyActivityChanged(go, false);
        CallOnDestroy(go);
        go.transform.DetachFromParentForDestroy();
        runtime.Scenes.ObjectDestroyed(go);
        MarkDestroyed(go);
        runtime.Objects.MarkDestroyed();
    }

    private void CallOnDestroy(GameObject go)
    {
        foreach (var child in go.transform.GetChildren()) CallOnDestroy(child.gameObject);
        // Descendants go before their parents. The copy lets a handler add or remove components,
        // and behaviours that never woke get no OnDestroy.
        foreach (var c in go.components.ToArray())
        {
            if (c is Behaviour { awoken: true } b && b.Handlers.OnDestroy)
                Call(b, "OnDestroy", static x => x.OnDestroy());
        }
    }

    /// <summary>
    /// Only the root was detached, so the flags must reach every descendant; ObjectIndex.Compact
    /// drops entries by them.
    /// </summary>
    private static void MarkDestroyed(GameObject go)
    {
        foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
        foreach (var c in go.components) c.isDestroyed = true;
        go.transform.isDestroyed = true;
        go.isDestroyed = true;
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b)
        {
            runtime.Coroutines.StopAll(b);
            if (b.live) Disable(b);
            if (b.awoken && b.Handlers.OnDestroy) Call(b, "OnDestroy", static x => x.OnDestroy());
        }
        // Removed only after the handlers, so OnDestroy still finds the component on its object.
        c.gameObject.components.Remove(c);
        c.gameObject.ComponentsChanged();
        c.isDestroyed = true;
        runtime.Objects.MarkDestroyed();
    }
}
