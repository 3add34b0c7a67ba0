namespace Motoca.Engine;

/// <summary>
/// A widget event with replaceable listeners (a button's click). Each listener runs on its own: one that throws
/// is logged with its object and component names and the others still run.
/// </summary>
public class UiEvent
{
    private List<Action> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
    }

    public void RemoveListener(Action call) => listeners.Remove(call);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener in the order they were added.</summary>
    public void Invoke() => Invoke(null, "event");

    internal void Invoke(Component? owner, string what)
    {
        foreach (var call in listeners.ToArray())
        {
            try { call(); }
            catch (Exception e) { UiEventErrors.Report(call, owner, what, e); }
        }
    }
}
