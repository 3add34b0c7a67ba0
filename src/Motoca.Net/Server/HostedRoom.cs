namespace Motoca.Net.Server;

/// <summary>A room on the server: its options, its slots in join order, its master and its objects.</summary>
internal sealed class HostedRoom
{
    private readonly List<RoomSlot> slots = new();
    private int nextActor = 1;

    public HostedRoom(string appVersion, string name, byte maxPlayers, int playerTtlMs, bool open, bool visible)
    {
        AppVersion = appVersion;
        Name = name;
        MaxPlayers = maxPlayers;
        PlayerTtlMs = playerTtlMs;
        Open = open;
        Visible = visible;
    }

    public string AppVersion { get; }
    public string Name { get; }
    public byte MaxPlayers { get; }
    public int PlayerTtlMs { get; }
    public bool Open { get; set; }
    public bool Visible { get; set; }
    public string Level { get; set; } = "";
    public int MasterActor { get; private set; }
    public RoomObjects Objects { get; } = new();

    /// <summary>Whether lobby members have this room on their list right now.</summary>
    public bool Listed { get; set; }
    public bool Removed { get; set; }

    public IReadOnlyList<RoomSlot> Slots => slots;
    public bool IsFull => MaxPlayers != 0 && slots.Count >= MaxPlayers;
    public int ActiveCount => slots.Count(s => s.IsActive);
    public bool HasInactive => slots.Exists(s => !s.IsActive);

    public RoomSlot Add(ClientSession session)
    {
        var slot = new RoomSlot(this, nextActor++, LowestFreeNumber(), session);
        slots.Add(slot);
        return slot;
    }

    public void Remove(RoomSlot slot) => slots.Remove(slot);

    public RoomSlot FindInactive(string userId) =>
        slots.Find(s => !s.IsActive && s.UserId == userId);

    public IEnumerable<RoomSlot> ActiveSlots()
    {
        foreach (var s in slots)
            if (s.IsActive) yield return s;
    }

    /// <summary>Keeps the master on an active player: the current one if still active, else the lowest actor number. True when it changed.</summary>
    public bool PickMaster()
    {
        var current = slots.Find(s => s.Actor == MasterActor);
        if (current is { IsActive: true }) return false;
        var next = slots.Where(s => s.IsActive).Select(s => s.Actor).DefaultIfEmpty(0).Min();
        if (next == MasterActor) return false;
        MasterActor = next;
        return true;
    }

    private short LowestFreeNumber()
    {
        short n = 0;
        while (slots.Exists(s => s.Number == n)) n++;
        return n;
    }
}
