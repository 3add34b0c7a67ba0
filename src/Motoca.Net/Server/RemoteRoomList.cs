using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Server;

/// <summary>The rooms that other servers of the cluster host, as this server's lobby lists them.</summary>
internal sealed class RemoteRoomList
{
    private readonly Dictionary<string, Dictionary<string, RoomListEntry>> byVersion = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<RoomListEntry>> changed = new(StringComparer.Ordinal);

    public IEnumerable<RoomListEntry> Of(string appVersion) =>
        byVersion.TryGetValue(appVersion, out var rooms) ? rooms.Values : Enumerable.Empty<RoomListEntry>();

    public void Change(string appVersion, RoomListEntry entry)
    {
        if (!byVersion.TryGetValue(appVersion, out var rooms)) byVersion[appVersion] = rooms = new(StringComparer.Ordinal);
        if (entry.Removed)
        {
            if (!rooms.Remove(entry.Name)) return;
            if (rooms.Count == 0) byVersion.Remove(appVersion);
        }
        else rooms[entry.Name] = entry;
        if (!changed.TryGetValue(appVersion, out var list)) changed[appVersion] = list = new();
        list.Add(entry);
    }

    /// <summary>Hands over what changed since the last flush, per app version.</summary>
    public void Flush(Action<string, List<RoomListEntry>> send)
    {
        if (changed.Count == 0) return;
        foreach (var (version, entries) in changed) send(version, entries);
        changed.Clear();
    }
}
