namespace Motoca.Net;

/// <summary>Why a room could not be created or joined; the code the failure notifications carry.</summary>
public enum RoomFailure : short
{
    NameTaken = 1,
    NotFound = 2,
    Full = 3,
    Closed = 4,
    NoOpenRoom = 5,
    InvalidName = 6,
    NotReady = 7,
    /// <summary>This player's address already has as many rooms as one creator may have.</summary>
    TooManyRooms = 8,
    /// <summary>The server holds as many rooms as it takes.</summary>
    ServerBusy = 9,
    /// <summary>The pass to a room on another server was forged, used or out of date.</summary>
    PassRefused = 10,
    /// <summary>The room is on another server, which could not be reached; the player is back where it was. Never sent by a server.</summary>
    RoomServerUnreachable = 11,
}
