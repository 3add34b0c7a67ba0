/*
 * Holds one app version's rooms in memory and tells servers what changed. New names enter through
 * Put and leave through Remove; both adjust the per-server and per-creator counts and log the name
 * through Touch under a new version. Sync applies a server's changes, then ChangesSince turns the
 * log into a delta or falls back to the full list. Reserve, Find, FindRandom and Sync sweep out
 * dead servers' rooms before they answer.
 */
using Orleans.Runtime;

namespace Motoca.Cluster.Grains;

/// <summary>
/// Soft state: every server owns its rooms' entries and sends them again when it sees a new epoch
/// (this activation was lost and started afresh). Entries of servers that membership declares dead
/// are dropped on the next call.
/// </summary>
internal sealed class RoomDirectoryGrain : Grain, IRoomDirectoryGrain
{
    // Changes kept for callers that ask "since"; one further behind gets the whole list.
    private const int LogLength = 4096;

    // After a lost activation, how long new names wait while the servers send their rooms again (they do
    // within a sync or two), so a name still held elsewhere is not handed out twice.
    private static readonly TimeSpan ReRegisterGrace = TimeSpan.FromSeconds(2);

    /// <summary>
    /// Order is given when a name is added and kept through updates, so a lower number means an
    /// older room.
    /// </summary>
    private readonly Dictionary<string, (DirectoryEntry Entry, long Order)> rooms = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> roomsPerServer = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> roomsPerCreator = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds names only, under consecutive versions; the room's state is looked up when a delta is
    /// built.
    /// </summary>
    private readonly Queue<(long Version, string Name)> log = new();
    private readonly DeadServers dead;
    private readonly Guid epoch = Guid.NewGuid();
    private long version;
    private long order;
    private DateTime graceUntil = DateTime.MinValue;
    private bool lossNoticed;

    public RoomDirectoryGrain(IClusterMembershipService membership) => dead = new DeadServers(membership);

    public Task<ReserveResult> Reserve(DirectoryEntry entry, int maxRoomsPerCreator, Guid knownEpoch)
    {
        // Must run before the grace check, since this very call may be the one that reveals the
        // loss.
        NoticeLoss(knownEpoch);
        if (DateTime.UtcNow < graceUntil) return Task.FromResult(ReserveResult.Retry);
        SweepDead();
        var held = rooms.TryGetValue(entry.Name, out var r) && r.Entry.Server == entry.Server;
        // Renewing a held name adds no room, so it skips the cap. With a cap of 3, a creator
        // counted at 3 is refused a new name, even one that is taken.
        if (!held && roomsPerCreator.GetValueOrDefault(entry.Creator ?? "") >= maxRoomsPerCreator)
            return Task.FromResult(ReserveResult.TooManyRooms);
        return Task.FromResult(Put(entry) ? ReserveResult.Reserved : ReserveResult.NameTaken);
    }

    public Task<DirectoryEntry?> Find(string name)
    {
        SweepDead();
        return Task.FromResult(rooms.TryGetValue(name, out var r) ? r.Entry : null);
    }

    public Task Release(string server, string name)
    {
        // A release from a server that does not hold the name is ignored, so it cannot remove
        // another server's room.
        if (rooms.TryGetValue(name, out var r) && r.Entry.Server == server) Remove(name);
        return Task.CompletedTask;
    }

    public Task<DirectoryEntry?> FindRandom(string exceptServer)
    {
        SweepDead();
        DirectoryEntry? best = null;
        var bestOrder = long.MaxValue;
        foreach (var (entry, at) in rooms.Values)
        {
            if (entry.Server == exceptServer || !entry.Open || !entry.Visible || !entry.HasSpace || at >= bestOrder) continue;
            best = entry;
            bestOrder = at;
        }
        return Task.FromResult(best);
    }

    public Task<DirectoryChanges> Sync(string server, List<DirectoryEntry> upserts, List<string> released, Guid knownEpoch, long since)
    {
        NoticeLoss(knownEpoch);
        // Releases go first, so a name both released and sent in one call ends up listed, as a new
        // room.
        foreach (var name in released ?? new List<string>())
            if (rooms.TryGetValue(name, out var r) && r.Entry.Server == server) Remove(name);
        foreach (var entry in upserts ?? new List<DirectoryEntry>())
            if (entry.Server == server) Put(entry);
        // Sweeping before the delta is built puts the dead servers' rooms into this same answer as
        // gone.
        SweepDead();
        return Task.FromResult(ChangesSince(knownEpoch, since));
    }

    /// <summary>A caller knew an earlier activation: this one lost its state, so the servers' rooms are on their way back.</summary>
    private void NoticeLoss(Guid knownEpoch)
    {
        // An empty epoch means the caller knew no activation, so nothing was lost. Only the first
        // stale epoch starts the grace; later ones do not extend it.
        if (lossNoticed || knownEpoch == Guid.Empty || knownEpoch == epoch) return;
        lossNoticed = true;
        graceUntil = DateTime.UtcNow + ReRegisterGrace;
    }

    private bool Put(DirectoryEntry entry)
    {
        if (rooms.TryGetValue(entry.Name, out var held))
        {
            if (held.Entry.Server != entry.Server) return false;
            // Records compare by value, so an unchanged entry sent again makes no new version.
            if (held.Entry != entry) Touch(entry.Name);
            rooms[entry.Name] = (entry, held.Order);
            return true;
        }
        rooms[entry.Name] = (entry, order++);
        Count(roomsPerServer, entry.Server, +1);
        Count(roomsPerCreator, entry.Creator ?? "", +1);
        Touch(entry.Name);
        return true;
    }

    private void Remove(string name)
    {
        var entry = rooms[name].Entry;
        rooms.Remove(name);
        Count(roomsPerServer, entry.Server, -1);
        Count(roomsPerCreator, entry.Creator ?? "", -1);
        Touch(name);
    }

    private static void Count(Dictionary<string, int> counts, string key, int by)
    {
        var n = counts.GetValueOrDefault(key) + by;
        // Dropping zero counts leaves SweepDead only servers that still have rooms to check.
        if (n <= 0) counts.Remove(key);
        else counts[key] = n;
    }

    private void SweepDead()
    {
        // Both lists are copies, because Remove edits the dictionaries being searched.
        foreach (var server in roomsPerServer.Keys.Where(dead.IsDead).ToList())
            foreach (var name in rooms.Where(r => r.Value.Entry.Server == server).Select(r => r.Key).ToList())
                Remove(name);
    }

    private void Touch(string name)
    {
        log.Enqueue((++version, name));
        while (log.Count > LogLength) log.Dequeue();
    }

    private DirectoryChanges ChangesSince(Guid knownEpoch, long since)
    {
        // At version 5000 the log holds 905 to 5000: a caller at 904 gets a delta, one at 903 the
        // full list.
        var oldest = log.Count > 0 ? log.Peek().Version : version + 1;
        if (knownEpoch != epoch || since < oldest - 1 || since > version)
            return new DirectoryChanges(epoch, version, true, rooms.Values.Select(r => r.Entry).ToList(), new List<string>());
        // A name logged several times is reported once, by its present state: added and then
        // removed, it is only gone.
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (v, name) in log)
            if (v > since) names.Add(name);
        var changed = new List<DirectoryEntry>();
        var gone = new List<string>();
        foreach (var name in names)
            if (rooms.TryGetValue(name, out var r)) changed.Add(r.Entry);
            else gone.Add(name);
        return new DirectoryChanges(epoch, version, false, changed, gone);
    }
}
