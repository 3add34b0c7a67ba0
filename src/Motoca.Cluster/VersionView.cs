using Motoca.Cluster.Grains;
using Motoca.Net.Server;

namespace Motoca.Cluster;

/// <summary>One server's side of one app version's directory: its own rooms, what it still has to send, what it knows of the others.</summary>
internal sealed class VersionView
{
    public Guid Epoch;
    public long Version;
    public bool Syncing;

    /// <summary>
    /// The last sync or release sent; the next waits for it, so the directory takes this server's changes in the
    /// order they were made (a sync still on its way must not list again a room released after it).
    /// </summary>
    public Task Sent = Task.CompletedTask;

    /// <summary>Sends a call once the one before has been answered, and returns it.</summary>
    public Task<T> SendAfterLast<T>(Func<Task<T>> call)
    {
        var next = Sent.ContinueWith(_ => call(), TaskScheduler.Default).Unwrap();
        Sent = next;
        return next;
    }

    public Task SendAfterLast(Func<Task> call)
    {
        var next = Sent.ContinueWith(_ => call(), TaskScheduler.Default).Unwrap();
        Sent = next;
        return next;
    }

    /// <summary>Rooms hosted here, as last told.</summary>
    public readonly Dictionary<string, SharedRoom> Hosted = new(StringComparer.Ordinal);

    /// <summary>Changes not yet sent: the room's latest state, or null when it closed.</summary>
    public Dictionary<string, SharedRoom?> Pending = new(StringComparer.Ordinal);

    /// <summary>Listed rooms of other servers, as this server's lobby has them.</summary>
    public readonly Dictionary<string, DirectoryEntry> Remote = new(StringComparer.Ordinal);

    public bool Idle => Hosted.Count == 0 && Pending.Count == 0 && Remote.Count == 0;

    /// <summary>Takes the pending changes for one sync; <see cref="Restore"/> puts them back if it fails.</summary>
    public Dictionary<string, SharedRoom?> TakePending()
    {
        var taken = Pending;
        Pending = new Dictionary<string, SharedRoom?>(StringComparer.Ordinal);
        return taken;
    }

    public void Restore(Dictionary<string, SharedRoom?> taken)
    {
        foreach (var (name, room) in taken) Pending.TryAdd(name, room);
    }

    /// <summary>The directory started afresh: every room hosted here must be told again.</summary>
    public void ResendAll()
    {
        foreach (var (name, room) in Hosted) Pending.TryAdd(name, room);
    }
}
