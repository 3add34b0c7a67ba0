/*
 * Shares this server's rooms with the other servers through Orleans grains and mirrors theirs
 * locally. Reserving, locating and redeeming call a grain directly, while Update and Release
 * record changes in a view kept for each app version. Pump sends those changes at intervals and
 * applies the answers. Continuations of syncs and counts run on other threads and so only put a
 * closure in a queue, which Pump empties on the server's thread; that is why the plain
 * dictionaries need no locks. Started should come before rooms are announced, since it can set the
 * port they are listed with.
 */
using System.Collections.Concurrent;
using Motoca.Cluster.Grains;
using Motoca.Net;
using Motoca.Net.Protocol.Messages;
using Motoca.Net.Server;

namespace Motoca.Cluster;

/// <summary>
/// The directory of a server that is one of many: names are claimed, found and released in the app
/// version's <see cref="IRoomDirectoryGrain"/>; counts and flags go out, and the other servers'
/// rooms come in, with one sync per app version per <see cref="ClusterTimings.SyncInterval"/>.
/// State is touched only on the server's thread; grain answers queue up until the next pump.
/// </summary>
public sealed class GrainSharedDirectory : ISharedDirectory
{
    private readonly IGrainFactory grains;
    private readonly string server;
    private readonly string host;
    private readonly ClusterTimings timings;
    private readonly Action<NetLogLevel, string>? log;
    /// <summary>
    /// A version without open sessions has no entry, so the presence of a key means someone is
    /// connected with it.
    /// </summary>
    private readonly Dictionary<string, int> sessionsPerVersion = new(StringComparer.Ordinal);
    private readonly Dictionary<string, VersionView> views = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Action<ISharedDirectoryEvents>> arrived = new();
    private int port;
    /// <summary>
    /// Far enough in the past that the first Pump syncs at once: at time 0 the gap is 1,000,000 ms
    /// against an interval of 250.
    /// </summary>
    private long lastSyncMs = -1_000_000;
    /// <summary>
    /// Holds back a new count until the last one has been answered and applied, so reports do not
    /// pile up on a slow grain.
    /// </summary>
    private bool countInFlight;
    private int othersInRooms;

    /// <param name="server">This server's silo address, as membership names it.</param>
    /// <param name="host">The address players use to reach this server.</param>
    /// <param name="port">The port players use; 0 takes the room server's own.</param>
    public GrainSharedDirectory(IGrainFactory grains, string server, string host, int port, ClusterTimings? timings = null, Action<NetLogLevel, string>? log = null)
    {
        this.grains = grains;
        this.server = server;
        this.host = host;
        this.port = port;
        this.timings = timings ?? new ClusterTimings();
        this.log = log;
    }

    public string Server => server;

    public void Started(int roomServerPort)
    {
        // A port given to the constructor wins; only 0 is replaced.
        if (port == 0) port = roomServerPort;
    }

    public void SessionOpened(string appVersion) => sessionsPerVersion[appVersion] = sessionsPerVersion.GetValueOrDefault(appVersion) + 1;

    /// <summary>
    /// An unknown version is ignored, and the last session removes the key instead of leaving a
    /// zero, which lets Pump drop the view.
    /// </summary>
    public void SessionClosed(string appVersion)
    {
        if (!sessionsPerVersion.TryGetValue(appVersion, out var n)) return;
        if (n <= 1) sessionsPerVersion.Remove(appVersion);
        else sessionsPerVersion[appVersion] = n - 1;
    }

    /// <summary>
    /// Entry, grain and epoch are all read here on the caller's thread; the retry loop is static
    /// and touches no shared state after its awaits.
    /// </summary>
    public Task<RoomFailure?> ReserveAsync(SharedRoom room, int maxRoomsPerCreator) =>
        Reserve(Directory(room.AppVersion), EntryOf(room), maxRoomsPerCreator, View(room.AppVersion).Epoch);

    private static async Task<RoomFailure?> Reserve(IRoomDirectoryGrain directory, DirectoryEntry entry, int maxRoomsPerCreator, Guid knownEpoch)
    {
        for (var attempt = 0; ; attempt++)
        {
            switch (await directory.Reserve(entry, maxRoomsPerCreator, knownEpoch))
            {
                case ReserveResult.Reserved: return null;
                case ReserveResult.TooManyRooms: return RoomFailure.TooManyRooms;
                case ReserveResult.NameTaken: return RoomFailure.NameTaken;
            }
            // Any other answer is tried again: 21 calls with 20 pauses of 200 ms, so a directory
            // that stays unready is given up after at least four seconds.
            if (attempt == 20) return RoomFailure.NotReady;
            await Task.Delay(200);
        }
    }

