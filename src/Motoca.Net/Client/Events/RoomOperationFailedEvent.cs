/*
 * Carries a failed room operation and picks the matching failure callback at dispatch.
 */
namespace Motoca.Net.Client;

public sealed record RoomOperationFailedEvent(RoomOperation Operation, RoomFailure Code, string Message) : NetworkEvent
{
    public override void Notify(INetworkCallbacks target)
    {
        switch (Operation)
        {
            case RoomOperation.CreateRoom: target.OnCreateRoomFailed((short)Code, Message); break;
            case RoomOperation.JoinRoom: target.OnJoinRoomFailed((short)Code, Message); break;
            // Any operation other than create or join by name is reported here.
            default: target.OnJoinRandomFailed((short)Code, Message); break;
        }
    }
}
