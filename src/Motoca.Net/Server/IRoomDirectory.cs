namespace Motoca.Net.Server;

/// <summary>
/// Where the server finds its rooms. The server's logic asks only this, so a directory shared
/// between several servers can stand in for the local one.
/// </summary>
internal interface IRoomDirectory
{
    int Count { get; }
    int PlayersInRooms { get; }
    RoomCounters Counters { get; }

    HostedRoom? Find(string appVersion, string name);

    /// <summary>Why the creator may not add a room now, or null when it may.</summary>
    RoomFailure? CheckCreate(string creator);

    void Add(HostedRoom room);
    void Remove(HostedRoom room);

    /// <summary>Open, visible or full changed: the room may have joined or left the random-join choice.</summary>
    void Changed(HostedRoom room);

    /// <summary>The oldest room of that version that is open, visible and has space.</summary>
    HostedRoom? FindRandom(string appVersion);

    /// <summary>The rooms of that version, oldest first.</summary>
    IEnumerable<HostedRoom> Of(string appVersion);
}
