namespace Motoca.Net.Server;

/// <summary>Where the client must go for its room, and the pass the server there will ask for.</summary>
public sealed record RoomHop(string Host, int Port, string Pass);
