namespace Motoca.Net.Client;

/// <summary>
/// Something the client received or decided, queued in arrival order for the main thread.
/// Notifications pass themselves to <see cref="INetworkCallbacks"/>; object events (spawns,
/// removals, states, calls, level loads) are handled by whoever owns the scene.
/// </summary>
public abstract record NetworkEvent
{
    public virtual void Notify(INetworkCallbacks target) { }
}
