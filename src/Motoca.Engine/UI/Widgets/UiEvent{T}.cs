namespace Motoca.Engine;

/// <summary>A widget event that passes a value (a drop-down's choice, a text field's text).</summary>
public class UiEvent<T>
{
    private List<Action<T>> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        listeners.Add(call);
    }

    public void RemoveListener(Action<T> call) => listeners.Remove(call);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls every listener with the value, in the order they were added.</summary>
    public void Invoke(T value) => Invoke(value, null, "event");

    internal void Invoke(T value, Component? owner, string what)
    {
        foreach (var call in listeners.ToArray())
        {
            try { call(value); }
            catch (Exception e) { UiEventErrors.Report(call, owner, what, e); }
        }
    }
}
