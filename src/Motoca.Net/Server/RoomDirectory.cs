/*
 * Keeps several indexes over the same rooms in step: by version and name, by version, by version
 * for the joinable ones, and a count per creator. A room enters through CheckCreate and then Add,
 * goes through Remove, and is filed again as joinable or not by Changed. The directory does not
 * watch its rooms, so whoever alters a room's flags or its number of players must call Changed
 * afterwards.
 */
namespace Motoca.Net.Server;

/// <summary>
/// Every room on this server, by app version and name, with caps on rooms per creator and per
/// server. The rooms a random join may pick are kept in their own ordered set, so finding one
/// does not walk every room.
/// </summary>
internal sealed class RoomDirectory : IRoomDirectory
{
    /// <summary>
    /// Seq decides equality as well as order in the sorted sets: two rooms with the same Seq would
    /// count as one, and a Seq that changed while filed would make the room unfindable.
    /// </summary>
    private static readonly IComparer<HostedRoom> Oldest = Comparer<HostedRoom>.Create((a, b) => a.Seq.CompareTo(b.Seq));

    private readonly Dictionary<(string, string), HostedRoom> byName = new();
    private readonly Dictionary<string, SortedSet<HostedRoom>> byVersion = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SortedSet<HostedRoom>> joinable = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> roomsByCreator = new(StringComparer.Ordinal);
    private readonly int maxRooms;
    private readonly int maxRoomsPerCreator;

    public RoomDirectory(int maxRooms, int maxRoomsPerCreator)
    {
        this.maxRooms = maxRooms;
        this.maxRoomsPerCreator = maxRoomsPerCreator;
    }

    public int Count => byName.Count;
    public int PlayersInRooms => Counters.PlayersInRooms;
    public RoomCounters Counters { get; } = new();

    public HostedRoom? Find(string appVersion, string name) => byName.GetValueOrDefault((appVersion, name));

    /// <summary>
    /// Null means the room may be made. The counts are taken before the new room is added, hence
    /// &gt;=: with a cap of 3 per creator, a creator with 2 rooms passes and one with 3 is refused.
    /// </summary>
    public RoomFailure? CheckCreate(string creator)
    {
        if (byName.Count >= maxRooms) return RoomFailure.ServerBusy;
        if (roomsByCreator.GetValueOrDefault(creator) >= maxRoomsPerCreator) return RoomFailure.TooManyRooms;
        return null;
    }

    /// <summary>
    /// Checks neither the name nor the caps; the caller must have done so through Find and
    /// CheckCreate.
    /// </summary>
    public void Add(HostedRoom room)
    {
        byName[(room.AppVersion, room.Name)] = room;
        SetOf(byVersion, room.AppVersion).Add(room);
        roomsByCreator[room.Creator] = roomsByCreator.GetValueOrDefault(room.Creator) + 1;
        Changed(room);
    }

    public void Remove(HostedRoom room)
    {
        // A second removal stops here, so the creator's count goes down once per room.
        if (!byName.Remove((room.AppVersion, room.Name))) return;
        // Set so that a later Changed cannot put the room back among the joinable ones.
        room.Removed = true;
        Forget(byVersion, room);
        Forget(joinable, room);
        var left = roomsByCreator[room.Creator] - 1;
        if (left == 0) roomsByCreator.Remove(room.Creator);
        else roomsByCreator[room.Creator] = left;
    }

    public void Changed(HostedRoom room)
    {
        // Adding a room already filed, or removing one that is not, does nothing, so this can be
        // called after any change. It can leave a version with an empty set, which is why
        // FindRandom also looks at Count.
        var set = SetOf(joinable, room.AppVersion);
        if (!room.Removed && room.Open && room.Visible && !room.IsFull) set.Add(room);
        else set.Remove(room);
    }

    public HostedRoom? FindRandom(string appVersion) =>
        joinable.TryGetValue(appVersion, out var set) && set.Count > 0 ? set.Min : null;

    public IEnumerable<HostedRoom> Of(string appVersion) =>
        byVersion.TryGetValue(appVersion, out var set) ? set : Enumerable.Empty<HostedRoom>();

    // An app version with no rooms left leaves no trace behind.
    private static void Forget(Dictionary<string, SortedSet<HostedRoom>> sets, HostedRoom room)
    {
        if (!sets.TryGetValue(room.AppVersion, out var set)) return;
        set.Remove(room);
        if (set.Count == 0) sets.Remove(room.AppVersion);
    }

    private static SortedSet<HostedRoom> SetOf(Dictionary<string, SortedSet<HostedRoom>> sets, string appVersion)
    {
        if (!sets.TryGetValue(appVersion, out var set)) sets[appVersion] = set = new SortedSet<HostedRoom>(Oldest);
        return set;
    }
}
