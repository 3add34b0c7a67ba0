using Motoca.Net.Protocol.Messages;

namespace Motoca.Net.Server;

/// <summary>What the server hears from the directory about the rest of the cluster.</summary>
public interface ISharedDirectoryEvents
{
    /// <summary>A room on another server appeared, changed, or (with <see cref="RoomListEntry.Removed"/>) went away.</summary>
    void RemoteRoomChanged(string appVersion, RoomListEntry entry);

    /// <summary>The count of players in rooms elsewhere changed.</summary>
    void PlayersInRoomsChanged();
}
