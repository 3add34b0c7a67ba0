/*
 * Carries a room's settings, two actor numbers and its player list in one message. Write and Read
 * pass through the same fields in the same order with nothing to mark them, so a change to one
 * must be matched in the other. A malformed field makes Read throw, leaving the struct partly
 * filled.
 */
namespace Motoca.Net.Protocol.Messages;

/// <summary>
/// The room as the joiner finds it. The room's cached spawns and buffered calls follow as ordinary
/// Spawn and Call messages, in their original order.
/// </summary>
public struct RoomJoinedMessage : IMessage
{
    public string Name;
    public byte MaxPlayers;
    public int PlayerTtlMs;
    public bool Open;
    public bool Visible;
    public string Level;
    public int LocalActor;
    public int MasterActor;
    public List<PlayerEntry> Players;

    public readonly MessageType Type => MessageType.RoomJoined;

    public readonly void Write(PacketWriter w)
    {
        w.WriteString(Name);
        w.WriteByte(MaxPlayers);
        w.WriteInt(PlayerTtlMs);
        w.WriteBool(Open);
        w.WriteBool(Visible);
        w.WriteString(Level);
        w.WriteInt(LocalActor);
        w.WriteInt(MasterActor);
        // Players must not be null here, unlike the strings, which WriteString turns into empty
        // text.
        w.WriteVarUInt((uint)Players.Count);
        foreach (var p in Players) p.Write(w);
    }

    public void Read(ref PacketReader r)
    {
        Name = r.ReadName(Limits.MaxRoomNameLength, "room name");
        MaxPlayers = r.ReadByte();
        PlayerTtlMs = r.ReadInt();
        Open = r.ReadBool();
        Visible = r.ReadBool();
        Level = r.ReadName(Limits.MaxLevelNameLength, "level name");
        LocalActor = r.ReadInt();
        MasterActor = r.ReadInt();
        // Bounded before the list is allocated, so a corrupt count cannot demand a huge capacity.
        var n = r.ReadCount(Limits.MaxSlotsPerRoom, "player count");
        Players = new List<PlayerEntry>(n);
        for (var i = 0; i < n; i++)
        {
            var p = new PlayerEntry();
            p.Read(ref r);
            Players.Add(p);
        }
    }
}
