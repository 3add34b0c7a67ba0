namespace Motoca.Cluster.Grains;

/// <summary>One pass to a room on another server, keyed by the pass itself (a random 128-bit value).</summary>
public interface IRoomPassGrain : IGrainWithStringKey
{
    Task Issue(RoomTicket ticket);

    /// <summary>The ticket, once, for the server and player it was issued to and before it expires; else null.</summary>
    Task<RoomTicket?> Redeem(string server, string userId);
}
