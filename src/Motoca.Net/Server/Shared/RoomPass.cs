namespace Motoca.Net.Server;

/// <summary>A checked pass: the room it opens here and the operation the player first asked for.</summary>
public sealed record RoomPass(string RoomName, RoomOperation Operation);
