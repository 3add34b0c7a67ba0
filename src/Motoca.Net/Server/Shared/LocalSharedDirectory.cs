namespace Motoca.Net.Server;

/// <summary>
/// The directory of a server that runs alone: its own rooms are all there is, so every name it has
/// not got is free, no room lives elsewhere and no pass is ever valid. Answers at once.
/// </summary>
public sealed class LocalSharedDirectory : ISharedDirectory
{
    private static readonly Task<RoomFailure?> Free = Task.FromResult<RoomFailure?>(null);
    private static readonly Task<RoomHop?> Nowhere = Task.FromResult<RoomHop?>(null);
    private static readonly Task<RoomPass?> NoPass = Task.FromResult<RoomPass?>(null);

    public void Started(int port) { }
    public void SessionOpened(string appVersion) { }
    public void SessionClosed(string appVersion) { }
    public Task<RoomFailure?> ReserveAsync(SharedRoom room, int maxRoomsPerCreator) => Free;
    public void Update(SharedRoom room) { }
    public void Release(string appVersion, string name) { }
    public Task<RoomHop?> LocateAsync(string appVersion, string name, string userId, RoomOperation operation) => Nowhere;
    public Task<RoomHop?> FindRandomAsync(string appVersion, string userId) => Nowhere;
    public Task<RoomPass?> RedeemAsync(string appVersion, string pass, string userId) => NoPass;
    public int PlayersInRooms(int local) => local;
    public void Pump(long nowMs, int localPlayersInRooms, ISharedDirectoryEvents events) { }
}
