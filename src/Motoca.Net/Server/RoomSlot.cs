using System.Diagnostics.CodeAnalysis;

namespace Motoca.Net.Server;

/// <summary>A player's place in a room; kept while the player is inactive.</summary>
internal sealed class RoomSlot
{
    public RoomSlot(HostedRoom room, int actor, short number)
    {
        Room = room;
        Actor = actor;
        Number = number;
    }

    public HostedRoom Room { get; }
    public int Actor { get; }
    public short Number { get; }
    public string Nickname { get; private set; } = "";
    public string UserId { get; private set; } = "";

    /// <summary>The connection playing this slot; null while inactive.</summary>
    public ClientSession? Session { get; private set; }

    public long InactiveUntilMs { get; private set; }

    /// <summary>Orders slots with the same deadline in the expiry queue.</summary>
    public long ExpirySeq { get; set; }

    public IReadOnlyDictionary<string, string> Properties { get; set; } = new Dictionary<string, string>();

    [MemberNotNullWhen(true, nameof(Session))]
    public bool IsActive => Session != null;

    /// <summary>Where this late joiner is in the room's cache; null once it has had all of it.</summary>
    public ReplayCursor? Replay { get; set; }

    /// <summary>Called through <see cref="HostedRoom.Activate"/>, which keeps the room's counts.</summary>
    public void Attach(ClientSession session)
    {
        Session = session;
        Nickname = session.Nickname;
        UserId = session.UserId;
        session.Slot = this;
    }

    /// <summary>Called through <see cref="HostedRoom.Deactivate"/>, which keeps the room's counts.</summary>
    public void Deactivate(long untilMs)
    {
        Session = null;
        InactiveUntilMs = untilMs;
    }
}