    public void Update(SharedRoom room)
    {
        var view = View(room.AppVersion);
        view.Hosted[room.Name] = room;
        // Keyed by name, so several updates between two syncs go out as one, with the latest
        // state.
        view.Pending[room.Name] = room;
    }

    public void Release(string appVersion, string name)
    {
        var view = View(appVersion);
        view.Hosted.Remove(name);
        // Said at once, so the name and the creator's cap are free now; the next sync says it again in case this is lost.
        view.Pending[name] = null;
        var directory = Directory(appVersion);
        // Nobody awaits this call; reading the exception marks a failure as observed.
        _ = view.SendAfterLast(() => directory.Release(server, name)).ContinueWith(t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted);
    }

    public async Task<RoomHop?> LocateAsync(string appVersion, string name, string userId, RoomOperation operation)
    {
        var entry = await Directory(appVersion).Find(name);
        return await PassTo(appVersion, entry, userId, operation);
    }

    public async Task<RoomHop?> FindRandomAsync(string appVersion, string userId)
    {
        var entry = await Directory(appVersion).FindRandom(server);
        return await PassTo(appVersion, entry, userId, RoomOperation.JoinRandomRoom);
    }

    public async Task<RoomPass?> RedeemAsync(string appVersion, string pass, string userId)
    {
        // A malformed pass is turned down before it can address a grain.
        if (!PassShape.IsValid(pass)) return null;
        var ticket = await grains.GetGrain<IRoomPassGrain>(pass).Redeem(server, userId);
        if (ticket == null || ticket.AppVersion != appVersion) return null;
        return new RoomPass(ticket.Room, (RoomOperation)ticket.Operation);
    }

    public int PlayersInRooms(int local) => local + othersInRooms;

    /// <summary>
    /// Answers are applied on each call, even between syncs, and before the interval check, so a
    /// finished sync has cleared its flag by the time the loop below looks at it.
    /// </summary>
    public void Pump(long nowMs, int localPlayersInRooms, ISharedDirectoryEvents events)
    {
        while (arrived.TryDequeue(out var apply)) apply(events);
        if (nowMs - lastSyncMs < (long)timings.SyncInterval.TotalMilliseconds) return;
        lastSyncMs = nowMs;
        // The loop removes views as it goes, so it walks a copy.
        foreach (var (version, view) in views.ToList())
        {
            if (view.Syncing) continue;
            // A view is dropped only when it is idle and no session uses its version; until then
            // it keeps syncing.
            if (view.Idle && !sessionsPerVersion.ContainsKey(version)) { views.Remove(version); continue; }
            StartSync(version, view);
        }
        // Versions with players but no view yet get one here, so their lobby learns of remote
        // rooms even if this server hosts none.
        foreach (var version in sessionsPerVersion.Keys)
            if (!views.ContainsKey(version)) StartSync(version, View(version));
        if (!countInFlight) StartCount(localPlayersInRooms);
    }

    private void StartSync(string version, VersionView view)
    {
        view.Syncing = true;
        // The changes are taken out of the view now, so updates made during the call collect for
        // the next sync. A null value stands for a released room.
        var taken = view.TakePending();
        var upserts = taken.Values.OfType<SharedRoom>().Select(EntryOf).ToList();
        var released = taken.Where(p => p.Value == null).Select(p => p.Key).ToList();
        var directory = Directory(version);
        // Copied on the server's thread, so the request carries these values whenever the lambda
        // runs.
        var (epoch, since) = (view.Epoch, view.Version);
        view.SendAfterLast(() => directory.Sync(server, upserts, released, epoch, since)).ContinueWith(t => arrived.Enqueue(events =>
        {
            view.Syncing = false;
            if (t.IsCompletedSuccessfully) Apply(version, view, t.Result, events);
            else
            {
                // The changes of a failed sync go back to the view, or the directory would miss
                // them.
                view.Restore(taken);
                Write(NetLogLevel.Warning, $"diretório de salas '{version}' sem resposta: {t.Exception?.GetBaseException().Message}");
            }
        }), TaskScheduler.Default);
    }

