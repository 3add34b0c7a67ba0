namespace Motoca.Engine;

/// <summary>
/// Delivers user-interface events to the handlers on an object, and finds the handler for an event by walking
/// up from the object hit to its parents. Only enabled handlers on active objects that have started take part.
/// An exception in a handler is logged with the object and component names and stops only that handler.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>The nearest object, from this one up through its parents, with a handler of the type.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.transform; t is not null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    public static bool CanHandleEvent<T>(GameObject go) where T : class, IEventSystemHandler => HasHandler<T>(go);

    /// <summary>Calls every live handler of the type on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call, string what)
        where T : class, IEventSystemHandler
    {
        if (target is null || target.isDestroyed) return false;
        var handled = false;
        var components = ComponentSnapshot.Of(target);
        try
        {
            foreach (var c in components)
            {
                if (c is not T handler || !IsLive(c)) continue;
                handled = true;
                try { call(handler, data); }
                catch (Exception e) { Lifecycle.Report(c, what, e); }
            }
        }
        finally { ComponentSnapshot.Return(components); }
        return handled;
    }

    /// <summary>Finds the handler up the hierarchy and calls it; returns the object that handled the event.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> call, string what)
        where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        return target is not null && Execute(target, data, call, what) ? target : null;
    }

    private static bool HasHandler<T>(GameObject go) where T : class
    {
        if (go is null || go.isDestroyed || !go.activeInHierarchy) return false;
        foreach (var c in go.components)
            if (c is T && IsLive(c)) return true;
        return false;
    }

    // A behaviour that has not started yet was not on screen last frame: it gets no events.
    private static bool IsLive(Component c) =>
        !c.isDestroyed && (c is not Behaviour b || (b.isActiveAndEnabled && b.started));
}
