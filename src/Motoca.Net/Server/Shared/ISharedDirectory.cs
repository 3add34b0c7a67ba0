namespace Motoca.Net.Server;

/// <summary>
/// What the servers of a cluster must agree on: room names, where each room lives, the lobby's list
/// and the players-in-rooms count. A lone server answers everything from memory
/// (<see cref="LocalSharedDirectory"/>); a cluster answers from shared grains. Every method is called
/// on the server's thread; a task may complete on any thread, the server takes the result back to its own.
/// </summary>
public interface ISharedDirectory
{
    /// <summary>The room server listens on this port now; a cluster member tells others to send players here.</summary>
    void Started(int port);

    /// <summary>A peer of this app version connected or left; the directory follows only versions in use.</summary>
    void SessionOpened(string appVersion);
    void SessionClosed(string appVersion);

    /// <summary>
    /// Claims the name for a room about to be created here: null when it is now this server's, else why not
    /// (<see cref="RoomFailure.NameTaken"/> on any server, or <see cref="RoomFailure.TooManyRooms"/> when the
    /// creator has <paramref name="maxRoomsPerCreator"/> rooms across the cluster already).
    /// </summary>
    Task<RoomFailure?> ReserveAsync(SharedRoom room, int maxRoomsPerCreator);

    /// <summary>A room hosted here changed its count or flags.</summary>
    void Update(SharedRoom room);

    /// <summary>A room hosted here closed; its name is free again.</summary>
    void Release(string appVersion, string name);

    /// <summary>The way to a room of that name on another server, with a pass for this player; null when no server has it.</summary>
    Task<RoomHop?> LocateAsync(string appVersion, string name, string userId, RoomOperation operation);

    /// <summary>The way to an open, listed room with space on another server; null when there is none.</summary>
    Task<RoomHop?> FindRandomAsync(string appVersion, string userId);

    /// <summary>Checks a pass shown here; null when it is forged, used, out of date, for another server or another player.</summary>
    Task<RoomPass?> RedeemAsync(string appVersion, string pass, string userId);

    /// <summary>Players in rooms on every server, given this server's own count.</summary>
    int PlayersInRooms(int local);

    /// <summary>Once per server tick: sends what changed here, hands over what changed elsewhere.</summary>
    void Pump(long nowMs, int localPlayersInRooms, ISharedDirectoryEvents events);
}
