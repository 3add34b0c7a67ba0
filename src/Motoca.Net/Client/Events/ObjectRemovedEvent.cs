namespace Motoca.Net.Client;

/// <summary>An object is gone from the room: its owner removed it or left for good.</summary>
public sealed record ObjectRemovedEvent(int RootViewId) : NetworkEvent;
