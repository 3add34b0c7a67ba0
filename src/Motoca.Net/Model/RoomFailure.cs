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
}
