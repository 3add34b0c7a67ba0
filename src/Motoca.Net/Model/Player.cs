namespace Motoca.Net;

/// <summary>A player of the current room, the local one included.</summary>
public sealed class Player
{
    private Dictionary<string, string> properties = new(StringComparer.Ordinal);

    internal Player(int actorNumber, string nickName, bool isLocal)
    {
        ActorNumber = actorNumber;
        NickName = nickName;
        IsLocal = isLocal;
    }

    /// <summary>The player's number in the room, given by the server in join order; -1 outside a room.</summary>
    public int ActorNumber { get; internal set; }

    public string NickName { get; internal set; }
    public bool IsLocal { get; }

    /// <summary>Dropped out or left as inactive; the slot is kept for the room's player time-to-live.</summary>
    public bool IsInactive { get; internal set; }

    public bool IsMasterClient { get; internal set; }

    public IReadOnlyDictionary<string, string> CustomProperties => properties;

    internal int Number { get; set; } = -1;

    /// <summary>The player-numbering utility: 0..n-1 in join order, kept while in the room; -1 until assigned.</summary>
    public int GetPlayerNumber() => Number;

    internal void ReplaceProperties(IReadOnlyDictionary<string, string>? table) =>
        properties = table == null ? new(StringComparer.Ordinal) : new Dictionary<string, string>(table, StringComparer.Ordinal);

    public override string ToString() => $"#{ActorNumber} {NickName}";
}
