namespace Motoca.Net.Client;

/// <summary>A remote call by name on a view, from the view's owner (null when the room no longer lists the sender).</summary>
public sealed record CallReceivedEvent(int ViewId, Player? Sender, string Method, object?[] Args) : NetworkEvent;
