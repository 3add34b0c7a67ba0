namespace Motoca.Cluster.Grains;

/// <summary>What a pass lets its holder do: enter one room on one server as one player, until it expires.</summary>
[GenerateSerializer, Immutable]
public sealed record RoomTicket(
    [property: Id(0)] string AppVersion,
    [property: Id(1)] string Room,
    [property: Id(2)] string Server,
    [property: Id(3)] string UserId,
    [property: Id(4)] byte Operation,
    [property: Id(5)] DateTime ExpiresUtc);
