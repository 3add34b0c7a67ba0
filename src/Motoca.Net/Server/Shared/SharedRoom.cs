namespace Motoca.Net.Server;

/// <summary>
/// A room as the whole cluster sees it: what the lobby lists, what a join needs to know, and the creator's
/// address, which only the directory keeps (for the cap on rooms per creator), never the lobby.
/// </summary>
public sealed record SharedRoom(string AppVersion, string Name, int PlayerCount, byte MaxPlayers, bool Open, bool Visible, string Creator);
