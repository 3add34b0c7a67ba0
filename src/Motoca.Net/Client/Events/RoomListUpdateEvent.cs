/*
 * Delivers one received batch of room entries to the callback target.
 */
namespace Motoca.Net.Client;

public sealed record RoomListUpdateEvent(IReadOnlyList<RoomInfo> Rooms) : NetworkEvent
{
    public override void Notify(INetworkCallbacks target) => target.OnRoomListUpdate(Rooms);
}
