namespace Motoca.Cluster.Grains;

// A pass lives seconds; an unused one should not hold memory for the default quarter hour.
[CollectionAgeLimit(Minutes = 2)]
internal sealed class RoomPassGrain : Grain, IRoomPassGrain
{
    private RoomTicket? ticket;
    private bool issued;

    public Task Issue(RoomTicket t)
    {
        // A pass is issued once; a second issue under the same key would let a guesser reuse it.
        if (!issued) ticket = t;
        issued = true;
        return Task.CompletedTask;
    }

    public Task<RoomTicket?> Redeem(string server, string userId)
    {
        var t = ticket;
        ticket = null;
        if (t == null) return Task.FromResult<RoomTicket?>(null);
        DeactivateOnIdle();
        var valid = t.Server == server && t.UserId == userId && DateTime.UtcNow < t.ExpiresUtc;
        return Task.FromResult<RoomTicket?>(valid ? t : null);
    }
}
