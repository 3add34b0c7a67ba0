using Motoca.Net.Protocol;

namespace Motoca.Net.Server;

/// <summary>
/// A room on the server: its options, its slots by actor number, its master and its objects.
/// Every lookup a join needs (a kept slot, the lowest free player number, the master) is kept
/// ready, so a join never walks the slots.
/// </summary>
internal sealed class HostedRoom
{
    private readonly SortedDictionary<int, RoomSlot> slots = new();
    private readonly SortedDictionary<int, RoomSlot> active = new();
    private readonly Dictionary<string, RoomSlot> inactiveByUser = new(StringComparer.Ordinal);
    private readonly SortedSet<short> freeNumbers = new();
    private readonly RoomCounters counters;
    private short nextNumber;
    private int nextActor = 1;

    public HostedRoom(RoomCounters counters, CacheBudget budget, string appVersion, string name, byte maxPlayers, int playerTtlMs, bool open, bool visible)
    {
        this.counters = counters;
        AppVersion = appVersion;
        Name = name;
        MaxPlayers = maxPlayers;
        PlayerTtlMs = playerTtlMs;
        Open = open;
        Visible = visible;
        Seq = counters.NextRoomSeq();
        Objects = new RoomObjects(budget);
    }

    public string AppVersion { get; }
    public string Name { get; }
    public byte MaxPlayers { get; }
    public int PlayerTtlMs { get; }
    public bool Open { get; set; }
    public bool Visible { get; set; }
    public string Level { get; set; } = "";
    public int MasterActor { get; private set; }
    public RoomObjects Objects { get; }

    /// <summary>Creation order; the oldest joinable room is the one a random join finds.</summary>
    public long Seq { get; }

    /// <summary>Who created the room (its address), so rooms per creator can be capped.</summary>
    public string Creator { get; set; } = "";

    /// <summary>Whether lobby members have this room on their list right now.</summary>
    public bool Listed { get; set; }
    public bool Removed { get; set; }

    /// <summary>Every slot, inactive ones included, in actor order.</summary>
    public IEnumerable<RoomSlot> Slots => slots.Values;

    /// <summary>The slots being played right now, in actor order.</summary>
    public IEnumerable<RoomSlot> ActiveSlots => active.Values;

    public int SlotCount => slots.Count;
    public int ActiveCount => active.Count;

    /// <summary>No room for a new slot: the room's own limit, or the hard cap every client accepts.</summary>
    public bool IsFull => slots.Count >= Limits.MaxSlotsPerRoom || (MaxPlayers != 0 && slots.Count >= MaxPlayers);

    public RoomSlot Add(ClientSession session)
    {
        var slot = new RoomSlot(this, nextActor++, TakeNumber());
        slots.Add(slot.Actor, slot);
        Activate(slot, session);
        return slot;
    }

    /// <summary>Ties a connection to the slot (a new one, or a kept one the player comes back to).</summary>
    public void Activate(RoomSlot slot, ClientSession session)
    {
        if (slot.IsActive) return;
        if (slot.UserId != null && inactiveByUser.TryGetValue(slot.UserId, out var kept) && kept == slot)
            inactiveByUser.Remove(slot.UserId);
        slot.Attach(session);
        active.Add(slot.Actor, slot);
        counters.PlayersInRooms++;
    }

    /// <summary>The player dropped out; the slot waits until <paramref name="untilMs"/> for it to come back.</summary>
    public void Deactivate(RoomSlot slot, long untilMs)
    {
        if (!slot.IsActive) return;
        active.Remove(slot.Actor);
        counters.PlayersInRooms--;
        slot.Deactivate(untilMs);
        // A second kept slot of the same user (two connections with one id) replaces the first in the lookup.
        inactiveByUser[slot.UserId] = slot;
    }

    public void Remove(RoomSlot slot)
    {
        if (!slots.Remove(slot.Actor)) return;
        if (active.Remove(slot.Actor)) counters.PlayersInRooms--;
        else if (inactiveByUser.TryGetValue(slot.UserId, out var kept) && kept == slot) inactiveByUser.Remove(slot.UserId);
        freeNumbers.Add(slot.Number);
    }

    public RoomSlot? FindInactive(string userId) => inactiveByUser.GetValueOrDefault(userId);

    /// <summary>Keeps the master on an active player: the current one if still active, else the lowest actor number. True when it changed.</summary>
    public bool PickMaster()
    {
        if (active.ContainsKey(MasterActor)) return false;
        var next = 0;
        foreach (var actor in active.Keys) { next = actor; break; }
        if (next == MasterActor) return false;
        MasterActor = next;
        return true;
    }

    private short TakeNumber()
    {
        if (freeNumbers.Count == 0) return nextNumber++;
        var lowest = freeNumbers.Min;
        freeNumbers.Remove(lowest);
        return lowest;
    }
}
