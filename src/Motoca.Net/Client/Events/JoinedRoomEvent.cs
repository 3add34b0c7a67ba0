/*
 * Reports entry into a room through OnJoinedRoom, with no data.
 */
namespace Motoca.Net.Client;

public sealed record JoinedRoomEvent : NetworkEvent
{
    public override void Notify(INetworkCallbacks target) => target.OnJoinedRoom();
}
