namespace Motoca.Net.Client;

/// <summary>A remote call by name on a view, from the view's owner.</summary>
public sealed record CallReceivedEvent(int ViewId, Player Sender, string Method, object[] Args) : NetworkEvent;
