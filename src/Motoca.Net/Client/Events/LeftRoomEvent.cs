/*
 * Turns leaving the room into a call to OnLeftRoom.
 */
namespace Motoca.Net.Client;

public sealed record LeftRoomEvent : NetworkEvent
{
    public override void Notify(INetworkCallbacks target) => target.OnLeftRoom();
}
