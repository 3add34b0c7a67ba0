namespace Motoca.Net.Protocol;

/// <summary>The first byte of every message.</summary>
public enum MessageType : byte
{
    // client to server
    JoinLobby = 1,
    LeaveLobby = 2,
    CreateRoom = 3,
    JoinRoom = 4,
    JoinRandomRoom = 5,
    LeaveRoom = 6,
    SetPlayerProperties = 7,
    SetRoomLevel = 8,
    SetRoomFlags = 9,
    RedeemPass = 10,

    // both ways: objects, their stream and their calls
    Spawn = 16,
    Remove = 17,
    State = 18,
    Call = 19,

    // server to client
    Welcome = 32,
    LobbyJoined = 33,
    LobbyLeft = 34,
    RoomList = 35,
    PlayersOnline = 36,
    RoomJoined = 37,
    OperationFailed = 38,
    RoomLeft = 39,
    PlayerEntered = 40,
    PlayerLeft = 41,
    PlayerRemoved = 42,
    MasterChanged = 43,
    PlayerProperties = 44,
    RoomLevel = 45,
    RoomFlags = 46,
    RoomElsewhere = 47,
}
