namespace Motoca.Net;

/// <summary>One room of the lobby's list, as received.</summary>
public sealed class RoomInfo
{
    public required string Name { get; init; }
    public byte PlayerCount { get; init; }
    public byte MaxPlayers { get; init; }
    public bool IsOpen { get; init; }
    public bool IsVisible { get; init; }

    /// <summary>The room is gone or no longer listed: take it off the list.</summary>
    public bool RemovedFromList { get; init; }

    public override string ToString() => $"{Name} {PlayerCount}/{MaxPlayers}";
}
