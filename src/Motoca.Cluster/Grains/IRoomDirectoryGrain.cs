namespace Motoca.Cluster.Grains;

/// <summary>The room directory of one app version, keyed by that version: names, hosts, counts and flags.</summary>
public interface IRoomDirectoryGrain : IGrainWithStringKey
{
    /// <summary>
    /// Claims a free name for a server (also fine when that server holds it already), unless the creator has
    /// <paramref name="maxRoomsPerCreator"/> rooms already.
    /// </summary>
    Task<ReserveResult> Reserve(DirectoryEntry entry, int maxRoomsPerCreator, Guid knownEpoch);

    Task<DirectoryEntry?> Find(string name);

    /// <summary>The server's room closed: its name and its creator's share of the cap are free at once.</summary>
    Task Release(string server, string name);

    /// <summary>The oldest open, listed room with space on a server other than the caller's.</summary>
    Task<DirectoryEntry?> FindRandom(string exceptServer);

    /// <summary>Applies a server's changes to its own rooms and returns what changed since <paramref name="since"/>.</summary>
    Task<DirectoryChanges> Sync(string server, List<DirectoryEntry> upserts, List<string> released, Guid epoch, long since);
}
