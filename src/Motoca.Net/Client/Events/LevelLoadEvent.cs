namespace Motoca.Net.Client;

/// <summary>The room's master client loaded a level and scene synchronisation is on: load it too.</summary>
public sealed record LevelLoadEvent(string Level) : NetworkEvent;
