namespace Motoca.Net;

/// <summary>The room operations that can fail with a <see cref="RoomFailure"/>.</summary>
public enum RoomOperation : byte
{
    CreateRoom = 1,
    JoinRoom = 2,
    JoinRandomRoom = 3,
}
