namespace Motoca.Net.Server;

/// <summary>A room as the whole cluster sees it: what the lobby lists and what a join needs to know.</summary>
public sealed record SharedRoom(string AppVersion, string Name, int PlayerCount, byte MaxPlayers, bool Open, bool Visible);