    private void StartCount(int local)
    {
        countInFlight = true;
        grains.GetGrain<IPlayerCountGrain>(0).Report(server, local).ContinueWith(t => arrived.Enqueue(events =>
        {
            countInFlight = false;
            if (!t.IsCompletedSuccessfully) return;
            // The answer is compared with the count that was reported, not the current one: a
            // total of 12 with 5 reported leaves 7 elsewhere. A total below the reported count
            // becomes 0.
            var others = Math.Max(0, t.Result - local);
            if (others == othersInRooms) return;
            othersInRooms = others;
            events.PlayersInRoomsChanged();
        }), TaskScheduler.Default);
    }

    /// <summary>
    /// Brings the view in line with one answer and raises an event for each remote room that
    /// changed.
    /// </summary>
    private void Apply(string version, VersionView view, DirectoryChanges changes, ISharedDirectoryEvents events)
    {
        if (changes.Epoch != view.Epoch)
        {
            // A new epoch after a known one means the directory does not continue the state this
            // view was synced with, so the view is told to send everything again.
            if (view.Epoch != Guid.Empty) view.ResendAll();
            view.Epoch = changes.Epoch;
        }
        view.Version = changes.Version;
        // A full answer lists what exists, so a mirrored room missing from it is gone: with A and
        // B mirrored and only B listed, A is reported removed. Partial answers name such rooms in
        // Gone instead.
        if (changes.Full)
        {
            var listed = changes.Rooms.Where(r => r.Server != server && r.Visible).Select(r => r.Name).ToHashSet(StringComparer.Ordinal);
            foreach (var name in view.Remote.Keys.Where(n => !listed.Contains(n)).ToList()) Gone(version, view, name, events);
        }
        foreach (var entry in changes.Rooms)
        {
            // This server's own rooms and hidden ones are kept out of the mirror; a room that
            // turns hidden is reported as removed.
            if (entry.Server == server || !entry.Visible) Gone(version, view, entry.Name, events);
            else if (!view.Remote.TryGetValue(entry.Name, out var known) || known != entry)
            {
                view.Remote[entry.Name] = entry;
                events.RemoteRoomChanged(version, ListEntry(entry, removed: false));
            }
        }
        foreach (var name in changes.Gone) Gone(version, view, name, events);
    }

    private static void Gone(string version, VersionView view, string name, ISharedDirectoryEvents events)
    {
        // Only a mirrored room raises the event, so hearing twice that a room is gone has no
        // effect the second time.
        if (!view.Remote.Remove(name, out var was)) return;
        events.RemoteRoomChanged(version, ListEntry(was, removed: true));
    }

    /// <summary>
    /// Gives null when there is no room or when it lives on this server, as no hop is needed then.
    /// The pass is issued before the hop is returned, so it exists by the time the player can
    /// present it. The ticket names the target server, the user and the expiry time.
    /// </summary>
    private async Task<RoomHop?> PassTo(string appVersion, DirectoryEntry? entry, string userId, RoomOperation operation)
    {
        if (entry == null || entry.Server == server) return null;
        var pass = PassShape.New();
        var ticket = new RoomTicket(appVersion, entry.Name, entry.Server, userId, (byte)operation, DateTime.UtcNow + timings.PassLifetime);
        await grains.GetGrain<IRoomPassGrain>(pass).Issue(ticket);
        return new RoomHop(entry.Host, entry.Port, pass);
    }

    private DirectoryEntry EntryOf(SharedRoom room) =>
        new(room.Name, server, host, port, room.PlayerCount, room.MaxPlayers, room.Open, room.Visible, room.Creator);

    /// <summary>
    /// The list entry holds the player count in one byte, so 300 players are shown as 255 instead
    /// of wrapping round to 44.
    /// </summary>
    private static RoomListEntry ListEntry(DirectoryEntry e, bool removed) => new()
    {
        Name = e.Name,
        PlayerCount = (byte)Math.Min(e.PlayerCount, 255),
        MaxPlayers = e.MaxPlayers,
        Open = e.Open,
        Visible = e.Visible,
        Removed = removed,
    };

    private IRoomDirectoryGrain Directory(string appVersion) => grains.GetGrain<IRoomDirectoryGrain>(appVersion);

    /// <summary>
    /// Creates the view on first use and so changes the dictionary; call it only on the server's
    /// thread.
    /// </summary>
    private VersionView View(string appVersion)
    {
        if (!views.TryGetValue(appVersion, out var view)) views[appVersion] = view = new VersionView();
        return view;
    }

    private void Write(NetLogLevel level, string line) => log?.Invoke(level, line);
}
