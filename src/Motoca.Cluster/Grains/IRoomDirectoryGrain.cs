namespace Motoca.Cluster.Grains;

/// <summary>The room directory of one app version, keyed by that version: names, hosts, counts and flags.</summary>
public interface IRoomDirectoryGrain : IGrainWithStringKey
{
    /// <summary>Claims a free name for a server; true also when that server holds it already.</summary>
    Task<bool> Reserve(DirectoryEntry entry);

    Task<DirectoryEntry> Find(string name);

    /// <summary>The oldest open, listed room with space on a server other than the caller's.</summary>
    Task<DirectoryEntry> FindRandom(string exceptServer);

    /// <summary>Applies a server's changes to its own rooms and returns what changed since <paramref name="since"/>.</summary>
    Task<DirectoryChanges> Sync(string server, List<DirectoryEntry> upserts, List<string> released, Guid epoch, long since);
}
