namespace Motoca.Net;

/// <summary>How a room is created.</summary>
public sealed class RoomOptions
{
    /// <summary>0 means no limit.</summary>
    public byte MaxPlayers;

    /// <summary>How long, in milliseconds, a player who dropped out keeps an inactive slot; 0 = not at all.</summary>
    public int PlayerTtl;

    public bool IsVisible = true;
    public bool IsOpen = true;
}
