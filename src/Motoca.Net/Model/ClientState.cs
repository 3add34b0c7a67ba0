namespace Motoca.Net;

/// <summary>Where the client is on its way from disconnected to a room and back.</summary>
public enum ClientState : byte
{
    Disconnected,
    Connecting,
    ConnectedToMaster,
    Joining,
    InRoom,
    Leaving,
    Disconnecting,
}
