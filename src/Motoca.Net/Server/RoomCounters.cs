namespace Motoca.Net.Server;

/// <summary>Counts kept up to date as slots change, so no pass of the server recounts rooms or slots.</summary>
internal sealed class RoomCounters
{
    private long roomSeq;

    public int PlayersInRooms { get; set; }

    public long NextRoomSeq() => ++roomSeq;
}
