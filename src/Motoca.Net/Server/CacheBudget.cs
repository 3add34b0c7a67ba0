namespace Motoca.Net.Server;

/// <summary>
/// How many bytes of spawns and buffered calls the server keeps for late joiners: per player, per
/// room and in all. One instance is shared by every room, for the total.
/// </summary>
internal sealed class CacheBudget
{
    public CacheBudget(RoomServerOptions options)
    {
        PerPlayer = options.CachedBytesPerPlayer;
        PerRoom = options.CachedBytesPerRoom;
        InAll = options.CachedBytesInAll;
    }

    public long PerPlayer { get; }
    public long PerRoom { get; }
    public long InAll { get; }

    /// <summary>Bytes kept now, over every room.</summary>
    public long Used { get; set; }
}
